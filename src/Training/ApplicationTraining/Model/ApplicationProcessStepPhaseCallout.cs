using System.Xml.Serialization;
using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>A phase that asks the trainee to pick the right controls for a question.</summary>
public sealed class ApplicationProcessStepPhaseCallout : ApplicationProcessStepPhaseBase
{
    public LocalizedString CalloutText { get; set; } = new();

    [XmlArrayItem(nameof(CalloutControl))]
    public List<CalloutControl> CorrectControls { get; set; } = [];

    [XmlArrayItem(nameof(CalloutControl))]
    public List<CalloutControl> IncorrectControls { get; set; } = [];
}
