namespace Core.AI.Tasks;

/// <summary>Chooses where the next walk leads. Fails when no node has the alias.</summary>
public sealed class AITaskSetNavigationTarget : AITask
{
    /// <summary>A node alias, or "player".</summary>
    public string NavigationNode { get; set; } = "";

    /// <summary>Whether to end up facing as the node does.</summary>
    public bool Align { get; set; }

    public override Status Tick() =>
        Agent.SetNavigationTarget(NavigationNode, Align) ? Status.Success : Status.Failed;
}
