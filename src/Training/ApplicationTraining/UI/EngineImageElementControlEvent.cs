using Core.Events;

namespace ApplicationTraining.UI;

/// <summary>An event that carries a click on a control of a recorded screen.</summary>
public sealed class EngineImageElementControlEvent : InterfacedEngineEvent<ApplicationTrainingClick>;
