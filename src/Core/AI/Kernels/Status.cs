namespace Core.AI;

/// <summary>What the tick of a task or an event reports.</summary>
public enum Status
{
    None,
    Success,
    Failed,
    InProgress,
}
