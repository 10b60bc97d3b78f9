using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>One input that a phase expects of the trainee, and what it does on the screen.</summary>
public sealed class ApplicationEvent
{
    /// <summary>The element name of an event in the lists of a phase.</summary>
    public const string ElementName = "ApplicationControlAction";

    /// <summary>The controls on which the event is expected.</summary>
    [XmlArrayItem("string")]
    public List<string> ControlResourceIds { get; set; } = [];

    [XmlArrayItem(nameof(ApplicationMouseEvent), typeof(ApplicationMouseEvent))]
    [XmlArrayItem(nameof(ApplicationHotkeyEvent), typeof(ApplicationHotkeyEvent))]
    public List<ApplicationInputEvent> InputEvents { get; set; } = [];

    [XmlArrayItem(nameof(ApplicationAction))]
    public List<ApplicationAction> Actions { get; set; } = [];

    /// <summary>The event's own list of controls, whatever its input events name.</summary>
    public List<string> GetControlResourceIds() => ControlResourceIds ?? [];
}
