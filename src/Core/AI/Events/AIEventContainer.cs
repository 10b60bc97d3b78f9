namespace Core.AI.Events;

/// <summary>An event made of others. Only its own event state counts.</summary>
public abstract class AIEventContainer : AIEventInverseable
{
    public List<AIEvent> Events { get; set; } = [];

    public override void SetAgent(AIAgent agent)
    {
        base.SetAgent(agent);
        foreach (var member in Events)
            member.SetAgent(agent);
    }

    /// <summary>Asks in order, and no further than the first that is not.</summary>
    protected bool AreAllActive() => Events.TrueForAll(static member => member.Evaluate());
}
