using System.Linq;
using System.Xml.Serialization;
using Core.Data.Model;
using Core.Localization;

namespace Scenarios.Models;

/// <summary>Something that the trainee can play, with their progress in it.</summary>
public class Scenario : ResourceElement
{
    public Scenario() => PlayerData = new ScenarioPlayerData(this);

    /// <summary>Raised after every change of the progress or the lock.</summary>
    public event Action? PlayerDataUpdated;

    public int Id { get; set; }

    public LocalizedString Name { get; set; } = new();

    public LocalizedString Description { get; set; } = new();

    /// <summary>The scenario is unlocked when any one of these is met.</summary>
    public List<ScenarioDependencyContainer> Dependencies { get; set; } = [];

    public bool CanPlayWithHelp { get; set; }

    public bool DialogAffectsPercentage { get; set; }

    public string? Image { get; set; }

    public string? Tag { get; set; }

    public int MaxScore { get; set; }

    /// <summary>What the backend calls the scenario.</summary>
    public string? ScenarioToken
    {
        get;
        set => field = value?.Trim();
    }

    public string? StartLocation { get; set; }

    public bool HasNoHelpBonus { get; set; }

    public bool HasPerfectDialogBonus { get; set; }

    public bool HasAllCorrectBonus { get; set; }

    public bool HasQuickBonus { get; set; }

    [XmlArrayItem("DialogStep", typeof(ScenarioStepDialog))]
    [XmlArrayItem("ApplicationStep", typeof(ScenarioStepApplication))]
    [XmlArrayItem("VideoStep", typeof(ScenarioStepVideo))]
    [XmlArrayItem("MultipleChoiceStep", typeof(ScenarioStepMultipleChoice))]
    [XmlArrayItem("MultipleChoiceBasketStep", typeof(ScenarioStepMultipleChoiceBasket))]
    [XmlArrayItem("MinigameElementStep", typeof(ScenarioStepMinigameElement))]
    [XmlArrayItem("MinigameContainerStep", typeof(ScenarioStepMinigameContainer))]
    public List<ScenarioStep> Steps { get; set; } = [];

    [XmlIgnore]
    public ScenarioPlayerData PlayerData { get; }

    public bool IsLocked => PlayerData.IsLocked;

    /// <summary>A till lesson: the whole scenario is one recorded process, and the trainee reads "lesson" for it.</summary>
    public bool IsLesson => Steps is [ScenarioStepApplication];

    public string GetName() => Name.Value;

    /// <summary>Records a finished run on this device.</summary>
    public void UpdatePlayerData(int numCorrect, int numIncorrect, int score, int correctPercentage)
    {
        PlayerData.Highscore = int.Max(PlayerData.Highscore, score);
        PlayerData.TotalCorrectAnswers += numCorrect;
        PlayerData.TotalAnswers += numCorrect + numIncorrect;
        PlayerData.Tries++;
        PlayerData.TotalScore += score;
        PlayerData.MaxPercentCorrect = int.Max(PlayerData.MaxPercentCorrect, correctPercentage);
        NotifyPlayerDataUpdated();
    }

    /// <summary>The scenarios that keep this one locked, each once.</summary>
    public List<Scenario> GetLockedDependencies() =>
        [
            .. Dependencies
                .SelectMany(container => container.Dependencies)
                .SelectMany(dependency => dependency.Blockers())
                .Distinct(),
        ];

    public void NotifyPlayerDataUpdated() => PlayerDataUpdated?.Invoke();
}
