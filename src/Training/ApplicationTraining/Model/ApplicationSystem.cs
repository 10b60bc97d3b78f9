using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>One recorded application: its screens and the processes that are trained on them.</summary>
public sealed class ApplicationSystem
{
    /// <summary>Scenario steps and the player find a system by this.</summary>
    public string ResourceId { get; set; } = "";

    public string Name { get; set; } = "";

    [XmlArrayItem(nameof(ApplicationImage))]
    public List<ApplicationImage> Images { get; set; } = [];

    [XmlArrayItem(nameof(ApplicationProcess))]
    public List<ApplicationProcess> Processes { get; set; } = [];
}
