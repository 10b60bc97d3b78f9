using System.Xml.Serialization;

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

    /// <summary>
    /// The records that left the list since the file was last written, so that a write that merges with the file does
    /// not bring them back.
    /// </summary>
    [XmlIgnore]
    public List<PlaythroughRecord> Resolved { get; } = [];

    /// <summary>Takes the record off the list for good: the backend has it, or has refused it.</summary>
    public void Resolve(PlaythroughRecord record)
    {
        if (UnresolvedPlaythroughRecords.Remove(record))
            Resolved.Add(record);
    }

    /// <summary>Adds what another copy of the game wrote to the file and this one neither has nor has resolved.</summary>
    public void MergeFrom(CachedPlayerData onDisk)
    {
        // Gone from the file since this copy saw it there: another copy has sent it, or had it refused.
        UnresolvedPlaythroughRecords.RemoveAll(mine =>
            mine.IsOnDisk && !onDisk.UnresolvedPlaythroughRecords.Exists(mine.IsSameRun)
        );
        foreach (var record in onDisk.UnresolvedPlaythroughRecords)
        {
            if (UnresolvedPlaythroughRecords.Find(record.IsSameRun) is { } mine)
            {
                // The other copy has since given it a playthrough: its stop goes there, never to a new one.
                if (!mine.HasStartedPlaythrough && record.HasStartedPlaythrough)
                    mine.Id = record.Id;
                // Sent by either copy is sent: it must not go a second time.
                mine.IsSent |= record.IsSent;
                // Who sends it is the file's word, except for this copy's own claim, which only this copy changes.
                if (record.SentBy != GameCopy.This)
                    mine.SentBy = record.SentBy;
            }
            else if (!Resolved.Exists(record.IsSameRun))
                UnresolvedPlaythroughRecords.Add(record);
        }
        if (ModuleData.Count == 0)
            ModuleData = onDisk.ModuleData;
    }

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
        Resolve(UnresolvedPlaythroughRecords[index]);
        PlatformLog.Message(
            $"Deleting Playthrough. (Count: {before} -> {UnresolvedPlaythroughRecords.Count})\n{record}"
        );
        return true;
    }
}
