using Core;

namespace Scenarios;

/// <summary>How the trainee's progress is applied to the catalogue.</summary>
public sealed class ScenariosSettings : SettingsAsset
{
    [Stored]
    public bool ignoreScenarioAccess;

    /// <summary>Keeps the scenarios for which the backend has no scorecard.</summary>
    public bool IgnoreScenarioAccess => ignoreScenarioAccess;
}
