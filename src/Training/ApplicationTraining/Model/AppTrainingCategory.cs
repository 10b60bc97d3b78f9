using System.Linq;
using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>A group of training modules, shown in the order of its module ids.</summary>
[XmlType(ElementName)]
public sealed class AppTrainingCategory
{
    /// <summary>The element name of a category.</summary>
    public const string ElementName = "Category";

    [XmlAttribute]
    public int Id { get; set; }

    /// <summary>The text token of the category's name.</summary>
    [XmlAttribute]
    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>Filled by resolving the document.</summary>
    [XmlIgnore]
    public List<AppTrainingModule> Modules { get; set; } = [];

    [XmlArrayItem("int")]
    public List<int> ModuleIds { get; set; } = [];

    public string GetName() => AppTrainingTexts.Get(Name);

    /// <summary>The text of the name's token with "_description" added.</summary>
    public string GetDescription() => AppTrainingTexts.Get(Name + AppTrainingTexts.DescriptionSuffix);

    public int GetNumModules() => Modules.Count;

    public int GetNumCertified() => Modules.Count(module => module.PlayerData.IsCertified());
}
