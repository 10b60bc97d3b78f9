using Core.Events;
using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>A pointer event to listen to. It carries no data when the object or the player changed, not the pointer.</summary>
public interface IPointerEvent : IEngineEvent<PointerData?>;
