/*
 * Drives the playthrough cache against a test server and checks what becomes of a run's result:
 * taken at once, kept on disk and sent later, or dropped with a notice. A typical test starts a
 * playthrough, hands its task to BeginRun, reports the end of the run, and breaks or mends the
 * server in between to choose the moment of failure. The outcome is then read from three places:
 * the server's playthroughs, the cache file, and the notices collected by Listen. The cache is a
 * single shared instance, so Reloaded replaces it to prove that something is on disk and not just
 * in memory. Restart stands for the end of the game, after which a test signs in again, and calls
 * Listen again if it needs the notices.
 */
using System.Diagnostics;
using System.IO;
using System.Linq;
using Core.Backend;
using Core.Backend.Api;
using Core.Events;
using Core.Events.Notifications;
using Core.Serialization;
using Core.Utilities.Encryption;
using Engine.Storage;
using Scenarios.Models;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Training.Tests;

public sealed class PlaythroughCacheTests : IDisposable
{
    /// <summary>
    /// Besides naming the scenario, this token is searched for in the raw cache file, where it must
    /// not be readable.
    /// </summary>
    private const string Rush = "morning_rush";

    /// <summary>
    /// These are whole notice titles, compared for equality in the order they arrive, so a change
    /// of wording in the game must be made here too.
    /// </summary>
    private const string Pending = "Your result will be sent later";
    private const string NotKept = "Your result could not be kept";
    private const string Dropped = "A kept result was not accepted";
    private const string Unreadable = "Kept results could not be read";
    private const string Sent = "Your earlier result was sent";

    private readonly TestHost host = TestHost.Online();
    /// <summary>
    /// Both lists are filled together by Listen, but tests clear only this one, so the indexes
    /// drift apart after a Clear. Use published[^1] for the latest notice and not the index of its
    /// title.
    /// </summary>
    private readonly List<string> notices = [];
    private readonly List<Notification> published = [];

    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own host and lists. Signing in
    /// comes before Listen, which keeps anything published during the sign-in out of the lists.
    /// </summary>
    public PlaythroughCacheTests()
    {
        host.SignIn();
        Listen();
    }

    /// <summary>
    /// Looked up at each use, so that after a Restart it gives the scenario, with its tries and
    /// high score, from the data loaded then.
    /// </summary>
    private static Scenario RushScenario => ScenarioData.Loaded.GetScenario(Rush)!;

    private static string FilePath => Path.Combine(DataFolder.Root, PlaythroughCache.FileName);

    public void Dispose() => host.Dispose();

