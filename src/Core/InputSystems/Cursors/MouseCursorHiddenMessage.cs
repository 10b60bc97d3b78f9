using Core.Events;

namespace Core;

/// <summary>The cursor in the middle of the screen was hidden or shown.</summary>
public sealed class MouseCursorHiddenMessage(bool hidden) : EventBus.EventMessage
{
    public bool Hidden => hidden;
}
