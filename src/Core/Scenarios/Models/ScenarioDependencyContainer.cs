namespace Scenarios.Models;

/// <summary>One way to unlock a scenario: by meeting all of these.</summary>
public class ScenarioDependencyContainer
{
    public List<ScenarioDependency> Dependencies { get; set; } = [];

    internal bool IsMet => Dependencies.TrueForAll(dependency => dependency.IsMet);
}
