using System.IO;
using _Zembl.Scripts;
using Game;
using Game.Screens;
using Rig;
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

    /// <summary>Goes before what the game said of a result that it had not kept on disk.</summary>
    public const string Untrue = "untrue";

    private const string Shift = "morning_rush";
    private const string StopPath = "PATCH /api/v1/playthroughs/";
    private const string CreatePath = "POST /api/v1/playthroughs";
    private const float SettleSeconds = 8;
    private const float RetrySeconds = 60;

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
        var late =
            step == UploadLate
                ? new Dictionary<string, TimeSpan> { [StopPath] = TimeSpan.FromMinutes(5) }
                : null;
        using var host = new TestHost(
            DunmarrowGame.Package(),
            practice: Practice(dataFolder, late),
            dataFolder: dataFolder
        );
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
        }
        host.Run(SettleSeconds);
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
