using Core.Characters;
using Core.Events;

namespace Core.AI;

/// <summary>A message about something that a kernel-driven person did.</summary>
public abstract class NpcEvent(Character? character) : EventBus.EventMessage
{
    /// <summary>Null only when a template without a character was spawned.</summary>
    public Character? Character { get; } = character;

    /// <summary>The person set out for the back of a queue.</summary>
    public sealed class QueueEntered(Character character, QueueNavigationNode queueNode) : NpcEvent(character)
    {
        public QueueNavigationNode QueueNode { get; } = queueNode;
    }

    /// <summary>The person gave up their place in a queue.</summary>
    public sealed class QueueExited(Character character, QueueNavigationNode queueNode) : NpcEvent(character)
    {
        public QueueNavigationNode QueueNode { get; } = queueNode;
    }

    /// <summary>The kernel sent "Eye Contact".</summary>
    public sealed class EyeContact(Character character) : NpcEvent(character);

    /// <summary>The kernel sent "Exit": the visit is over.</summary>
    public sealed class AiNavigationExit(Character character) : NpcEvent(character);

    /// <summary>A whole-number property of the person was changed.</summary>
    public sealed class PropertyChanged(Character character, PropertyModifiedEventArgs change)
        : NpcEvent(character)
    {
        public PropertyModifiedEventArgs PropertyModifiedEventArgs { get; } = change;
    }

    /// <summary>The character factory made the person.</summary>
    public sealed class CharacterSpawned(Character? character) : NpcEvent(character);
}
