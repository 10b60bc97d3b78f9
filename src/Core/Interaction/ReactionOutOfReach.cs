using Core.Events;

namespace Core.Interaction;

/// <summary>A listening <see cref="Trigger"/> was clicked from further away than it takes clicks from.</summary>
public sealed class ReactionOutOfReach(string key, Transform transform) : EventBus.EventMessage
{
    public string Key { get; } = key;

    public Transform Transform { get; } = transform;
}
