using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Serialization;
using Core.Utilities;
using Engine;
using Engine.Promises;
using Engine.Storage;
using Scenarios.Models;

namespace Training.Scenarios.Offline;

/// <summary>
/// Keeps the results of runs that the backend did not take, per user and module, in an encrypted file on the device,
/// and uploads them when it can: each becomes a playthrough on the backend, and those that fail stay for the next try.
/// </summary>
public sealed partial class PlaythroughCache : Highlander<PlaythroughCache>
{
    public const string FileName = "OfflinePlayerData.xml";

    private const int RequestTimeoutSeconds = 10;

    private const int UnauthorizedStatus = 401;
    private const int TimeoutStatus = 408;
    private const int TooManyStatus = 429;

    private Run? run;

    /// <summary>The start of the run that ended last, which a replay must not take for its own.</summary>
    private Promise? lastStart;
    private Promise? upload;

    /// <summary>What a cache that could not write its list left for the next one, as the scene changed.</summary>
    private static Holdover? holdover;

    static PlaythroughCache() =>
        ProcessState.OnReset(() =>
        {
            (ResultTaken, holdover) = (null, null);
            Stopping.Clear();
            Telling.Clear();
        });

    /// <summary>
    /// Raised when the backend has taken the result of a completed run, so that the lists of the backend's own totals
    /// can show it at once rather than at the next sign-in.
    /// </summary>
    public static event Action? ResultTaken;

    /// <summary>Every entry, as read from and written to the file.</summary>
    public List<CachedPlayerData> PlayerDataList { get; private set; } = [];

    /// <summary>The signed-in user's entry in this module, made when missing.</summary>
    public CachedPlayerData PlayerData
    {
        get
        {
            Init();
            if (Find(User.Id) is { } entry)
                return entry;
            var made = new CachedPlayerData
            {
                Player = new() { Id = User.Id },
                ModuleName = App.Info.ModuleName,
            };
            PlayerDataList.Add(made);
            return made;
        }
    }

    /// <summary>False while nobody is signed in; otherwise whether the user has an entry in this module.</summary>
    public bool HasPlayer()
    {
        if (User.Id == -1)
            return false;
        Init();
        return Find(User.Id) is not null;
    }

