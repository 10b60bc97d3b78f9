using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Playtest.Benching;

/// <summary>Measures the real game and prints one figure a line. docs/performance.md explains each.</summary>
internal static class BenchCommand
{
    public const string Usage = "bench [start|memory|content|shop|module|steps|process...] [SCENARIO]";

    /// <summary>The longest module, and the one in which the player walks most.</summary>
    private const string DefaultScenario = "quiet_afternoon";

    /// <summary>The step scenario with the most steps, half dialogs and half minigames.</summary>
    public const string DefaultStepScenario = "hands_and_cloths";

    /// <summary>The till lesson with the most screens, with a prompt, a delay and a sound among its phases.</summary>
    public const string DefaultProcessModule = "till_oat_latte";

    private const string VirtualDisplay = "/usr/bin/xvfb-run";

    private static readonly string[] Sections =
    [
        "start",
        "memory",
        "content",
        "shop",
        "module",
        "steps",
        "process",
    ];

    public static int Run(string[] options)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay)
        {
            // Offscreen, no picture is ever handed to a display, so the frames would look cheaper than they are.
            if (File.Exists(VirtualDisplay))
                return RunOnVirtualDisplay(options);
            Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "offscreen");
            SDL.SDL3.SDL_SetHintWithPriority(
                "SDL_VIDEO_DRIVER",
                "offscreen",
                SDL.SDL_HintPriority.SDL_HINT_OVERRIDE
            );
        }

        var scenario = options.Except(Sections).FirstOrDefault(DefaultScenario);
        bool Wants(string section) => options.Contains(section) || !options.Intersect(Sections).Any();

        // First, as at a real login: the heaps that the later sections leave behind make every collection slower.
        if (Wants("content"))
            ContentBench.Measure();
        if (Wants("start"))
            ExecutableBench.MeasureStart();
        if (Wants("memory"))
            ExecutableBench.MeasureMemory(scenario);
        if (Wants("module"))
            FrameBench.MeasureModule(scenario);
        if (Wants("steps"))
            FrameBench.MeasureStepScenario(DefaultStepScenario);
        if (Wants("process"))
            FrameBench.MeasureProcess(DefaultProcessModule);
        if (Wants("shop"))
            FrameBench.MeasureBusyShop();
        return 0;
    }

    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    private static bool HasDisplay =>
        Array.Exists(
            ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"],
            name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))
        );

    private static int RunOnVirtualDisplay(string[] options)
    {
        using var bench = Process.Start(
            VirtualDisplay,
            ["-a", "-s", "-screen 0 1600x900x24", ExecutableBench.PathOf("Playtest"), "bench", .. options]
        );
        bench.WaitForExit();
        return bench.ExitCode;
    }
}
