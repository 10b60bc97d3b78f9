using System.Diagnostics;
using System.IO;
using Engine.Storage;

namespace Playtest.Benching;

/// <summary>The figures that only the game's own executable can give. Each run is a first start, on an empty data folder.</summary>
internal static class ExecutableBench
{
    private const int Starts = 5;

    public static string PathOf(string program) =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? $"{program}.exe" : program);

    public static void MeasureStart()
    {
        List<double> bare = [],
            game = [];
        for (var i = 0; i < Starts; i++)
        {
            bare.Add(Run(new(PathOf("Playtest"), BareWindow.Command)));
            game.Add(Run(Game(scenario: "")));
        }
        BenchCommand.Print("start_ratio", game.Median() / bare.Median());
        BenchCommand.Print("start_ms", game.Median());
        BenchCommand.Print("bare_window_ms", bare.Median());
    }

    public static void MeasureMemory(string scenario) => Run(Game(scenario));

    private static ProcessStartInfo Game(string scenario) =>
        new(PathOf("Dunmarrow"))
        {
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
                [Stowaway.ScenarioVariable] = scenario,
            },
        };

    /// <summary>Runs a program to its end, passes on the figures that it prints, and gives the time to its first frame.</summary>
    private static double Run(ProcessStartInfo program)
    {
        var data = Directory.CreateTempSubdirectory("dunmarrow-");
        program.Environment[DataFolder.EnvironmentVariable] = data.FullName;
        // The sample user's token must not end up in the keyring of whoever runs this.
        program.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
        (program.RedirectStandardOutput, program.RedirectStandardError) = (true, true);

        var start = Stopwatch.GetTimestamp();
        using var process =
            Process.Start(program)
            ?? throw new InvalidOperationException($"{program.FileName} did not start.");
        var complaints = process.StandardError.ReadToEndAsync();
        double? firstFrame = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == Stowaway.FirstFrameSignal)
                firstFrame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            else if (firstFrame is not null)
                Console.WriteLine(line);
        }
        process.WaitForExit();
        data.Delete(recursive: true);
        return process.ExitCode == 0 && firstFrame is { } milliseconds
            ? milliseconds
            : throw new InvalidOperationException($"{program.FileName} failed: {complaints.Result}");
    }
}
