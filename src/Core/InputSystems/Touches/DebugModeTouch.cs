using Core.Events;

namespace Core.InputSystems;

/// <summary>The switch that the hidden touch gesture flips. It is separate from the application's test mode.</summary>
public static class DebugModeTouch
{
    private static InterfacedEngineEvent<bool> onTestModeChanged = new();
    private static bool s_isTestModeEnabled;

    static DebugModeTouch() =>
        ProcessState.OnReset(() => (onTestModeChanged, s_isTestModeEnabled) = (new(), false));

    public static IEngineEvent<bool> OnTestModeChanged => onTestModeChanged;

    public static void ToggleTestMode() =>
        onTestModeChanged.Invoke(s_isTestModeEnabled = !s_isTestModeEnabled);
}
