using System.Xml.Serialization;
using Core.PlayerSystem;

namespace Core.AI;

/// <summary>Watches for something during one step, and runs an event state for as long as it is so.</summary>
public abstract class AIEvent : AISequenceItem
{
    /// <summary>The id of the event state.</summary>
    public int StateId { get; set; }

    [XmlIgnore]
    public AIEventState? EventState { get; set; }

    /// <summary>What its last tick found, inversion included.</summary>
    [XmlIgnore]
    public bool IsActive { get; private set; }

    /// <summary>When above 0, the event rests after that many successes.</summary>
    [XmlIgnore]
    public int NumFired { get; set; }

    /// <summary>How often the event state has left through "Success" during this step.</summary>
    [XmlIgnore]
    public int NumSuccesses { get; set; }

    public override void Enter()
    {
        NumSuccesses = 0;
        EventState?.OwnerEvent = this;
    }

    public override void Exit() => EventState?.OwnerEvent = null;

    public override Status Tick() => (IsActive = Evaluate()) ? Status.Success : Status.Failed;

    public virtual bool CheckIsActive() => false;

    /// <summary>The check, inverted where the event asks for that.</summary>
    internal virtual bool Evaluate() => CheckIsActive();

    /// <summary>A range of 0 has no limit.</summary>
    protected bool IsPlayerWithin(float range) =>
        Scalar.Approximately(range, 0)
        || Vector3.DistanceSquared(Player.Instance.Transform.Position, Agent.Transform.Position)
            < range * range;
}
