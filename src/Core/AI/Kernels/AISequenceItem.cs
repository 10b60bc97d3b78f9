using System.Xml.Serialization;

namespace Core.AI;

/// <summary>A task or an event in one of a state's sequences.</summary>
public abstract class AISequenceItem
{
    /// <summary>A label for the debug view.</summary>
    public string Name { get; set; } = "";

    [XmlIgnore]
    public AIAgent Agent
    {
        get => field ?? throw new InvalidOperationException("The kernel has no agent.");
        private set;
    }

    /// <summary>Null for an event inside a container.</summary>
    [XmlIgnore]
    public AIState? OwnerState { get; set; }

    public virtual void Enter() { }

    public virtual void Exit() { }

    public virtual Status Tick() => Status.Success;

    public virtual void SetAgent(AIAgent agent) => Agent = agent;
}