    /// <summary>
    /// Whether a best of the scenarios, as this device adds them up, is a result that the backend has not taken yet:
    /// one kept here, or one whose stop is still on its way. A kept run below the best counts for nothing on a board.
    /// </summary>
    public bool HasUnsentResult(IEnumerable<Scenario> scenarios)
    {
        if (!HasPlayer())
            return false;
        var bests = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var scenario in scenarios)
        {
            if (scenario.ScenarioToken is { } token)
                bests[token] = int.Max(bests.GetValueOrDefault(token), scenario.PlayerData.Highscore);
        }
        return PlayerData.UnresolvedPlaythroughRecords.Exists(record =>
            !record.IsSent
            && record.Score > 0
            && record.ScenarioToken is { } token
            && bests.TryGetValue(token, out var best)
            && record.Score >= best
        );
    }

    /// <summary>
    /// Marks the start of a run with the backend's answer to its playthrough start (none when it starts none),
    /// so that a later archive of that run takes its own playthrough id.
    /// </summary>
    public void BeginRun(Promise? playthroughStart)
    {
        // The run's end writes the file before its stop is sent; a serializer's first use, made here on a worker
        // thread, would otherwise cost that frame a long pause.
        Task.Run(() =>
            XmlConverter.Serialize(
                new List<CachedPlayerData> { new() { UnresolvedPlaythroughRecords = [new()] } }
            )
        );
        // A start still on its way for the run before is that run's: this one has no playthrough of its own, and its
        // result is kept and sent under a playthrough made for it.
        if (playthroughStart is null || ReferenceEquals(playthroughStart, run?.Start ?? lastStart))
        {
            run = new Run();
            return;
        }
        var started = new Run { Start = playthroughStart };
        run = started;
        // A failed start has been logged where it failed; the run then has no playthrough.
        started.Settled = playthroughStart
            .Then(() => started.PlaythroughId = Playthrough.Id)
            .Catch(failure => started.StartFailure = failure);
    }

    /// <summary>
    /// The end of every run: keeps it on disk, stops the playthrough with the scores, and drops it from the disk once
    /// the backend has taken it or refused it; otherwise it stays, to be sent at the next sign-in. The promise tells
    /// what became of the result, and never rejects.
    /// </summary>
    public Promise<ResultFate> StopPlaythroughOrArchiveIfNotOffline(
        List<PlaythroughScore> scoreDatas,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    )
    {
        // Taken now: by the time a stop has failed, the supervisor may be playing the next run.
        var scenario = ScenarioSupervisor.Instance.Scenario;
        var ended = run ?? new Run { PlaythroughId = Playthrough.Id };
        run = null;
        lastStart = ended.Start;
        var record = Hold(scenario, ended.PlaythroughId, completed, numSteps, numCorrectSteps, score);
        var fate = new Promise<ResultFate>();
        ended.Settled.Then(() =>
        {
            var cache = Live;
            cache.SendingUnder(record, ended.PlaythroughId);
            // Without a playthrough of its own, or once another run holds the backend's, there is nothing to stop.
            if (App.State.IsOffline || ended.PlaythroughId <= 0 || ended.PlaythroughId != Playthrough.Id)
            {
                fate.Resolve(cache.Keep(cache.Tracked(record), ended.StartFailure));
                Playthrough.HandOver(ended.PlaythroughId);
                return;
            }
            Playthrough
                .Stop(scoreDatas)
                .Done(
                    () =>
                    {
                        Taken(record);
                        if (completed)
                            ResultTaken?.Invoke();
                        fate.Resolve(ResultFate.Taken);
                    },
                    failure =>
                    {
                        fate.Resolve(SettleStop(record, scenario, failure));
                        Playthrough.HandOver(ended.PlaythroughId);
                    }
                );
        });
        return fate;
    }

    /// <summary>
    /// A run whose stop the backend did not confirm: refused for good, it is dropped and the player told so, as it
    /// would be refused again at every sign-in; otherwise it is kept for the next sign-in.
    /// </summary>
    public ResultFate SettleUnconfirmed(
        Scenario? scenario,
        int playthroughId,
        Exception failure,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    )
    {
        if (!IsRefusedForGood(failure))
            return KeepRun(scenario, playthroughId, completed, numSteps, numCorrectSteps, score, failure);
        PlatformLog.Warning(
            $"The training server refused the result of {scenario?.ScenarioToken} for good: {failure.Message}",
            this
        );
        ResultNotice.Refused(scenario?.GetName());
        return ResultFate.Refused;
    }

    /// <summary>Archives a run of the supervisor's current scenario.</summary>
    public void ArchivePlaythrough(
        int playthroughId,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    ) =>
        ArchiveRun(
            ScenarioSupervisor.Instance.Scenario,
            playthroughId,
            completed,
            numSteps,
            numCorrectSteps,
            score
        );

    /// <summary>
    /// Archives a run of any scenario, saves the file and tells the player whether the result is kept for later.
    /// <paramref name="playthroughId"/> is not above 0 when the backend has no playthrough for the run.
    /// </summary>
    public void ArchiveRun(
        Scenario? scenario,
        int playthroughId,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    ) => KeepRun(scenario, playthroughId, completed, numSteps, numCorrectSteps, score, cause: null);

    /// <summary>
    /// Uploads the signed-in user's archived runs, all at once; those that fail to arrive stay for the next attempt,
    /// and those that the backend refuses are dropped with one notice. While an upload is under way another call
    /// joins it, so that no run is sent twice.
    /// </summary>
    public Promise UploadUnresolvedGames()
    {
        if (upload is { IsPending: true })
            return upload;
        var entry = PlayerData;
        var records = entry.UnresolvedPlaythroughRecords.Exists(record => !record.IsSent) ? Claim(entry) : [];
        if (records.Count == 0)
        {
            TellSent(entry);
            return Promise.Resolved();
        }

        PlatformLog.Warning($"Uploading {records.Count} playthroughs to the server", this);
        var failed = new HashSet<PlaythroughRecord>(ReferenceEqualityComparer.Instance);
        var refused = new List<PlaythroughRecord>();
        var sends = records.Select(record =>
            Upload(record)
                .Catch(failure =>
                {
                    if (IsRefusedForGood(failure))
                    {
                        PlatformLog.Warning(
                            $"The training server refused a playthrough for good: {failure.Message}\n{record}",
                            this
                        );
                        refused.Add(record);
                        return;
                    }
                    PlatformLog.Warning($"Could not upload a playthrough: {failure.Message}\n{record}", this);
                    record.SentBy = null;
                    failed.Add(record);
                })
        );
        return upload = Promise
            .All(sends.ToList())
            .Then(() =>
            {
                foreach (var record in records.Where(record => !failed.Contains(record)))
                {
                    if (
                        record.IsUntold
                        && !string.IsNullOrEmpty(record.ScenarioToken)
                        && !refused.Contains(record)
                    )
                        record.IsSent = true;
                    else
                        entry.Resolve(record);
                }
                SaveToDisk();
                if (refused.Count > 0)
                    ResultNotice.Dropped(refused);
                TellSent(entry);
            });
    }

    /// <summary>
    /// Shows one notice naming the sent runs of which the trainee has heard nothing, unless another running copy of
    /// the game shows it, and drops them once it is dismissed. A game that ends first, or a notice that goes unseen,
    /// leaves them for the next start to tell. Claimed on disk as the runs are claimed for sending, so that two copies
    /// do not both tell it.
    /// </summary>
    private void TellSent(CachedPlayerData entry)
    {
        List<PlaythroughRecord> Untold() =>
            entry
                .UnresolvedPlaythroughRecords.Where(record =>
                    record.IsSent && !record.IsSentElsewhere && !Telling.Contains(record.Key ?? "")
                )
                .ToList();
        if (Untold().Count == 0)
            return;
        List<PlaythroughRecord> told = [];
        var isWritten = SaveToDisk(beforeWrite: () =>
        {
            told = Untold();
            foreach (var record in told)
                record.SentBy = GameCopy.This;
        });
        if (!isWritten)
            told = Untold();
        if (told.Count == 0)
            return;
        var keys = told.Select(record => record.Key ?? "").ToList();
        Telling.UnionWith(keys);
        var notice = ResultNotice.Sent(told);
        notice.OnConsumed.AddListener(() =>
        {
            Telling.ExceptWith(keys);
            // Consumed unseen, as when it expires, it is told again at the next start.
            if (!notice.IsExpired)
                Live.Told(keys);
        });
    }

    /// <summary>The trainee has seen that these runs were sent: they leave the list and the disk.</summary>
    private void Told(List<string> keys)
    {
        Init();
        foreach (var entry in PlayerDataList)
        {
            foreach (
                var record in entry
                    .UnresolvedPlaythroughRecords.Where(record =>
                        record.IsSent && keys.Contains(record.Key ?? "")
                    )
                    .ToList()
            )
                entry.Resolve(record);
        }
        SaveToDisk();
    }

    /// <summary>
    /// Takes, under the folder's lock, the records that no other running copy of the game is sending, and marks them on
    /// disk as this copy's: two copies that sign in at once would otherwise make two playthroughs of a record that has
    /// none yet. A claim that cannot be written is sent all the same, as nothing else could then claim it either.
    /// </summary>
    private List<PlaythroughRecord> Claim(CachedPlayerData entry)
    {
        List<PlaythroughRecord> Unclaimed() =>
            entry
                .UnresolvedPlaythroughRecords.Where(record =>
                    !record.IsSent && !record.IsSentElsewhere && !Stopping.Contains(record.Key ?? "")
                )
                .ToList();
        List<PlaythroughRecord> claimed = [];
        var isWritten = SaveToDisk(beforeWrite: () =>
        {
            claimed = Unclaimed();
            foreach (var record in claimed)
                record.SentBy = GameCopy.This;
        });
        if (!isWritten)
            claimed = Unclaimed();
        var elsewhere = entry.UnresolvedPlaythroughRecords.Count(record => !record.IsSent) - claimed.Count;
        if (elsewhere > 0)
            PlatformLog.Message(
                $"{elsewhere} kept playthroughs are being sent by another copy of the game",
                this
            );
        return claimed;
    }

    /// <summary>Stops the record's playthrough with its scores.</summary>
    public Promise SendStopPlaythrough(PlaythroughRecord record) =>
        API.Request(
                new ModifyPlaythroughRequest(
                    new PlaythroughData(record.Id, PlaythroughData.LifetimeState.Stopped)
                    {
                        ScenarioToken = record.ScenarioToken ?? "",
                        Scores = record.GetScores(forceRebuild: true),
                    }
                ),
                RequestTimeoutSeconds
            )
            .WithoutValue();

    /// <summary>
    /// Creates a playthrough for a record that has none, keeps its id in the record and on disk before anything else,
    /// and stops it: a game that ends before the stop is answered sends the same stop to the same playthrough later.
    /// While the id cannot be written the stop waits, as the file would still offer the run to a later start as one
    /// without a playthrough, which would count it a second time; the record keeps the id for the next upload.
    /// </summary>
    public Promise SendStartAndStopPlaythrough(PlaythroughRecord record) =>
        API.Request(new CreatePlaythroughRequest(record.ScenarioToken), RequestTimeoutSeconds)
            .Then(answer =>
            {
                record.Id = answer.Response.Id;
                return SaveToDisk()
                    ? SendStopPlaythrough(record)
                    : Promise.Rejected(
                        new IOException(
                            $"The playthrough {record.Id} of a kept run could not be written to this device, so its stop waits"
                        )
                    );
            });

    /// <summary>
    /// Archives the run and tells the player it is kept only once it is on disk; otherwise that it is not, and the
    /// write is tried again while the game runs.
    /// </summary>
    private ResultFate KeepRun(
        Scenario? scenario,
        int playthroughId,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score,
        Exception? cause
    )
    {
        var record = NewRecord(scenario, playthroughId, completed, numSteps, numCorrectSteps, score);
        PlayerData.UnresolvedPlaythroughRecords.Add(record);
        return Keep(record, cause);
    }

    private PlaythroughRecord NewRecord(
        Scenario? scenario,
        int playthroughId,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    )
    {
        var record = new PlaythroughRecord
        {
            Id = playthroughId,
            ScenarioId = scenario?.Id ?? 0,
            ScenarioToken = scenario?.ScenarioToken,
            Score = completed ? score : 0,
            CorrectQuestions = numCorrectSteps,
            PercentCorrect = completed && numSteps != 0 ? numCorrectSteps * 100 / numSteps : 0,
            NumQuestions = numSteps,
            Key = PlaythroughRecord.NewKey(),
        };
        record.GetScores(forceRebuild: true);
        PlatformLog.Message($"Caching Playthrough\n{record}", this);
        return record;
    }

    /// <summary>
    /// Leaves a record of the list to the next sign-in, free for any copy to send, and tells the player that it is
    /// kept only once it is on disk.
    /// </summary>
    private ResultFate Keep(PlaythroughRecord record, Exception? cause)
    {
        Stopping.Remove(record.Key ?? "");
        if (record.SentBy == GameCopy.This)
            record.SentBy = null;
        record.IsUntold = false;
        if (SaveToDisk())
        {
            ResultNotice.Kept(cause);
            return ResultFate.Kept;
        }
        (hasUntoldKeep, untoldCause) = (true, cause);
        ResultNotice.NotKept(cause);
        return ResultFate.NotKept;
    }

    private Promise Upload(PlaythroughRecord record)
    {
        if (string.IsNullOrEmpty(record.ScenarioToken))
            return Promise.Resolved();
        var sent = record.HasStartedPlaythrough
            ? SendStopPlaythrough(record)
            : SendStartAndStopPlaythrough(record);
        // Recorded once the backend has it, so that a failed upload that is tried again counts only once.
        return sent.Then(() =>
            ScenarioData
                .Data?.GetScenario(record.ScenarioToken)
                ?.UpdatePlayerData(
                    record.CorrectQuestions,
                    record.NumQuestions - record.CorrectQuestions,
                    record.Score,
                    record.PercentCorrect
                )
        );
    }

    /// <summary>
    /// Whether the backend has judged the run itself, as it would at every later try: any refusal but a lapsed
    /// sign-in, a request that took too long and one too many.
    /// </summary>
    private static bool IsRefusedForGood(Exception failure) =>
        failure is ApiRequestException { WebRequest.StatusCode: >= 400 and < 500 and var status }
        && status is not (UnauthorizedStatus or TimeoutStatus or TooManyStatus);

    private CachedPlayerData? Find(int userId) =>
        PlayerDataList.Find(entry => entry.Player.Id == userId && entry.ModuleName == App.Info.ModuleName);

    protected override void EachFrame()
    {
        if (isUnsaved && Clock.UnscaledTime >= nextSaveAt)
            SaveToDisk();
    }

    protected override void OnOnDestroy()
    {
        if (isUnsaved && !SaveToDisk())
            holdover = new(PlayerDataList, hasUntoldKeep, untoldCause);
    }

    private sealed record Holdover(List<CachedPlayerData> List, bool HasUntoldKeep, Exception? UntoldCause);

    /// <summary>One run of the supervisor, from its start to its end.</summary>
    private sealed class Run
    {
        /// <summary>-1 until its start has brought one, and for good when that failed.</summary>
        public int PlaythroughId { get; set; } = -1;

        public Exception? StartFailure { get; set; }

        public Promise? Start { get; init; }

        public Promise Settled { get; set; } = Promise.Resolved();
    }
}
