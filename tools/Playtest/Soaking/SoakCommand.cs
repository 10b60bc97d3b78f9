using System.Linq;
using Game;
using Rig;

namespace Playtest.Soaking;

/// <summary>Plays the whole game headless with random input, and says what broke. The same seed plays the same way.</summary>
internal static class SoakCommand
{
    public static string Usage => $"soak MINUTES SEED [{SignInWay.Names}]";

    private const int LogLinesShown = 15;

    /// <returns>The exit code: 0 only if nothing gave way.</returns>
    public static int Run(int minutes, int seed, SignInWay.Ways way = SignInWay.Ways.Password)
    {
        var journal = new Journal();
        using var host = new TestHost(
            DunmarrowGame.Package(),
            seed,
            practice: new() { Company = way == SignInWay.Ways.Password ? null : "codes" }
        );
        var tally = new Tally();
        try
        {
            new Soak(host, new Random(seed), journal, tally, new SignInWay(host, journal, way)).Play(
                minutes * 60
            );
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
