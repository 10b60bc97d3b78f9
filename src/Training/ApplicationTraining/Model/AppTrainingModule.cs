using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>A training module: the scenario that plays it, its picture and the modules it depends on.</summary>
[XmlType("Module")]
public sealed class AppTrainingModule
{
    [XmlAttribute]
    public int Id { get; set; }

    /// <summary>The text token of the module's name.</summary>
    [XmlAttribute]
    public string Name { get; set; } = "";

    /// <summary>The scenario that plays the module.</summary>
    [XmlAttribute]
    public string Scenario { get; set; } = "";

    [XmlAttribute]
    public string Description { get; set; } = "";

    /// <summary>The name of the module's picture.</summary>
    [XmlAttribute]
    public string Image { get; set; } = "";

    public string Tag { get; set; } = "";

    /// <summary>Ids of the modules that this one depends on, separated by ",".</summary>
    public string Dependencies { get; set; } = "";

    /// <summary>Whether dialog answers count towards the module's percentage.</summary>
    public bool DialogAffectsPercentage { get; set; }

    public bool CanPlayWithHelp { get; set; }

    [XmlArrayItem("string")]
    public List<string> Dialogs { get; set; } = [];

    /// <summary>Filled by resolving the document.</summary>
    [XmlIgnore]
    public List<AppTrainingModule> DependencyModules { get; set; } = [];

    /// <summary>The trainee's results.</summary>
    [XmlIgnore]
    public AppTrainingModuleData PlayerData { get; set; } = new();

    public string GetName() => AppTrainingTexts.Get(Name);

    /// <summary>The text of the name's token with "_description" added.</summary>
    public string GetDescription() => AppTrainingTexts.Get(Name + AppTrainingTexts.DescriptionSuffix);
}
