using Core;

namespace ApplicationTraining.Logic;

/// <summary>
/// Whether the player writes its running account of steps, phases and popups to the log. Each line costs a captured
/// call stack in the log viewer, so the account is written only at the verbose debug level, for whoever traces a
/// process.
/// </summary>
public static class PlayerTrace
{
    public static bool IsOn => App.DebugLevel.Allow(DebugLevel.Verbose);
}
