namespace Scenarios.Models;

/// <summary>Asks the questions of a multiple-choice basket.</summary>
public class ScenarioStepMultipleChoiceBasket : ScenarioStep
{
    public string ResourceId { get; set; } = "";
}
