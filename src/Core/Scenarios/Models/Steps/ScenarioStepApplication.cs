namespace Scenarios.Models;

/// <summary>Plays a recorded process of a software application.</summary>
public class ScenarioStepApplication : ScenarioStep
{
    public string SystemResourceId { get; set; } = "";

    public string ProcessResourceId { get; set; } = "";
}
