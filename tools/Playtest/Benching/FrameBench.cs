using System.Linq;
using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Game.Art.People;
using Game.Scenes.People;
using Rig;
using static Playtest.Benching.BenchCommand;

namespace Playtest.Benching;

/// <summary>The figures about frames: on the menu, over a whole module, and in the shop at its busiest.</summary>
internal static class FrameBench
{
    private const int Customers = 8;
    private const int Throng = 40;

    /// <summary>Wrong clicks, each before one of the first answers, so that hints and the solution are drawn too.</summary>
    private const int ProcessMistakes = 4;

    public static void MeasureModule(string scenario)
    {
        using var meter = new FrameMeter();
        var host = meter.Host;
        host.PlayToMenu();
        // Until every car has passed once.
        meter.Drawn(() => host.Step(10));
        host.Run(60);
        meter.Drawn(() => host.Run(1));
        // A collection that runs in the background would count as allocation.
        GC.Collect();
        var resting = meter.Drawn(() => host.Run(12));
        Print("idle_bytes", resting.Where(frame => !frame.UsesNetwork).Average(frame => frame.Bytes));
        Print("idle_bytes_with_probe", resting.Average(frame => frame.Bytes));

        host.OpenBriefing(scenario);
        MeasurePlay(meter, PlayFigures.Module, () => new ShiftBot(host).Play());
    }

    /// <summary>The second road as the bot plays it: from the first step to the end of the last.</summary>
    public static void MeasureStepScenario(string resourceId)
    {
        using var meter = new FrameMeter();
        var host = meter.Host;
        // As the module's figures start once its briefing shows, these start once the loading panel has gone.
        LeadIn(meter, () => host.StartStepScenario(resourceId));
        MeasurePlay(meter, PlayFigures.Named("steps"), () => host.PlayStepScenario());
    }

    /// <summary>
    /// A till lesson as the bot plays it, with a wrong click before its first answers, on the trainee's clicks, keys
    /// and drags: from its first phase to its end, and the memory with its recorded screens loaded.
    /// </summary>
    public static void MeasureProcess(string module)
    {
        using var meter = new FrameMeter();
        var host = meter.Host;
        LeadIn(
            meter,
            () =>
            {
                host.StartStepScenario(module);
                host.RunUntil(
                    () => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName),
                    20,
                    "the player"
                );
            }
        );

