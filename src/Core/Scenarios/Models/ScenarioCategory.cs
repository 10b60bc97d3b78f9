using System.Linq;
using System.Xml.Serialization;
using Core.Localization;

namespace Scenarios.Models;

/// <summary>A node of the catalogue's tree.</summary>
public class ScenarioCategory
{
    public string? ResourceId { get; set; }

    public int Id { get; set; }

    public LocalizedString Name { get; set; } = new();

    public LocalizedString Description { get; set; } = new();

    public List<ScenarioCategory> SubCategories { get; set; } = [];

    public List<int> ScenarioIds { get; set; } = [];

    public string? Image { get; set; }

    /// <summary>The category's own scenarios, without those of its sub-categories.</summary>
    [XmlIgnore]
    public List<Scenario> Scenarios { get; } = [];

    /// <summary>The scenarios of the sub-categories, then the category's own.</summary>
    public List<Scenario> GetAllScenarios() =>
        [.. SubCategories.SelectMany(sub => sub.GetAllScenarios()), .. Scenarios];

    public int GetNumScenarios() => Scenarios.Count;

    public int GetNumCertified() => Scenarios.Count(scenario => scenario.PlayerData.IsCertified());
}
