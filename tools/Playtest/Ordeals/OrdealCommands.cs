using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Playtest.Ordeals;

/// <summary>The faults that take real processes: being killed, and sharing the data folder with a second copy.</summary>
internal static class OrdealCommands
{
    public const string KillsUsage = "kills COUNT SEED";
    public const string TwinsUsage = "twins ROUNDS";

    // A first start writes the most, so no data folder is kept for long.
    private const int KillsPerMachine = 5;
    private const int Shifts = 4;

    /// <summary>Kills the game at random moments of its start and its first shifts, and starts it again each time.</summary>
    public static int Kills(int count, int seed) =>
        Judge(() =>
        {
            var chance = new Random(seed);
            var (wayIn, play) = (TimeSpan.Zero, TimeSpan.Zero);
            OnFreshMachine(machine => (wayIn, play) = Measure(machine));
            // By turns: the way in takes so much longer that chance alone would seldom strike a shift.
            var moments = Enumerable
                .Range(0, count)
                .Select(i => new Moment(
                    IsInPlay: i % 2 == 1,
                    (i % 2 == 1 ? play : wayIn) * chance.NextDouble()
                ));
            foreach (var some in moments.Chunk(KillsPerMachine))
                OnFreshMachine(machine => KillAt(machine, some));
        });

    /// <summary>
    /// Keeps a shift on the device with no playthrough of its own, then plays two copies at once on that data folder,
    /// each of which signs in and so would send it; demands every shift of both, and the kept one once.
    /// </summary>
    public static int Twins(int rounds) =>
        Judge(() =>
        {
            for (var round = 0; round < rounds; round++)
                OnFreshMachine(PlayTwins);
        });

    private static (TimeSpan WayIn, TimeSpan Play) Measure(DirectoryInfo machine)
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameProcess(machine, Shifts);
        game.AwaitMenu();
        var wayIn = watch.Elapsed;
        game.AwaitSuccess();
        return (wayIn, watch.Elapsed - wayIn);
    }

    private static void KillAt(DirectoryInfo machine, Moment[] moments)
    {
        var stored = 0;
        foreach (var moment in moments)
        {
            using var game = new GameProcess(machine, int.MaxValue);
            if (moment.IsInPlay)
                game.AwaitMenu();
            game.KillAfter(moment.Delay);
            Demand(stored, game.Found ?? stored);
            stored = game.Stored ?? game.Found ?? stored;
            Console.WriteLine(
                $"killed {moment.Delay.TotalSeconds:F1} s after the {(moment.IsInPlay ? "menu" : "start")}, {stored} stored"
            );
        }
        Demand(stored, CountAtNextStart(machine));
    }

    private static void PlayTwins(DirectoryInfo machine)
    {
        // The backend refuses to start its playthrough, so the shift is kept and sent at the next sign-in.
        using (
            var keeping = new GameProcess(
                machine,
                [StagedPlayCommand.Name, GameProcess.DataFolderOf(machine), StagedPlayCommand.Keep]
            )
        )
            keeping.AwaitSuccess();
        // Both sign in while the first send of the kept shift is on its way.
        using (
            GameProcess one = new(machine, Shifts, lateStarts: true),
                other = new(machine, Shifts, lateStarts: true)
        )
        {
            one.AwaitSuccess();
            other.AwaitSuccess();
        }
        const int played = 2 * Shifts + 1;
        Demand(played, CountAtNextStart(machine));
        var runs = ResultsCommand.Stopped(machine);
        if (runs.Count != played)
            throw new OrdealException(
                $"A kept shift and {2 * Shifts} shifts of two copies at once were played, and the server holds {ResultsCommand.Describe(runs)}."
            );
        Console.WriteLine($"two copies stored {2 * Shifts} shifts, and the one kept before once");
    }

    private static int CountAtNextStart(DirectoryInfo machine)
    {
        using var game = new GameProcess(machine, shifts: 0);
        game.AwaitSuccess();
        return game.Found ?? 0;
    }

    private static void Demand(int stored, int found)
    {
        if (found < stored)
            throw new OrdealException($"{stored} shifts had been stored, but the next start found {found}.");
    }

    /// <summary>After a failure the folder stays, to be looked at.</summary>
    private static void OnFreshMachine(Action<DirectoryInfo> ordeal)
    {
        var machine = Directory.CreateTempSubdirectory("dunmarrow-ordeal-");
        Console.WriteLine(machine.FullName);
        ordeal(machine);
        if (machine.GetFiles("*.corrupt", SearchOption.AllDirectories) is [var damaged, ..])
            throw new OrdealException($"{damaged.Name} was left half written.");
        machine.Delete(recursive: true);
    }

    private static int Judge(Action ordeal)
    {
        try
        {
            ordeal();
            return 0;
        }
        catch (OrdealException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <param name="IsInPlay">Whether the delay counts from the menu instead of from the start.</param>
    /// <param name="Delay">How long the game is left to run.</param>
    private readonly record struct Moment(bool IsInPlay, TimeSpan Delay);
}
