namespace Scenarios.Models;

/// <summary>The base of what a step-driven scenario is made of.</summary>
public class ScenarioStep;
