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
            var watch = Stopwatch.StartNew();
            OnFreshMachine(machine => PlayThrough(machine, Shifts));
            var lifetime = watch.Elapsed;
            foreach (
                var moments in Enumerable
                    .Range(0, count)
                    .Select(_ => lifetime * chance.NextDouble())
                    .Chunk(KillsPerMachine)
            )
                OnFreshMachine(machine => KillAt(machine, moments));
        });

    /// <summary>Plays two copies at once on an empty data folder, and demands every shift of both.</summary>
    public static int Twins(int rounds) =>
        Judge(() =>
        {
            for (var round = 0; round < rounds; round++)
                OnFreshMachine(PlayTwins);
        });

    private static void KillAt(DirectoryInfo machine, TimeSpan[] moments)
    {
        var stored = 0;
        foreach (var moment in moments)
        {
            using var game = new GameProcess(machine, int.MaxValue);
            game.KillAfter(moment);
            Demand(stored, game.Found ?? stored);
            stored = game.Stored ?? game.Found ?? stored;
            Console.WriteLine(
                $"killed after {moment.TotalSeconds:F1} s, {(game.Found is null ? "on the way in" : "in play")}, {stored} stored"
            );
        }
        Demand(stored, PlayThrough(machine, shifts: 0));
    }

    private static void PlayTwins(DirectoryInfo machine)
    {
        using GameProcess one = new(machine, Shifts),
            other = new(machine, Shifts);
        one.AwaitSuccess();
        other.AwaitSuccess();
        Demand(2 * Shifts, PlayThrough(machine, shifts: 0));
        Console.WriteLine($"two copies stored {2 * Shifts} shifts");
    }

    /// <returns>The shifts that the game found at its start.</returns>
    private static int PlayThrough(DirectoryInfo machine, int shifts)
    {
        using var game = new GameProcess(machine, shifts);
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
}
