using System.Linq;
using Game;
using Rig;

namespace Playtest.Soaking;

/// <summary>Plays the whole game headless with random input, and says what broke. The same seed plays the same way.</summary>
internal static class SoakCommand
{
    public const string Usage = "soak MINUTES SEED [SIGN-IN]";

    private const int LogLinesShown = 15;

    /// <returns>The exit code: 0 only if nothing gave way.</returns>
    /// <param name="signIn">How the soak signs in, as the game's "signIn=" option names it; the password by default.</param>
    public static int Run(int minutes, int seed, string signIn = SoakSignIn.Password)
    {
        var way = new SoakSignIn(signIn);
        using var host = new TestHost(DunmarrowGame.Package(), seed, practice: way.Practice);
        way.Prepare(host);
        var journal = new Journal();
        var tally = new Tally();
        try
        {
            new Soak(host, new Random(seed), journal, tally, way).Play(minutes * 60);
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
