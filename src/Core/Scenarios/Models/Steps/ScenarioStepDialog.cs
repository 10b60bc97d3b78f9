namespace Scenarios.Models;

/// <summary>Plays a dialog.</summary>
public class ScenarioStepDialog : ScenarioStep
{
    public int DialogId { get; set; }
}
