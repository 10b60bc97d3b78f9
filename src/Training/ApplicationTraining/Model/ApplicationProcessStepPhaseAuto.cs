using System.Xml.Serialization;

namespace ApplicationTraining.Model;

/// <summary>A phase that carries out its actions by itself.</summary>
public sealed class ApplicationProcessStepPhaseAuto : ApplicationProcessStepPhaseBase
{
    [XmlArrayItem(nameof(ApplicationAction))]
    public List<ApplicationAction> InitialActions { get; set; } = [];
}
