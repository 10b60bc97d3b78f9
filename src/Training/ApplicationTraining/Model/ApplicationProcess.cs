using System.Xml.Serialization;
using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>A task trained on a recorded application: its screens in playing order.</summary>
public sealed class ApplicationProcess
{
    /// <summary>Unique within its system.</summary>
    public string ResourceId { get; set; } = "";

    /// <summary>The name by which a dialog's "start_process:" tag starts the process.</summary>
    public string Name { get; set; } = "";

    public LocalizedString Title { get; set; } = new();

    public LocalizedString Description { get; set; } = new();

    [XmlArrayItem(nameof(ApplicationProcessStep))]
    public List<ApplicationProcessStep> Steps { get; set; } = [];

    [XmlArrayItem(nameof(ApplicationProcessVariable))]
    public List<ApplicationProcessVariable> Variables { get; set; } = [];
}