    [Theory]
    // A certified run keeps its percentage as its answers; an aborted one keeps neither points nor percentage.
    [InlineData(true, 100, 85, 1200, 1200, 85)]
    [InlineData(true, 0, 0, 0, 0, 0)]
    [InlineData(false, 4, 3, 300, 0, 0)]
    public void AnArchivedRunBecomesAStoppedPlaythroughWithItsScores(
        bool completed,
        int steps,
        int correct,
        int score,
        int keptScore,
        int keptPercent
    )
    {
        // The id -1 means that the run has no playthrough on the server yet. In the aborted row,
        // 300 points become 0 and the percentage is 0, although 3 of 4 answers were correct; the
        // counts 3 and 4 themselves are kept.
        Cache.ArchiveRun(RushScenario, -1, completed, steps, correct, score);
        var record = Assert.Single(Cache.PlayerData.UnresolvedPlaythroughRecords);
        Assert.Equal(
            (-1, RushScenario.Id, Rush, keptScore, correct, keptPercent, steps),
            (
                record.Id,
                record.ScenarioId,
                record.ScenarioToken,
                record.Score,
                record.CorrectQuestions,
                record.PercentCorrect,
                record.NumQuestions
            )
        );
        Assert.Equal([Pending], notices);

        var upload = Cache.UploadUnresolvedGames();
        // A second call while an upload runs must return the same task; a second pass over the
        // same records could send them twice.
        Assert.Same(upload, Cache.UploadUnresolvedGames());
        host.Await(upload);

        var stored = Assert.Single(host.Server.Playthroughs);
        // The percentage is not sent as such. The server gets the correct answers with their
        // maximum, 85 of 100 in the first row and 3 of 4 in the aborted one, and the flags say
        // which line counts for which figure.
        Assert.Equal(
            [("score", keptScore, 0, true, false), ("correct_answers", correct, steps, false, true)],
            stored.Scores.Select(line =>
                (line.ScoreCategory, line.Total, line.Max, line.AffectsHighScore, line.AffectsPercentage)
            )
        );
        Assert.Equal((Rush, "stopped"), (stored.Scenario, stored.State));
        // Read through a new cache, so the record must be gone from the file and not just from the
        // memory of the cache that sent it.
        Assert.Empty(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
        Assert.Equal(1, RushScenario.PlayerData.Tries);
    }

    // The notice says what happened: a fault of the server's, or no answer at all.
    [Theory]
    [InlineData(Fault.ServerError, "500", "The training server had a fault")]
    [InlineData(Fault.Slow, "timeout", "The training server could not be reached")]
    public void AFailedStopKeepsTheRunsOwnScenarioAndPlaythroughWhichAloneIsStoppedLater(
        Fault fault,
        string error,
        string said
    )
    {
        host.ExpectError(error);
        var start = Playthrough.Start(Rush);
        Cache.BeginRun(start);
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        host.Await(start);
        // Saved now, because Playthrough.Id belongs to the current run and another one is started
        // further down.
        var playthroughId = Playthrough.Id;
        host.Server.Break("PATCH", fault);
        // A stop that gets no answer fails only when time passes, so that case needs the clock to
        // run. It is held again once the failure has been told.
        if (fault == Fault.Slow)
            host.ReleaseClock();

        // The list of scores is empty here, so the 800 that the server shows at the end must have
        // been rebuilt from the plain score argument kept in the record.
        Cache.StopPlaythroughOrArchiveIfNotOffline([], true, 100, 90, 800);
        // The next run is chosen while the stop is on its way.
        ScenarioSupervisor.Instance.Scenario = ScenarioData.Loaded.GetScenario("hand_off");
        // The failure must be complete before the server is mended, or the slow stop could still
        // be taken and there would be nothing to keep.
        host.RunUntil(() => notices.Count > 0);
        host.HoldClock();
        host.Server.Mend();

        Assert.StartsWith(said, Assert.Single(published).TextContent);
        var record = Assert.Single(Cache.PlayerData.UnresolvedPlaythroughRecords);
        // The current scenario is already hand_off, so a record made from the supervisor at the
        // time of the failure would carry the wrong token.
        Assert.Equal((playthroughId, Rush), (record.Id, record.ScenarioToken));
        // Makes another playthrough the current one before the upload. The upload must go by the
        // id in the record: the rush run ends as stopped with 800, while hand_off stays started
        // and, having no scores, shows as 0.
        host.Await(Playthrough.Start("hand_off"));
        host.Await(Cache.UploadUnresolvedGames());
        Assert.Equal(
            [(Rush, "stopped", 800), ("hand_off", "started", 0)],
            host.Server.Playthroughs.Select(run =>
                (run.Scenario, run.State, run.Scores.Count > 0 ? run.Scores[0].Total : 0)
            )
        );
    }

    /// <summary>
    /// With true the start itself fails and the run has no playthrough, so the upload must make
    /// one. With false the start succeeds and only the stop fails, so the upload must stop the
    /// playthrough that exists.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunWhoseBackendIsGoneIsKeptAndSentOnceItIsBack(bool goneAtTheStart)
    {
        host.ExpectError("Connection refused");
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        if (goneAtTheStart)
            host.Server.Stop();
        var start = Playthrough.Start(Rush);
        start.IgnoreFailure();
        Cache.BeginRun(start);
        // Waits for the start to settle either way before the server goes, otherwise the false
        // case could lose its start as well and test the same thing as the true one.
        host.RunUntil(() => !start.IsPending);
        host.Server.Stop();

        Cache.StopPlaythroughOrArchiveIfNotOffline([], true, 100, 75, 640);
        host.RunUntil(() => notices.Count > 0);
        host.Server.Start();
        host.Await(Cache.UploadUnresolvedGames());

        // Either the run's own playthrough is stopped, or one is made for it: never both.
        var stored = Assert.Single(host.Server.Playthroughs);
        Assert.Equal("stopped", stored.State);
        Assert.Equal([640, 75], stored.Scores.Select(line => line.Total));
        // The backend's run was let go of, so the next start is not taken for it.
        host.Await(Playthrough.Start("hand_off"));
        // One playthrough for the kept run and one for hand_off. Had the old run still been held
        // as open, the new start would have been taken for it and the count would stay at 1.
        Assert.Equal(2, host.Server.Playthroughs.Count);
    }

    [Fact]
    public void ARunThatTheServerRefusesIsNotSentAgain()
    {
        // The server does not accept a score this high, which makes the refusal one of the record
        // itself and not of the moment.
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 99_999_999);
        // Removes the notice that archiving has just raised, so that the check below sees only
        // what the upload says.
        notices.Clear();
        host.Await(Cache.UploadUnresolvedGames());

        Assert.True(host.HasLogged("refused a playthrough for good", LogKind.Warning));
        Assert.Equal([Dropped], notices);
        Assert.Empty(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
        // The upload makes a playthrough before it sends the stop, so a started one may remain
        // after the refusal. That is why the check looks for the stopped state and not for an
        // empty list.
        Assert.DoesNotContain(host.Server.Playthroughs, stored => stored.State == "stopped");
    }

    // Any refusal but a lapsed sign-in judges the record, which would be refused at every sign-in; a busy server
    // does not.
    [Theory]
    [InlineData(409, true)]
    [InlineData(400, true)]
    [InlineData(429, false)]
    [InlineData(503, false)]
    public void AnUploadThatTheServerRefusesIsDroppedWithOneNotice(int status, bool dropped)
    {
        // Two records show that a pass which drops several of them still raises a single notice.
        // With 409 both go and one notice names 500 and 600 points; with 503 both stay and nothing
        // is said.
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 500);
        Cache.ArchiveRun(RushScenario, -1, true, 100, 70, 600);
        notices.Clear();
        host.Server.Answer("PATCH", """{"success":false,"status":"conflict"}""", status);
        host.Await(Cache.UploadUnresolvedGames());

        Assert.Equal(dropped ? [Dropped] : [], notices);
        Assert.Equal(dropped ? 0 : 2, Reloaded().PlayerData.UnresolvedPlaythroughRecords.Count);
        // The notice names the situation and each run, which may be from a session long ago.
        if (dropped)
            Assert.Contains(
                $"{RushScenario.GetName()}, 500 points; {RushScenario.GetName()}, 600 points",
                published[^1].TextContent
            );
    }

