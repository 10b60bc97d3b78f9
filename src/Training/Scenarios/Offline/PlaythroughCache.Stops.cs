using System.Linq;
using Scenarios.Models;

namespace Training.Scenarios.Offline;

public sealed partial class PlaythroughCache
{
    /// <summary>
    /// The keys of the records whose stop this process has sent and not yet heard answered: no upload sends them
    /// meanwhile, and a quit leaves them to the next sign-in.
    /// </summary>
    private static readonly HashSet<string> Stopping = [];

    /// <summary>The keys of sent runs whose notice this process shows now.</summary>
    private static readonly HashSet<string> Telling = [];

    /// <summary>
    /// Keeps the result of a run whose stop is about to be sent: on disk, and claimed by this copy while the stop is on
    /// its way, so that a game that ends before the answer sends the same stop to the same playthrough at the next
    /// sign-in, and no other copy sends it meanwhile. Follow it with <see cref="SendingUnder"/> once the playthrough is
    /// known, and with <see cref="Taken"/> or <see cref="SettleStop"/> once the stop is answered.
    /// </summary>
    public PlaythroughRecord Hold(
        Scenario? scenario,
        int playthroughId,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    )
    {
        var record = NewRecord(scenario, playthroughId, completed, numSteps, numCorrectSteps, score);
        record.SentBy = GameCopy.This;
        record.IsUntold = true;
        Stopping.Add(record.Key!);
        PlayerData.UnresolvedPlaythroughRecords.Add(record);
        SaveToDisk();
        return record;
    }

    /// <summary>Writes the playthrough that the held record's stop goes to, before it goes.</summary>
    public void SendingUnder(PlaythroughRecord record, int playthroughId)
    {
        var cache = Live;
        var kept = cache.Tracked(record);
        if (kept.Id == playthroughId)
            return;
        kept.Id = playthroughId;
        cache.SaveToDisk();
    }

    /// <summary>The backend has taken the held record's stop: it leaves the list and the disk.</summary>
    public void Taken(PlaythroughRecord record) => Live.Drop(record);

    /// <summary>
    /// The held record's stop failed: a refusal for good drops it and tells the player so; otherwise it is kept for
    /// the next sign-in.
    /// </summary>
    public ResultFate SettleStop(PlaythroughRecord record, Scenario? scenario, Exception failure) =>
        Live.Settle(record, scenario, failure);

    private ResultFate Settle(PlaythroughRecord record, Scenario? scenario, Exception failure)
    {
        if (!IsRefusedForGood(failure))
            return Keep(Tracked(record), failure);
        Drop(record);
        PlatformLog.Warning(
            $"The training server refused the result of {scenario?.ScenarioToken} for good: {failure.Message}",
            this
        );
        ResultNotice.Refused(scenario?.GetName());
        return ResultFate.Refused;
    }

    /// <summary>Takes a record whose stop the backend has answered off the list and the disk.</summary>
    private void Drop(PlaythroughRecord record)
    {
        Stopping.Remove(record.Key ?? "");
        var kept = Tracked(record);
        if (PlayerDataList.Find(entry => entry.UnresolvedPlaythroughRecords.Contains(kept)) is not { } owner)
            return;
        owner.Resolve(kept);
        SaveToDisk();
    }

    /// <summary>
    /// This cache's copy of the record, which is another object once the scene has changed since it was made. A cache
    /// of the new scene may not have read the file yet, and would otherwise change or drop a record it does not hold.
    /// </summary>
    private PlaythroughRecord Tracked(PlaythroughRecord record)
    {
        Init();
        return PlayerDataList
                .SelectMany(entry => entry.UnresolvedPlaythroughRecords)
                .FirstOrDefault(mine => mine.Key == record.Key)
            ?? record;
    }

    /// <summary>The cache that now keeps the list: a stop may be answered after the scene that sent it has gone.</summary>
    private PlaythroughCache Live => IsDestroyed ? Instance : this;

    /// <summary>
    /// A game that ends while stops are on their way leaves their runs on disk, free for the next sign-in to send: the
    /// backend may or may not have taken them, and the same stop sent again counts once. The trainee is told on screen
    /// once the next sign-in has sent them.
    /// </summary>
    protected override void WhenQuitting()
    {
        var waiting = PlayerDataList
            .SelectMany(entry => entry.UnresolvedPlaythroughRecords)
            .Where(record => Stopping.Contains(record.Key ?? ""))
            .ToList();
        foreach (var record in waiting)
        {
            Stopping.Remove(record.Key ?? "");
            record.SentBy = null;
        }
        if (waiting.Count == 0 && !isUnsaved)
            return;
        SaveToDisk();
        var onDisk = waiting.Count(record => record.IsOnDisk);
        if (onDisk > 0)
            PlatformLog.Warning(
                $"The game ends before the training server answered {onDisk} results: they are kept on this device and are sent at the next sign-in",
                this
            );
        if (onDisk < waiting.Count)
            PlatformLog.Error(
                $"The game ends before the training server answered {waiting.Count - onDisk} results, and they could not be kept on this device",
                this
            );
    }
}
