using Core.Events;

namespace Training.Hud;

/// <summary>Asks the step score strip to start afresh.</summary>
public sealed class ResetScenarioScorePanelEvent : EventBus.EventMessage;
