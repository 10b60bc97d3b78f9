using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>One screen of a process, with the phases that run on it in order and the popups shown over it.</summary>
public sealed class ApplicationProcessStep
{
    /// <summary>Popup steps are found by this.</summary>
    public string ResourceId { get; set; } = "";

    /// <summary>The screen of the same system that the step shows.</summary>
    public string ImageResourceId { get; set; } = "";

    [XmlArrayItem(nameof(ApplicationProcessStepPhase), typeof(ApplicationProcessStepPhase))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhaseMilestone), typeof(ApplicationProcessStepPhaseMilestone))]
    [XmlArrayItem(
        nameof(ApplicationProcessStepPhaseCustomEvent),
        typeof(ApplicationProcessStepPhaseCustomEvent)
    )]
    [XmlArrayItem(nameof(ApplicationProcessStepPhaseDelay), typeof(ApplicationProcessStepPhaseDelay))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhaseAuto), typeof(ApplicationProcessStepPhaseAuto))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhasePrompt), typeof(ApplicationProcessStepPhasePrompt))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhasePlaySound), typeof(ApplicationProcessStepPhasePlaySound))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhasePopup), typeof(ApplicationProcessStepPhasePopup))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhaseCallout), typeof(ApplicationProcessStepPhaseCallout))]
    [XmlArrayItem(nameof(ApplicationProcessStepPhaseDragDrop), typeof(ApplicationProcessStepPhaseDragDrop))]
    public List<ApplicationProcessStepPhaseBase> Phases { get; set; } = [];

    /// <summary>Steps shown as popups over this one; they may hold popups of their own.</summary>
    [XmlArrayItem(nameof(ApplicationProcessStep))]
    public List<ApplicationProcessStep> Popups { get; set; } = [];
}
