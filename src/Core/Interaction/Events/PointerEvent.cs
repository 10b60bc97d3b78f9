using Core.Events;
using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>The raisable side of an <see cref="IPointerEvent"/>.</summary>
public sealed class PointerEvent : InterfacedEngineEvent<PointerData?>, IPointerEvent;
