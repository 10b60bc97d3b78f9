namespace Training.Scenarios.Offline;

/// <summary>One user's archived runs in one module of the app.</summary>
public sealed record CachedPlayerData
{
    /// <summary>Not set by the cache, and so absent from its file.</summary>
    public string? CryptoPass { get; set; }

    public CachedPlayer Player { get; set; } = new();

    public string? ModuleName { get; set; }

    /// <summary>Oldest first.</summary>
    public List<PlaythroughRecord> UnresolvedPlaythroughRecords { get; set; } = [];

    public List<CachedModuleData> ModuleData { get; set; } = [];

    public bool HasIdenticalPlaythrough(PlaythroughRecord record) =>
        GetIdenticalPlaythrough(record) is not null;

    public PlaythroughRecord? GetIdenticalPlaythrough(PlaythroughRecord record) =>
        UnresolvedPlaythroughRecords.Find(record.Equal);

    /// <summary>Removes the first equal record. False when there is none.</summary>
    public bool DeleteIdenticalPlaythrough(PlaythroughRecord record)
    {
        var before = UnresolvedPlaythroughRecords.Count;
        var index = UnresolvedPlaythroughRecords.FindIndex(record.Equal);
        if (index < 0)
            return false;
        UnresolvedPlaythroughRecords.RemoveAt(index);
        PlatformLog.Message(
            $"Deleting Playthrough. (Count: {before} -> {UnresolvedPlaythroughRecords.Count})\n{record}"
        );
        return true;
    }
}
