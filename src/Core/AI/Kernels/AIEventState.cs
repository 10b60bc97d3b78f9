using System.Xml.Serialization;

namespace Core.AI;

/// <summary>A state that runs while an event of another state is active. Its exits lead that other state away.</summary>
public class AIEventState : AIState
{
    [XmlIgnore]
    public AIEvent? OwnerEvent { get; set; }

    [XmlIgnore]
    public List<AIState> ParentStates { get; } = [];

    [XmlIgnore]
    public bool Yielded { get; set; }

    public override void Yield() => Yielded = true;

    public override void Enter()
    {
        base.Enter();
        Yielded = false;
    }

    public override void ExitState(string name)
    {
        base.ExitState(name);
        if (name == AIStateExit.Success && OwnerEvent is not null)
            OwnerEvent.NumSuccesses++;
    }
}
