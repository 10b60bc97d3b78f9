using Core.Events;

namespace Core;

/// <summary>The pointer was locked or unlocked, even if it was so already.</summary>
public sealed class MouseCursorLockedStateChangedMessage(bool locked) : EventBus.EventMessage
{
    public bool Locked => locked;
}
