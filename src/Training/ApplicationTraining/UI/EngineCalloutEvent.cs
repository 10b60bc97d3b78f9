using Core.Events;

namespace ApplicationTraining.UI;

/// <summary>An event that carries the text of a callout and the number of right choices it asks for.</summary>
public sealed class EngineCalloutEvent : InterfacedEngineEvent<string, int>;
