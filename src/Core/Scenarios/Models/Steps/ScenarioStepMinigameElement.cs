/*
 * Tells a scenario step which single minigame to play, by id.
 */
namespace Scenarios.Models;

/// <summary>Plays one minigame.</summary>
public class ScenarioStepMinigameElement : ScenarioStep
{
    public string ElementId { get; set; } = "";
}
