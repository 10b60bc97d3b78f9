namespace Scenarios.Models;

/// <summary>What the trainee's best percentage in a scenario must reach to unlock another.</summary>
public enum DependencyType
{
    /// <summary>Above 0. A run without a correct answer does not count.</summary>
    Played,
    Certified,
    Perfected,
}
