namespace Scenarios.Models;

/// <summary>A demand on one scenario or on all of a category. One that names nothing in the catalogue is met.</summary>
public class ScenarioDependency
{
    /// <summary>A scenario's resource id.</summary>
    public string? ScenarioId { get; set; }

    /// <summary>A category's resource id. The lock ignores it when a scenario is named too.</summary>
    public string? CategoryId { get; set; }

    public DependencyType DependencyType { get; set; }

    internal bool IsMet => (string.IsNullOrEmpty(ScenarioId) ? InCategory : Named).TrueForAll(Satisfies);

    private List<Scenario> Named =>
        !string.IsNullOrEmpty(ScenarioId)
        && ScenarioData.Data?.GetScenarioByResourceId(ScenarioId) is { } scenario
            ? [scenario]
            : [];

    private List<Scenario> InCategory =>
        string.IsNullOrEmpty(CategoryId)
            ? []
            : ScenarioData.Data?.GetCategory(CategoryId)?.GetAllScenarios() ?? [];

    internal List<Scenario> Blockers() =>
        (string.IsNullOrEmpty(CategoryId) ? Named : InCategory).FindAll(scenario => !Satisfies(scenario));

    private bool Satisfies(Scenario scenario) =>
        ScenarioPlayerData.CheckScenarioDependency(scenario, DependencyType);
}
