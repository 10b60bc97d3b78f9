namespace Training.Scenarios.Offline;

/// <summary>Whose archived runs an entry holds. Only the user's id is kept: it is all that the cache compares.</summary>
public sealed record CachedPlayer
{
    public int Id { get; set; } = -1;
}
