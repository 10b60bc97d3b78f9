namespace Scenarios;

/// <summary>A named point on the way through a step.</summary>
public class ScenarioMilestone
{
    public string Text { get; set; } = "";

    public bool HasHint { get; set; }
}
