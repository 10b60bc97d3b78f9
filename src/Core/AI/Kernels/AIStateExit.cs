using System.Linq;
using System.Xml.Serialization;

namespace Core.AI;

/// <summary>A named way out of a state, to any number of others.</summary>
public class AIStateExit
{
    /// <summary>Taken when the sequence ends.</summary>
    public const string Success = "Success";

    /// <summary>Taken when a task fails.</summary>
    public const string Failure = "Failure";

    public string Name { get; set; } = "";

    [XmlArrayItem("StateId")]
    public List<int> StateIds { get; set; } = [];

    [XmlIgnore]
    public List<AIState> NextStates { get; } = [];

    [XmlIgnore]
    public AIState? OwnerState { get; private set; }

    [XmlIgnore]
    public AIAgent? Agent { get; private set; }

    public virtual void SetAgent(AIAgent agent) => Agent = agent;

    internal void Link(AIState owner, AIKernel kernel)
    {
        NextStates.AddRange(
            StateIds.Where(id => id >= 0).Distinct().Select(kernel.GetState).OfType<AIState>()
        );
        OwnerState = owner;
    }
}
