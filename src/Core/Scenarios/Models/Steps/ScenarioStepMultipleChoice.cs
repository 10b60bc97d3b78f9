namespace Scenarios.Models;

/// <summary>Asks a multiple-choice question.</summary>
public class ScenarioStepMultipleChoice : ScenarioStep
{
    public string ResourceId { get; set; } = "";
}
