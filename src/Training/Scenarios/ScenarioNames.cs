namespace Training.Scenarios;

/// <summary>The panels and camera contexts that the step-scenario run looks up by name.</summary>
public static class ScenarioNames
{
    public const string SelectionPanel = "ScenarioSelection";
    public const string OverlayPanel = "ScenarioOverlay";
    public const string ScoreSummaryPanel = "ScenarioScoreSummary";
    public const string LoadingPanel = "LoadingScenarioDataPanel";
    public const string MonitorPanel = "MonitorPanel";
    public const string CinematicTopPanel = "CinematicModeTop";
    public const string CinematicBottomPanel = "CinematicModeBottom";
    public const string AppTrainingPanel = "AppTraining";

    /// <summary>The view of a running scenario.</summary>
    public const string ScenarioCameraContext = "ScenarioVcamContext";

    /// <summary>The view behind the scenario selection.</summary>
    public const string SelectionCameraContext = "ScenarioSelectionMenu";

    /// <summary>The view on an in-scene screen while an application process plays.</summary>
    public const string ProcessCameraContext = "ProcessContext";

    /// <summary>The scenario camera when no location names one.</summary>
    public const string FallbackScenarioCamera = "MainVcam";

    /// <summary>The registered camera behind the selection.</summary>
    public const string SelectionCamera = "MenuVcam";

    /// <summary>The streak row that minigames advance and rewind.</summary>
    public const string MinigameStreak = "HotSpot";
}
