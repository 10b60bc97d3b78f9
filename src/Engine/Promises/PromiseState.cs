namespace Engine.Promises;

/// <summary>Whether a promise has settled, and how.</summary>
public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}
