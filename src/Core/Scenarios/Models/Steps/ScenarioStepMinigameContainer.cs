namespace Scenarios.Models;

/// <summary>Plays the minigames of a container in order.</summary>
public class ScenarioStepMinigameContainer : ScenarioStep
{
    public string ContainerId { get; set; } = "";
}
