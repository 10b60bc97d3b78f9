using System.Globalization;
using System.Linq;
using System.Xml.Serialization;
using Core;
using Core.Serialization;
using Core.Utilities;
using Engine.Promises;

namespace Scenarios.Models;

/// <summary>The catalogue: every scenario of the course and the tree of their categories.</summary>
[ResourceConsumer("8D24560E-77E8-4D72-B8DF-42773E5CC89D")]
public partial class ScenarioData
{
    private string? currentRootCategory;

    static ScenarioData() =>
        ProcessState.OnReset(() =>
        {
            Data = null;
            DataHasBeenUpdatedBefore = false;
            ScenariosUpdated = null;
        });

    /// <summary>Raised when the visible categories or the trainee's progress have changed.</summary>
    public static event Action? ScenariosUpdated;

    /// <summary>The shared catalogue; null until the resource "Scenarios" has arrived.</summary>
    public static ScenarioData? Data { get; private set; }

    /// <summary><see cref="Data"/>, for code that only runs after login.</summary>
    public static ScenarioData Loaded =>
        Data ?? throw new InvalidResourceException($"{nameof(ScenarioData)} not loaded yet");

    public List<Scenario> Scenarios { get; set; } = [];

    /// <summary>The top level of the category tree as it was delivered.</summary>
    [XmlArray("Categories")]
    public List<ScenarioCategory> OriginalCategories { get; set; } = [];

    /// <summary>The visible top level.</summary>
    [XmlIgnore]
    public List<ScenarioCategory> Categories { get; private set; } = [];

    /// <summary>Never null once the catalogue is loaded.</summary>
    public ScenarioConfig? ScenarioConfig { get; set; }

    [XmlIgnore]
    public ScenarioCategory? RootCategory { get; private set; }

    [ResourceDependency("Scenarios", AccessMoment.OnLoggedIn, isOptional: false, isConfigurable: true)]
    public static Promise Initialize(string serializedScenariosData)
    {
        PlatformLog.Message(Log.Message(typeof(ScenarioData), "Scenarios downloaded! Getting player data"));
        ParseScenarioData(serializedScenariosData);
        return Promise.Resolved();
    }

    /// <summary>Replaces the shared catalogue.</summary>
    public static void ParseScenarioData(string serializedScenariosData)
    {
        Data =
            XmlConverter.Deserialize<ScenarioData>(serializedScenariosData)
            ?? throw new InvalidResourceException("The scenario catalogue is empty.");
        if (Data.ScenarioConfig is null)
        {
            Data.ScenarioConfig = new ScenarioConfig
            {
                NumStarsToCertify = ScenarioConfig.DefaultStarsToCertify,
            };
            PlatformLog.Warning(
                "Scenario.ScenarioConfig was auto-initialized because the downloaded resource did not contain any config"
            );
        }

        Data.ResolveCategories();
        CommandLineUtility.TryGetArg("scenarioCategory", out var root);
        Data.UpdateRootScenarioCategories(root, sendUpdate: false);
    }

    /// <summary>A listener that fails on its own scenario's data is logged, and costs the others nothing.</summary>
    public static void NotifyScenariosUpdated()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(ScenariosUpdated))
            PlatformLog.Guard(listener);
    }

    public Scenario? GetScenario(int scenarioId) => Scenarios.Find(scenario => scenario.Id == scenarioId);

    public Scenario? GetScenario(string? scenarioToken) =>
        Scenarios.Find(scenario => scenario.ScenarioToken == scenarioToken);

    public Scenario? GetScenarioByResourceId(string? resourceId) =>
        Scenarios.Find(scenario => scenario.ResourceId == resourceId);

    public ScenarioCategory? GetCategory(int categoryId) =>
        GetAllCategories().Find(category => category.Id == categoryId);

    public ScenarioCategory? GetCategory(string? categoryResourceId) =>
        GetAllCategories().Find(category => category.ResourceId == categoryResourceId);

    /// <summary>Every visible category, each before its sub-categories.</summary>
    public List<ScenarioCategory> GetAllCategories() => Flatten(Categories);

    public List<ScenarioCategory> GetAllOriginalCategories() => Flatten(OriginalCategories);

    /// <summary>Narrows the visible tree to one category, given by id or resource id. An empty text shows all.</summary>
    public void UpdateRootScenarioCategories(string? rootScenarioCategory, bool sendUpdate)
    {
        if (rootScenarioCategory == currentRootCategory)
            return;
        currentRootCategory = rootScenarioCategory;

        if (string.IsNullOrEmpty(rootScenarioCategory))
        {
            Categories = [.. OriginalCategories];
        }
        else if (FindRoot(rootScenarioCategory) is { } root)
        {
            RootCategory = root;
            Categories = root.SubCategories.Count > 0 ? root.SubCategories : [root];
        }

        if (sendUpdate)
            NotifyScenariosUpdated();
    }

    private static List<ScenarioCategory> Flatten(List<ScenarioCategory> level) =>
        [.. level.SelectMany(category => Flatten(category.SubCategories).Prepend(category))];

    private ScenarioCategory? FindRoot(string name) =>
        int.TryParse(name, CultureInfo.InvariantCulture, out var id) && id >= 0
            ? GetAllOriginalCategories().Find(category => category.Id == id)
            : GetAllOriginalCategories().Find(category => category.ResourceId == name);

    private void ResolveCategories()
    {
        Categories = [.. OriginalCategories];
        foreach (var category in GetAllCategories())
            category.Scenarios.AddRange(category.ScenarioIds.Select(GetScenario).OfType<Scenario>());
    }
}
