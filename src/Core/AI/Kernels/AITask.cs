namespace Core.AI;

/// <summary>The work of one step. It is ticked until it succeeds or fails.</summary>
public abstract class AITask : AISequenceItem
{
    /// <summary>Called when the task gets control back from the event states that ran in its place.</summary>
    public virtual void Resume() { }
}
