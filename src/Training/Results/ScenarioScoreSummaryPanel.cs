using Core.PropertyBindingSystem;

namespace Training.Results;

/// <summary>The results screen of the last step scenario: score, percentage, stars, bonus badges and the ways on.</summary>
public sealed class ScenarioScoreSummaryPanel : ObservableBehaviour
{
    /// <summary>Opens the summary of the supervisor's last run.</summary>
    public void ShowScoreSummary() { }
}
