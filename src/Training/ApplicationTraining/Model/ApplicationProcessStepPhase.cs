using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>The interactive phase: it waits for the clicks and hotkeys of its required events.</summary>
public sealed class ApplicationProcessStepPhase : ApplicationProcessStepPhaseBase
{
    [XmlArrayItem(nameof(ApplicationAction))]
    public List<ApplicationAction> InitialActions { get; set; } = [];

    [XmlArrayItem(ApplicationEvent.ElementName)]
    public List<ApplicationEvent> OptionalEvents { get; set; } = [];

    [XmlArrayItem(ApplicationEvent.ElementName)]
    public List<ApplicationEvent> RequiredEvents { get; set; } = [];

    /// <summary>Whether the required events must come in list order.</summary>
    public bool OrderedRequiredEvents { get; set; }
}