        long loadedBytes = 0;
        MeasurePlay(
            meter,
            PlayFigures.Named("process"),
            () =>
                host.PlayProcess(
                    mistakes: ProcessMistakes,
                    watch: () =>
                        // Taken on the way, while every screen of the lesson so far is still held.
                        loadedBytes = long.Max(loadedBytes, Environment.WorkingSet)
                )
        );
        Print("process_loaded_mb", loadedBytes / (1024.0 * 1024));
        Print("process_screens_mb", RecordedScreenBytes() / (1024.0 * 1024));
    }

    /// <summary>The pixels of the recorded screens that the player holds now, at four bytes each.</summary>
    private static long RecordedScreenBytes() =>
        AppTrainingPlayPanel.Find() is { } player
            ? player
                .SceneObject.GetAllInChildren<Engine.UI.Graphics.Image>()
                .Select(image => image.Sprite?.Texture)
                .OfType<Engine.Imaging.Texture>()
                .Distinct()
                .Sum(texture => 4L * texture.Width * texture.Height)
            : 0;

    public static void MeasureBusyShop()
    {
        using var meter = new FrameMeter();
        var host = meter.Host;
        host.PlayToMenu();
        host.StartShift("morning_rush");
        var guests = Enumerable.Range(0, Throng).Select(Guest).ToArray();
        void Admit(int count)
        {
            foreach (var (index, guest) in guests.Index())
                guest.IsActive = index < count;
        }
        foreach (var guest in guests)
            host.Add(guest);

        // Long enough for the first chores to appear and for the compiler to finish with the hot code.
        Admit(Customers);
        meter.Prepared(() => host.Run(10));
        meter.Drawn(() => LookRound(host, times: 2));

        var frames = meter.Drawn(() => LookRound(host, times: 6));
        var empty = meter.EmptyMilliseconds;
        Print("frame_ratio", Times(frames).Median() / empty);
        Print("still_frame_ratio", Times(frames.Where(frame => !frame.HasCameraMoved)).Median() / empty);
        Print("moving_frame_ratio", Times(frames.Where(frame => frame.HasCameraMoved)).Median() / empty);
        Print("draw_calls", frames.Max(frame => frame.DrawCalls));
        Print("frame_ms", Times(frames).Median());
        Print("empty_ms", empty);

        // In turns, so that both meet the same load.
        List<double> few = [],
            many = [];
        for (var round = 0; round < 4; round++)
        {
            foreach (var (count, times) in new[] { (Customers, few), (Throng, many) })
            {
                Admit(count);
                host.Run(1);
                times.AddRange(Times(meter.Prepared(() => LookRound(host, times: 2))));
            }
        }
        Print("logic_ratio", few.Median() / empty);
        Print("crowd_growth", many.Median() / few.Median());
        Print("logic_ms", few.Median());
    }

    /// <summary>
    /// From the menu into a run, drawn as the game draws it: otherwise the first measured frame would be the first
    /// drawn one, which uploads every picture, compiles every shader and traces the light of the shop (about 20 MB and
    /// most of a second). Ends on a collected heap.
    /// </summary>
    private static void LeadIn(FrameMeter meter, Action start)
    {
        meter.Host.PlayToMenu();
        meter.Drawn(() => meter.Host.Run(10));
        meter.Drawn(start);
        GC.Collect();
    }

    /// <summary>Measures every frame of the play, drawn, and prints its figures under their names.</summary>
    private static void MeasurePlay(FrameMeter meter, PlayFigures names, Action play)
    {
        var (allBytes, ownBytes) = (GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread());
        var frames = meter.Drawn(play);
        var backgroundBytes =
            GC.GetTotalAllocatedBytes() - allBytes - (GC.GetAllocatedBytesForCurrentThread() - ownBytes);
        var times = Times(frames);
        Print(names.Spread, times.Percentile(99) / times.Median());
        Print(names.Bytes, frames.Average(frame => frame.Bytes));
        Print(names.BackgroundBytes, (double)backgroundBytes / frames.Length);
        Print($"{names.Prefix}_frame_ratio", times.Median() / meter.EmptyMilliseconds);
        Print($"{names.Prefix}_frames", frames.Length);
        Print($"{names.Prefix}_median_ms", times.Median());
        Print($"{names.Prefix}_p99_ms", times.Percentile(99));
        Print($"{names.Prefix}_longest_ms", times.Max());
    }

    private static double[] Times(IEnumerable<FrameMeter.Frame> frames) =>
        [.. frames.Select(frame => frame.Milliseconds)];

    /// <summary>One more customer, complete with face, brain and navigator, walking about in front of the till.</summary>
    private static SceneObject Guest(int number)
    {
        var guest = Person.Build(
            Cast.Customers[number % Cast.Customers.Count] with
            {
                Archetype = $"Extra{number}",
            }
        );
        guest.Transform.Position = new Vector3(number % 8 * 0.7f - 2.5f, 0, 0.3f - number / 8 * 0.7f);
        return guest.With(new Wanderer());
    }

    /// <summary>Turns to either side and back by the keys, for two thirds of the time, with the guests always in view.</summary>
    private static void LookRound(TestHost host, int times)
    {
        for (var i = 0; i < times; i++)
        {
            host.Hold(0.25f, Key.A);
            host.Hold(0.5f, Key.D);
            host.Hold(0.25f, Key.A);
            host.Run(0.7f);
        }
    }

    /// <summary>The names of a play's figures: the module's first three are its own, the others all take the prefix.</summary>
    private sealed record PlayFigures(string Prefix, string Spread, string Bytes, string BackgroundBytes)
    {
        public static PlayFigures Module { get; } =
            new("module", "frame_spread", "play_bytes", "play_background_bytes");

        public static PlayFigures Named(string prefix) =>
            new(prefix, $"{prefix}_frame_spread", $"{prefix}_play_bytes", $"{prefix}_background_bytes");
    }
}
