using System.Linq;
using Game;
using Rig;

namespace Playtest.Soaking;

/// <summary>Plays the whole game headless with random input, and says what broke. The same seed plays the same way.</summary>
internal static class SoakCommand
{
    public const string Usage = "soak MINUTES SEED";

    private const int LogLinesShown = 15;

    /// <returns>The exit code: 0 only if nothing gave way.</returns>
    public static int Run(int minutes, int seed)
    {
        using var host = new TestHost(DunmarrowGame.Package(), seed, practice: new());
        var journal = new Journal();
        var tally = new Tally();
        try
        {
            new Soak(host, new Random(seed), journal, tally).Play(minutes * 60);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The last actions:\n{journal}");
            Console.Error.WriteLine(
                $"The log ends:\n{string.Join('\n', host.Log.Select(line => line.Text).Reverse().Distinct().Take(LogLinesShown).Reverse())}"
            );
            Console.Error.WriteLine($"On screen: {string.Join(" | ", host.TextsOnScreen())}");
            Console.Error.WriteLine($"The soak failed with seed {seed}: {failure}");
            return 1;
        }

        Console.WriteLine($"seed {seed}\nminutes {minutes}\nactions {journal.Count}\n{tally}");
        return 0;
    }
}
