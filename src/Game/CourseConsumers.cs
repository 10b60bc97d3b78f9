namespace Game;

/// <summary>The types that are handed the course's files. Each names its file and moment on its handler.</summary>
internal static class CourseConsumers
{
    public static IReadOnlyList<Type> Types { get; } =
    [
        typeof(Core.Texts),
        typeof(Core.Settings),
        typeof(Core.Backend.Login.CountryCodeProgressiveDropdown),
        typeof(Plugins.Packages.ScenarioSelection.Scripts.Logic.Surveys),
        typeof(Core.Minigames.Minigame),
        typeof(Core.Scoring.ScoringDefinition),
        typeof(Scenarios.Models.ScenarioData),
        typeof(Core.DialogModule.Dialogs),
        typeof(Core.AI.AIKernels),
        typeof(ApplicationTraining.Logic.ApplicationSystemsContent),
    ];
}
