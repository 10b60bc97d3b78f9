using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using _Zembl.Scripts;
using Core.Gui.PanelSupervision;
using Game;
using Game.Screens;
using Rig;
using Scenarios;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Playtest.Ordeals;

/// <summary>
/// What a <see cref="GameProcess"/> runs for one step of <see cref="ResultsCommand"/>: a game headless on a data folder
/// and a database that outlive it, against a practice server that fails as the step asks.
/// </summary>
internal static class StagedPlayCommand
{
    public const string Name = "staged";

    /// <summary>Plays a step scenario for certification, and at once again, badly, while the first stop is held.</summary>
    public const string Replay = "replay";

    /// <summary>Plays a shift whose playthrough cannot be created, with a folder in place of the file that keeps it.</summary>
    public const string Unwritable = "unwritable";

    /// <summary>Plays a shift whose playthrough cannot be created, so that the game keeps it.</summary>
    public const string Keep = "keep";

    /// <summary>Signs in, and so uploads what was kept, against a server that stores each stop and answers late.</summary>
    public const string UploadLate = "upload-late";

    /// <summary>Signs in, and so uploads what was kept.</summary>
    public const string Next = "next";

    /// <summary>
    /// Plays a step scenario for certification whose stop the server holds unheard, then waits at the summary for the
    /// end of the process: a quit (SIGTERM, as the window's close) or a kill.
    /// </summary>
    public const string StopHeld = "stop-held";

    /// <summary>As <see cref="StopHeld"/>, against a server that takes the stop at once and answers late.</summary>
    public const string StopAnsweredLate = "stop-late";

    /// <summary>Printed once the summary shows and the stop is still on its way.</summary>
    public const string AtSummary = "at-summary";

    /// <summary>Printed at a quit after the game has said that a run whose stop was on its way is kept.</summary>
    public const string SaidKept = "said-kept";

    /// <summary>Printed when the sign-in of <see cref="Next"/> showed that a run left by an earlier game was sent.</summary>
    public const string SaidSent = "said-sent";

    /// <summary>Goes before what the game said of a result that it had not kept on disk.</summary>
    public const string Untrue = "untrue";

    private const string Shift = "morning_rush";
    private const string StopPath = "PATCH /api/v1/playthroughs/";
    private const string CreatePath = "POST /api/v1/playthroughs";
    private const float SettleSeconds = 8;
    private const float RetrySeconds = 60;
    private const string QuitSaysKept = "kept on this device and are sent at the next sign-in";