    [Fact]
    public void AReplayWhileTheLastStopIsOnItsWayReportsUnderAPlaythroughOfItsOwn()
    {
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        var first = Playthrough.Start(Rush);
        Cache.BeginRun(first);
        host.Await(first);
        host.Server.Break("PATCH", Fault.Slow);
        var firstFate = Cache.StopPlaythroughOrArchiveIfNotOffline(Scores(500), true, 100, 100, 500);
        // Waits until the first stop has reached the server, so that the replay really starts
        // while that stop is unanswered.
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 1);

        var second = Playthrough.Start(Rush);
        Cache.BeginRun(second);
        host.Await(second);
        var secondFate = Cache.StopPlaythroughOrArchiveIfNotOffline(Scores(5), true, 100, 40, 5);
        // The second stop must go out although the first is still open; if stops waited for one
        // another, this count would not reach 2.
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 2);
        host.Server.Mend();

        Assert.Equal(ResultFate.Taken, host.Await(firstFate));
        Assert.Equal(ResultFate.Taken, host.Await(secondFate));
        // Each playthrough holds one score, its own. A stop that used the current playthrough's id
        // when sent, and not that of its own run, would mix up 500 and 5.
        Assert.Equal([500, 5], host.Server.Playthroughs.Select(run => Assert.Single(run.Scores).Total));
        Assert.Empty(notices);
    }

    [Fact]
    public void AStopAnsweredAfterTheSceneChangedKeepsItsPlaythroughOnDiskAndThenLeavesIt()
    {
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        // Holds back the answer to the start, so the stop below is requested before the run has an
        // id and has to wait for one.
        host.Server.Break("POST /api/v1/playthroughs", Fault.Slow);
        var start = Playthrough.Start(Rush);
        Cache.BeginRun(start);
        var fate = Cache.StopPlaythroughOrArchiveIfNotOffline(Scores(500), true, 100, 100, 500);
        // Destroys the cache that took the stop, as a change of scene does. The pending stop must
        // live on without it.
        Reloaded();
        host.Server.Mend();
        // Set after Mend, which takes no argument and would undo it. The start can now be answered
        // while the stop that follows it is held.
        host.Server.Break("PATCH", Fault.Slow);
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 1);

        // A game killed now sends this stop again, to this playthrough, and never makes the run a second one.
        Assert.Equal(
            Playthrough.Id,
            Assert.Single(Assert.Single(FileList()).UnresolvedPlaythroughRecords).Id
        );
        host.Server.Mend();
        Assert.Equal(ResultFate.Taken, host.Await(fate));
        // The record leaves the file only once the stop is answered, and this must happen though
        // the cache that began it is gone.
        Assert.Empty(Assert.Single(FileList()).UnresolvedPlaythroughRecords);
    }

    // The game ends while the stop is held: the backend takes it once the game has gone, or never hears it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunWhoseStopIsUnansweredWhenTheGameEndsIsOnDiskAndCountsOnceAtTheNextSignIn(
        bool takenMeanwhile
    )
    {
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        var start = Playthrough.Start(Rush);
        Cache.BeginRun(start);
        host.Await(start);
        var playthroughId = Playthrough.Id;
        // Only the stop is slow; the start was already answered, so the run has its own id, which
        // the file must show.
        host.Server.Break("PATCH", Fault.Slow);
        List<PlaythroughScore> certified =
        [
            new()
            {
                ScoreCategory = "score",
                Total = 500,
                AffectsHighScore = true,
            },
            new()
            {
                ScoreCategory = "correct_answers",
                Total = 100,
                Max = 100,
                AffectsPercentage = true,
            },
        ];
        Cache.StopPlaythroughOrArchiveIfNotOffline(certified, true, 100, 100, 500);
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 1);

        // On disk, under its own playthrough, while its stop is on its way; an upload meanwhile leaves it to that stop.
        var onDisk = Assert.Single(Assert.Single(FileList()).UnresolvedPlaythroughRecords);
        Assert.Equal((playthroughId, 500, 100), (onDisk.Id, onDisk.Score, onDisk.PercentCorrect));
        host.Await(Cache.UploadUnresolvedGames());
        Assert.Equal(1, host.Server.CountRequests("PATCH"));

        host.Restart();
        Assert.True(host.HasLogged("kept on this device and are sent at the next sign-in", LogKind.Warning));
        // Restarting the server loses the stop it was holding, so it never counts that one. In the
        // other case Mend lets the held stop through, and the one sent at the next sign-in is then
        // a repeat that must not count twice.
        if (!takenMeanwhile)
        {
            host.Server.Stop();
            host.Server.Start();
        }
        host.Server.Mend();
        host.SignIn();
        notices.Clear();
        // The earlier subscriptions belonged to the start of the game that has ended, so without
        // this call no notice would be recorded.
        Listen();
        host.Await(Cache.UploadUnresolvedGames());
        // The second pass must find nothing left to send and nothing new to tell; the notice is
        // expected once for both.
        host.Await(Cache.UploadUnresolvedGames());

        // Told once, on screen, which run was sent, since the game that played it ended before it could say.
        Assert.Equal([Sent], notices);
        Assert.Contains($"{RushScenario.GetName()}, 500 points", published[^1].TextContent);
        Assert.Equal(500, RushScenario.PlayerData.Highscore);

        // Ended again before the trainee dismissed that notice: the next start tells it once more, and sends nothing.
        host.Restart();
        host.SignIn();
        notices.Clear();
        Listen();
        host.Await(Cache.UploadUnresolvedGames());
        host.Await(Cache.UploadUnresolvedGames());
        Assert.Equal([Sent], notices);
        Assert.Contains($"{RushScenario.GetName()}, 500 points", published[^1].TextContent);
        // Until the notice is dismissed, enough stays on disk to tell it again after a restart,
        // but that must not pass for a result still waiting to be sent.
        Assert.False(Cache.HasUnsentResult([RushScenario]));
        published[^1].Dismiss();
        // Lets the dismissal take effect before the file is read again; only after it must no
        // record remain.
        host.Step(1);

        var stored = Assert.Single(host.Server.Playthroughs);
        Assert.Equal(("stopped", 500), (stored.State, stored.Scores[0].Total));
        // One start request across three starts of the game: the later sign-ins went to the run's
        // own playthrough and made no new one.
        Assert.Equal(1, host.Server.CountRequests("POST /api/v1/playthroughs"));
        Assert.Empty(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
    }

    [Fact]
    public void AReplayWhoseStartWouldBeTheLastRunsStillOnItsWayIsKeptUnderNoOtherId()
    {
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        host.Server.Break("POST /api/v1/playthroughs", Fault.Slow);
        var first = Playthrough.Start(Rush);
        Cache.BeginRun(first);
        var firstFate = Cache.StopPlaythroughOrArchiveIfNotOffline(Scores(500), true, 100, 100, 500);
        // The first start is still unanswered, so this one would be the same playthrough and not a
        // new one. Compare the replay during a slow stop, where the first start was answered and
        // the second run gets its own.
        var second = Playthrough.Start(Rush);
        Cache.BeginRun(second);
        var secondFate = Cache.StopPlaythroughOrArchiveIfNotOffline(Scores(5), true, 100, 40, 5);
        host.Server.Mend();

        Assert.Equal(ResultFate.Taken, host.Await(firstFate));
        // With no playthrough of its own, the second run is kept under -1 and not reported to the
        // first one's id, where its 5 points would meet the 500 of the other run.
        Assert.Equal(ResultFate.Kept, host.Await(secondFate));
        Assert.Equal([500], host.Server.Playthroughs.Select(run => Assert.Single(run.Scores).Total));
        var kept = Assert.Single(Cache.PlayerData.UnresolvedPlaythroughRecords);
        Assert.Equal((-1, 5), (kept.Id, kept.Score));
    }

    // A folder in the file's place stands for a disk that takes nothing; a held lock for another copy that does not
    // let go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResultIsToldAsKeptOnlyOnceItIsOnDiskAndTheWriteIsTriedAgain(bool lockHeld)
    {
        host.ExpectError(PlaythroughCache.FileName);
        // FileShare.None makes any other attempt to open the lock file fail for as long as this
        // stream lives.
        using var holder = lockHeld
            ? new FileStream(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            : null;
        // A file cannot be written where a folder of the same name stands, so the save fails
        // although the lock can be had.
        if (!lockHeld)
            Directory.CreateDirectory(FilePath);

        Cache.ArchiveRun(RushScenario, -1, true, 100, 80, 700);
        Assert.Equal([NotKept], notices);
        // Gives the retries time to fail again; a repeated failure must not raise the notice a
        // second time.
        host.Run(3);
        Assert.Equal([NotKept], notices);

        holder?.Dispose();
        if (!lockHeld)
            Directory.Delete(FilePath);
        // Nothing asks for a save here: the cache must try again by itself once the obstacle is
        // gone, and only then promise to send the result later.
        host.RunUntil(() => notices.Count == 2, seconds: 60);
        Assert.Equal([NotKept, Pending], notices);
        // What became of a result is not taken away before the trainee has read it.
        host.Run(20);
        Assert.DoesNotContain(published, notice => notice.IsConsumed);
        Assert.Equal(700, Assert.Single(Reloaded().PlayerData.UnresolvedPlaythroughRecords).Score);
    }

    [Fact]
    public void AKeptRunWhosePlaythroughCannotBeWrittenDownIsNotStoppedAndCountsOnceLater()
    {
        host.ExpectError(PlaythroughCache.FileName);
        // Saved with id -1 before the lock is taken, so the file holds the run but no playthrough
        // for it.
        Cache.ArchiveRun(RushScenario, -1, true, 100, 80, 700);
        // Another copy holds the lock for good: the upload's playthrough cannot be written down, and the game ends.
        using (
            new FileStream(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
        )
        {
            host.Await(Cache.UploadUnresolvedGames());
            Assert.Equal(1, host.Server.CountRequests("POST /api/v1/playthroughs"));
            // The playthrough was made, but its id could not be written down, so the stop must not
            // go out. Had it been sent, the next start would find -1 in the file, make a second
            // playthrough and count the run twice.
            Assert.Equal(0, host.Server.CountRequests("PATCH"));
            // Inside the using block, so that the lock outlives the game and the id cannot reach
            // the file at the last moment.
            host.Restart();
        }
        host.SignIn();
        host.Await(Cache.UploadUnresolvedGames());

        // The playthrough made in vain stays on the server unstopped, hence the filter.
        var stopped = Assert.Single(host.Server.Playthroughs, run => run.State == "stopped");
        Assert.Equal(700, stopped.Scores[0].Total);
        Assert.Empty(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
    }

    [Fact]
    public void TwoCopiesOnOneFolderMergeTheirResultsAndNeitherBringsBackWhatTheOtherSent()
    {
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 500);
        // The other copy read the file with that run in it, and kept a run of its own.
        var other = Reloaded();
        other.PlayerData.UnresolvedPlaythroughRecords.Add(
            new()
            {
                Id = -1,
                ScenarioToken = Rush,
                Score = 900,
                Key = PlaythroughRecord.NewKey(),
            }
        );
        // Taken before the next Reloaded, which destroys this cache.
        var theirs = other.PlayerDataList;
        var ours = Reloaded();
        // This cache has read the file before the other copy's write below, so it knows of the 500
        // but not of the 900.
        Assert.Single(ours.PlayerData.UnresolvedPlaythroughRecords);
        File.WriteAllText(FilePath, PlaythroughCache.Encrypt(XmlConverter.Serialize(theirs)));

        host.Await(ours.UploadUnresolvedGames());
        // This write comes from a cache that once knew the 500; it must add 600 and bring back
        // neither of the two runs already sent.
        Cache.ArchiveRun(RushScenario, -1, true, 100, 70, 600);

        // The upload takes, under the lock, what the other copy kept and is not sending: each is sent once.
        Assert.Equal(
            [600],
            Reloaded().PlayerData.UnresolvedPlaythroughRecords.Select(record => record.Score)
        );
        // Sorted, because the order of sending is not part of the rule; a run sent twice would
        // show as a third entry.
        Assert.Equal([500, 900], host.Server.Playthroughs.Select(run => run.Scores[0].Total).Order());
    }

    [Theory]
    [InlineData(Claimant.RunningCopy, 0)]
    [InlineData(Claimant.KilledCopy, 1)]
    [InlineData(Claimant.EarlierForm, 1)]
    public void ARecordThatAnotherRunningCopyIsSendingIsLeftToIt(Claimant claimant, int sent)
    {
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 500);
        var reread = Reloaded();
        reread.Init();
        var theirs = reread.PlayerDataList;
        // Started in all three cases on the same data folder, so its mark lies there even when the
        // claim bears another name.
        using var other = new OtherCopy(DataFolder.Root);
        // An earlier version named a copy by its process and that process's start, even one that still runs.
        using var process = Process.GetCurrentProcess();
        Assert.Single(theirs.Single().UnresolvedPlaythroughRecords).SentBy =
            claimant == Claimant.EarlierForm
                ? FormattableString.Invariant($"{process.Id}/{process.StartTime.ToUniversalTime().Ticks}")
                : other.Name;
        // The claim is written before the copy is killed, so the file looks as it would if that
        // copy had died while sending.
        File.WriteAllText(FilePath, PlaythroughCache.Encrypt(XmlConverter.Serialize(theirs)));
        if (claimant == Claimant.KilledCopy)
            other.Kill();

        // A new cache is needed to read the claim just written. It must leave the record alone
        // only if the copy named in it still runs: a killed one no longer does, and a name in the
        // earlier form does not count as running, though its process is alive.
        host.Await(Reloaded().UploadUnresolvedGames());

        Assert.Equal(sent, host.Server.Playthroughs.Count());
        // A record is either sent or still kept: 0 sent leaves 1, and 1 sent leaves 0.
        Assert.Equal(1 - sent, Reloaded().PlayerData.UnresolvedPlaythroughRecords.Count);
        // What marks a copy as running goes with it, and only with it.
        Assert.Equal(
            claimant == Claimant.KilledCopy ? [GameCopy.This] : new[] { GameCopy.This, other.Name }.Order(),
            Directory
                .GetFiles(Path.Combine(DataFolder.Root, GameCopy.FolderName))
                .Select(Path.GetFileNameWithoutExtension)
                .Order()
        );
    }

    [Fact]
    public void ARecordThatAnotherCopySentIsNotBroughtBackByTheNextWrite()
    {
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 500);
        // The other copy read the file with the run in it, sent it and wrote the file without it.
        var theirs = XmlConverter.Deserialize<List<CachedPlayerData>>(
            XmlConverter.Serialize(Cache.PlayerDataList)
        )!;
        // Works on a separate list made by the round trip through XML, so the cache under test
        // still has the 500 in memory.
        theirs.Single().UnresolvedPlaythroughRecords.Clear();
        File.WriteAllText(FilePath, PlaythroughCache.Encrypt(XmlConverter.Serialize(theirs)));

        // Merging must read the absence of a run that was once in the file as sent by someone
        // else, and not write it again from memory.
        Cache.ArchiveRun(RushScenario, -1, true, 100, 70, 600);

        Assert.Equal(
            [600],
            Reloaded().PlayerData.UnresolvedPlaythroughRecords.Select(record => record.Score)
        );
    }

    [Fact]
    public void AGameKilledDuringAnUploadSendsTheSameStopToTheSamePlaythroughNextTime()
    {
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 500);
        host.Server.Break("PATCH", Fault.Slow);
        // Not awaited, since the held stop keeps it from ending before the game is killed.
        Cache.UploadUnresolvedGames();
        // Once the stop has reached the server, the new playthrough's id must already be on disk;
        // the next start depends on it.
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 1);

        host.Restart();
        // The backend takes the stop that the killed game never heard answered.
        host.Server.Mend();
        host.SignIn();
        host.Await(Cache.UploadUnresolvedGames());

        Assert.Equal(1, host.Server.CountRequests("POST /api/v1/playthroughs"));
        // The stop goes out twice, once from the killed game and once after the sign-in, both to
        // one playthrough, which must end with 500 and not be doubled.
        Assert.Equal(2, host.Server.CountRequests("PATCH"));
        var stored = Assert.Single(host.Server.Playthroughs);
        Assert.Equal(("stopped", 500), (stored.State, stored.Scores[0].Total));
        Assert.Empty(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
    }

    [Fact]
    public void AStopThatTheServerRefusesIsNotKeptNorPromisedForLater()
    {
        host.ExpectError("422");
        var start = Playthrough.Start(Rush);
        Cache.BeginRun(start);
        ScenarioSupervisor.Instance.Scenario = RushScenario;
        host.Await(start);

        // The same refusal as for an archived run, but met at the end of the run itself: the
        // trainee is told directly, and nothing goes to disk to be sent later.
        Cache.StopPlaythroughOrArchiveIfNotOffline(
            [
                new()
                {
                    ScoreCategory = "score",
                    Total = 99_999_999,
                    AffectsHighScore = true,
                },
            ],
            true,
            100,
            60,
            99_999_999
        );
        host.RunUntil(() => notices.Count > 0);

        Assert.Equal(["This result was not saved"], notices);
        Assert.Empty(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
        // The refused run was let go of, so the next start is not taken for it.
        host.Await(Playthrough.Start("hand_off"));
        Assert.Equal(2, host.Server.Playthroughs.Count);
    }

    [Fact]
    public void AFailedUploadKeepsItsRecordAndThoseArchivedMeanwhile()
    {
        Cache.ArchiveRun(RushScenario, -1, true, 100, 60, 500);
        host.Server.Break("POST /api/v1/playthroughs", Fault.ServerError);
        var upload = Cache.UploadUnresolvedGames();
        // Archived while the upload is under way. When that fails, it must put back its own record
        // without overwriting this one, and the file keeps both in their order.
        Cache.ArchiveRun(RushScenario, -1, true, 100, 70, 600);
        host.Await(upload);

        Assert.Equal(
            [500, 600],
            Reloaded().PlayerData.UnresolvedPlaythroughRecords.Select(record => record.Score)
        );
        Assert.Empty(host.Server.Playthroughs);
        // A try is counted when the server has taken the run, not when it is archived.
        Assert.Equal(0, RushScenario.PlayerData.Tries);
    }

    [Fact]
    public void ASaveBeforeAnyReadKeepsWhatTheFileHolds()
    {
        File.WriteAllText(FilePath, PlainFile());
        // The save is the first thing asked of a new cache. It must read the file before it
        // writes, or its empty list would replace the kept run.
        Reloaded().SaveToDisk();
        Assert.Single(Reloaded().PlayerData.UnresolvedPlaythroughRecords);
    }

    [Fact]
    public void TheFileIsEncryptedAndEachUserSeesOnlyTheirOwnRuns()
    {
        // An entry of another user in the same module. It must survive this user's save with its
        // run and its high score, yet stay out of PlayerData.
        Cache.PlayerDataList.Add(
            new()
            {
                Player = new() { Id = 99 },
                ModuleName = Core.App.Info.ModuleName,
                UnresolvedPlaythroughRecords = [new() { Id = 5, ScenarioToken = "hand_off" }],
                ModuleData =
                [
                    new()
                    {
                        ModuleId = 3,
                        Data = new() { Highscore = 40 },
                    },
                ],
            }
        );
        Cache.ArchiveRun(RushScenario, 7, true, 100, 80, 900);

        var text = File.ReadAllText(FilePath);
        Assert.DoesNotContain("<", text);
        Assert.DoesNotContain(Rush, text);
        var reloaded = Reloaded();
        Assert.Equal(7, Assert.Single(reloaded.PlayerData.UnresolvedPlaythroughRecords).Id);
        Assert.Equal([99, Core.User.Id], reloaded.PlayerDataList.Select(entry => entry.Player.Id));
        Assert.Equal(40, reloaded.PlayerDataList[0].ModuleData[0].Data.Highscore);
        // Checked on the decrypted text, since in the encrypted one the word would not show even
        // if it had been written.
        Assert.DoesNotContain("CryptoPass", PlaythroughCache.Decrypt(text));
    }

    // Plain XML is read although the cache writes encrypted files; the others are garbage, a file of another
    // installation, one cut short, another document and a file of ours cut to half its size.
    public static TheoryData<string, int> Files() =>
        new()
        {
            { PlainFile(), 1 },
            { "not a file of ours", 0 },
            { Crypto.SimpleEncrypt(PlainFile(), Crypto.NewKey(), Crypto.NewKey()), 0 },
            { PlainFile()[..40], 0 },
            { "<Menu><Item/></Menu>", 0 },
            { HalfOfOurs, 0 },
        };

    /// <summary>
    /// A marker, not a content. xUnit gathers the theory data before the test's own instance and
    /// host exist, so the test makes the encrypted half itself.
    /// </summary>
    private const string HalfOfOurs = "half";

    [Theory]
    [MemberData(nameof(Files))]
    public void AFileThatCannotBeReadIsSetAsideAtOnceAndTheTraineeToldOnce(string content, int read)
    {
        if (content == HalfOfOurs)
        {
            var whole = PlaythroughCache.Encrypt(PlainFile());
            content = whole[..(whole.Length / 2)];
        }
        File.WriteAllText(FilePath, content);
        // As a game killed while it wrote leaves it.
        File.WriteAllText(FilePath + ".lock", "");
        // Only a file that cannot be read is logged as an error; the plain one, with read at 1,
        // must pass without.
        if (read == 0)
            host.ExpectError("cannot be read");

        Assert.Equal(read, Reloaded().PlayerData.UnresolvedPlaythroughRecords.Count);
        // Lists the folder anew at each call, so the same check can be made before and after the
        // later write.
        string[] Asides() => Directory.GetFiles(DataFolder.Root, PlaythroughCache.FileName + ".unreadable-*");
        // The file set aside must hold exactly what was found, so that nothing is lost by starting
        // afresh.
        Assert.Equal(read == 0 ? [content] : [], Asides().Select(File.ReadAllText));
        Assert.Equal(read == 0 ? [Unreadable] : [], notices);
        Cache.ArchiveRun(RushScenario, -1, true, 100, 50, 100);
        // Another write and another read must neither set a second file aside nor repeat the
        // notice, because the cache file is a good one again.
        Reloaded().Init();

        Assert.Equal(read == 0 ? 1 : 0, Asides().Length);
        Assert.Equal(read == 0 ? [Unreadable, Pending] : [Pending], notices);
        // The new run joins whatever could be read: 2 records after the plain file, 1 after the
        // others.
        Assert.Equal(read + 1, Cache.PlayerData.UnresolvedPlaythroughRecords.Count);
    }

    /// <summary>
    /// Asks for the instance each time, so after Reloaded it means the new cache; a cache saved in
    /// a variable before that is the old one.
    /// </summary>
    private static PlaythroughCache Cache => PlaythroughCache.Instance;

    /// <summary>What the file holds now, read as another copy of the game would.</summary>
    private static List<CachedPlayerData> FileList() =>
        XmlConverter.Deserialize<List<CachedPlayerData>>(
            PlaythroughCache.Decrypt(File.ReadAllText(FilePath))
        )!;

    /// <summary>
    /// Has no line for the correct answers, so tests can expect a single score for each
    /// playthrough.
    /// </summary>
    private static List<PlaythroughScore> Scores(int points) =>
        [
            new()
            {
                ScoreCategory = "score",
                Total = points,
                AffectsHighScore = true,
            },
        ];

    /// <summary>
    /// PlayerData shows only the entry of the signed-in user and current module, so the player and
    /// module here must match those of the test host.
    /// </summary>
    private static string PlainFile() =>
        XmlConverter.Serialize<List<CachedPlayerData>>([
            new()
            {
                Player = new() { Id = 1 },
                ModuleName = "ShopFloor",
                UnresolvedPlaythroughRecords =
                [
                    new()
                    {
                        Id = -1,
                        ScenarioToken = Rush,
                        Score = 10,
                    },
                ],
            },
        ]);

    /// <summary>Hears every notice of a result, in this start of the game.</summary>
    private void Listen()
    {
        EventBus.Subscribe<ErrorNotification>(notice =>
        {
            notices.Add(notice.TitleContent);
            published.Add(notice);
        });
        EventBus.Subscribe<ResultSentNotification>(notice =>
        {
            notices.Add(notice.TitleContent);
            published.Add(notice);
        });
    }

    /// <summary>A new cache, as in the next scene, which reads the file afresh.</summary>
    private PlaythroughCache Reloaded()
    {
        // The step lets the destruction take effect before the instance is asked for again. This
        // replaces the shared cache, so tests that use Cache afterwards get the new one too.
        Cache.SceneObject.Destroy();
        host.Step();
        return Cache;
    }

    /// <summary>
    /// Whose name stands in SentBy as the sender of a kept record.
    /// </summary>
    public enum Claimant
    {
        RunningCopy,
        KilledCopy,
        EarlierForm,
    }
}
