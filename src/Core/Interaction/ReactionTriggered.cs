using Core.Events;

namespace Core.Interaction;

/// <summary>A <see cref="Reaction"/> fired: the player touched or stepped into what carries it.</summary>
public sealed class ReactionTriggered(string key, Transform transform) : EventBus.EventMessage
{
    public string Key { get; } = key;

    public Transform Transform { get; } = transform;
}
