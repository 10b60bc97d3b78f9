namespace Scenarios.Models;

/// <summary>Shows a video.</summary>
public class ScenarioStepVideo : ScenarioStep
{
    public string VideoName { get; set; } = "";
}