    /// <returns>The exit code: 0 once the step was played, whatever the game logged.</returns>
    public static int Run(string dataFolder, string step)
    {
        try
        {
            Play(dataFolder, step);
            return 0;
        }
        catch (RigException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>The course with the step scenarios, in every step, so that each run's scenario is known.</summary>
    public static PracticeSetup Practice(
        string dataFolder,
        IReadOnlyDictionary<string, TimeSpan>? lateAnswers = null
    )
    {
        var setup = new PracticeSetup
        {
            DatabaseFolder = Path.Combine(dataFolder, "Practice"),
            LateAnswers = lateAnswers,
        };
        foreach (var (path, text) in StepCourse.Practice().Course)
            setup.Course[path] = text;
        return setup;
    }

    private static void Play(string dataFolder, string step)
    {
        if (step == Unwritable)
            Directory.CreateDirectory(Path.Combine(dataFolder, PlaythroughCache.FileName));
        var late = step is UploadLate or StopAnsweredLate
            ? new Dictionary<string, TimeSpan> { [StopPath] = TimeSpan.FromMinutes(5) }
            : null;
        var host = new TestHost(
            DunmarrowGame.Package(),
            practice: Practice(dataFolder, late),
            dataFolder: dataFolder
        );
        try
        {
            Play(host, dataFolder, step);
        }
        finally
        {
            host.Dispose();
        }
        if (step is StopHeld or StopAnsweredLate && host.HasLogged(QuitSaysKept))
            Console.WriteLine(SaidKept);
    }

    private static void Play(TestHost host, string dataFolder, string step)
    {
        // The faults are staged to be logged; what counts is what the server holds.
        host.ToleratesErrors = true;
        Core.User.AccessTokenCache.IsEnabled = true;
        if (step is Unwritable or Keep)
            host.Server.Break(CreatePath, Fault.ServerError);
        var journey = new Journey(host) { Shifts = [] };
        if (journey.Walk() is { } message)
            throw host.Failure($"The player was left at \"{message}\".");

        switch (step)
        {
            case Replay:
                ReplayWhileStopping(host);
                break;
            case Unwritable:
                PlayShiftWithTheFileInTheWay(host, journey, dataFolder);
                break;
            case Keep:
                journey.PlayShift(Shift);
                break;
            case UploadLate:
                // The command kills the game once the server holds the stop.
                host.Run(300);
                break;
            case StopHeld or StopAnsweredLate:
                AwaitEndAtSummary(host, held: step == StopHeld);
                return;
        }
        host.Run(SettleSeconds);
        if (host.TextsOnScreen().Contains(Core.Texts.Get(ResultNotice.SentTitleToken)))
            Console.WriteLine(SaidSent);
    }

    /// <summary>
    /// Plays for certification and waits at the summary, its stop unanswered, until the process is told to end; then
    /// quits as the game does (the host's disposal runs the quit hooks). A kill ends it while it waits.
    /// </summary>
    private static void AwaitEndAtSummary(TestHost host, bool held)
    {
        var terminated = new ManualResetEventSlim();
        using var registration = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            signal =>
            {
                signal.Cancel = true;
                terminated.Set();
            }
        );
        host.AddStepStandIns();
        if (held)
            host.Server.Break(StopPath, Fault.Slow);
        host.StartStepScenario(StepCourse.Till);
        host.RunUntil(() => Core.Backend.Playthrough.Id > 0, 30, "the run's playthrough");
        // A stop that the server takes and answers late must not hold the frames: the game plays on meanwhile.
        host.ReleaseClock();
        host.PlayStepScenario(right: true);
        host.RunUntil(
            () => PanelSupervisor.IsPanelShowing(ScenarioNames.ScoreSummaryPanel),
            30,
            "the summary"
        );
        // A second or two at the summary, well within the stop's time-out; then no more frames, so that it stays
        // unanswered however long the command takes to end the process.
        host.Run(2);
        Console.WriteLine(AtSummary);
        if (!terminated.Wait(TimeSpan.FromMinutes(3)))
            throw host.Failure("The game was never told to end.");
    }

    private static void ReplayWhileStopping(TestHost host)
    {
        host.AddStepStandIns();
        host.Server.Break(StopPath, Fault.Slow);
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario(right: true);
        // "Play again", then "Play for certification", on the summary, before the first stop is answered.
        host.ClickWhenReady("summary.restart");
        host.ClickWhenReady("play_again.certify");
        host.RunUntil(() => ScenarioDriver.Instance.IsActive, 30, "the second run");
        host.PlayStepScenario(right: false);
        host.Run(SettleSeconds);
        host.Server.Mend();
    }

    /// <summary>The notice may say that the result is kept only once the file holds it; the folder then goes.</summary>
    private static void PlayShiftWithTheFileInTheWay(TestHost host, Journey journey, string dataFolder)
    {
        var file = Path.Combine(dataFolder, PlaythroughCache.FileName);
        host.OpenBriefing(Shift);
        new ShiftBot(host).Play(() => GameTimer.IsRunning && !GameTimer.IsPaused);
        journey.EndShift();
        host.WaitForPanel(PanelNames.ScoreScreen);
        for (var frame = 0; frame < 5 / TestHost.FrameSeconds; frame++)
        {
            host.Step();
            if (
                host.TextsOnScreen().Find(text => text.Contains("kept on this device")) is { } claim
                && !File.Exists(file)
            )
            {
                Console.WriteLine($"{Untrue} {claim}");
                break;
            }
        }
        host.LeaveScoreboard();
        Directory.Delete(file);
        // A game that could not keep the result tries again while it runs.
        for (var frame = 0; frame < RetrySeconds / TestHost.FrameSeconds && !File.Exists(file); frame++)
            host.Step();
    }
}
