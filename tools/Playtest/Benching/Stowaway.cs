using System.Diagnostics;
using System.Linq;
using System.Threading;
using _Zembl.Scripts.StoryboardFrames;
using Engine.Platform;
using Engine.Routines;
using Rig;

namespace Playtest.Benching;

/// <summary>
/// Rides inside the game's own executable. It reports the first frame, and plays a module if one is named: the bot
/// has a thread of its own, which runs only while the game's waits for it between two frames.
/// </summary>
internal sealed class Stowaway : Component
{
    public const string ScenarioVariable = "DUNMARROW_BENCH_SCENARIO";
    public const string FirstFrameSignal = "first frame";

    /// <summary>The loop keeps to real time, and a whole module has to fit into the benchmark's.</summary>
    private const float ModuleSpeed = 8;

    private readonly SemaphoreSlim botsTurn = new(0);
    private readonly SemaphoreSlim gamesTurn = new(0);
    private readonly List<(double Milliseconds, bool IsInModule)> frames = [];
    private bool isInModule;

    public static void Board() => Stage.SceneLoaded += Hide;

    protected override void WhenCreated() => StartRoutine(Ride());

    private static void Hide(Scene scene, SceneLoadMode mode)
    {
        Stage.SceneLoaded -= Hide;
        Stage.KeepAcrossScenes(SceneObject.Create(nameof(Stowaway)).Add(new Stowaway()));
    }

    private System.Collections.IEnumerator Ride()
    {
        yield return Wait.EndOfFrame;
        Console.WriteLine(FirstFrameSignal);
        if (Environment.GetEnvironmentVariable(ScenarioVariable) is not { Length: > 0 } scenario)
        {
            Application.Quit();
            yield break;
        }

        new Thread(() => Play(scenario)) { IsBackground = true }.Start();
        while (true)
        {
            gamesTurn.Wait();
            var start = Stopwatch.GetTimestamp();
            yield return Wait.EndOfFrame;
            frames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, isInModule));
            botsTurn.Release();
        }
    }

    private void Play(string scenario)
    {
        var host = TestHost.Follow(AwaitFrame);
        host.PlayToMenu();
        host.OpenBriefing(scenario);
        isInModule = true;
        new ShiftBot(host).Play();
        isInModule = false;
        host.LeaveScoreboard();
        using var process = Process.GetCurrentProcess();
        BenchCommand.Print("peak_mb", PeakMegabytes(process));

        // Both roads loaded: the step scenario's people, pictures and voices on top of the module's.
        isInModule = true;
        host.StartStepScenario(BenchCommand.DefaultStepScenario);
        host.PlayStepScenario();
        isInModule = false;
        host.Run(2);
        BenchCommand.Print("both_roads_peak_mb", PeakMegabytes(process));
        BenchCommand.Print("longest_stall_ms", frames.Max(frame => frame.Milliseconds));
        BenchCommand.Print(
            "longest_stall_in_module_ms",
            frames.Where(frame => frame.IsInModule).Max(frame => frame.Milliseconds)
        );
        Application.Quit();
        AwaitFrame();
    }

    private static double PeakMegabytes(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64 / (1024.0 * 1024);
    }

    private void AwaitFrame()
    {
        Clock.Scale = isInModule ? ModuleSpeed : 1;
        gamesTurn.Release();
        botsTurn.Wait();
    }
}
