using Scenarios.Models;

namespace Scenarios;

/// <summary>What is known of a step before it is played.</summary>
public class ScenarioStepEventData
{
    public required ScenarioStep ScenarioStep { get; init; }

    public List<ScenarioMilestone> Milestones { get; } = [];

    /// <summary>How many correct answers the step can give.</summary>
    public int MaxNumCorrect { get; set; }
}
