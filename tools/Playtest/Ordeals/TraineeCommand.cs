using System.IO;
using System.Linq;
using Core;
using Game;
using Rig;
using Scenarios.Models;

namespace Playtest.Ordeals;

/// <summary>What a <see cref="GameProcess"/> runs: short shifts, headless, on a data folder and a database that outlive it.</summary>
internal static class TraineeCommand
{
    public const string Name = "trainee";

    /// <summary>Goes before the number of finished shifts that the game learnt of when it started.</summary>
    public const string Found = "found";

    /// <summary>Goes before the number of finished shifts in the database, after each shift.</summary>
    public const string Stored = "stored";

    /// <summary>
    /// Asks for a backend that answers the start of each playthrough late, as a busy one does: what a copy sends at its
    /// sign-in is then still on its way when another copy signs in.
    /// </summary>
    public const string LateStarts = "late-starts";

    private const string StartPath = "POST /api/v1/playthroughs";
    private static readonly TimeSpan StartAnswerDelay = TimeSpan.FromSeconds(3);

    /// <returns>The exit code: 0 only if every shift was played with no logged error.</returns>
    public static int Run(string dataFolder, int shifts, bool lateStarts = false)
    {
        try
        {
            Play(dataFolder, shifts, lateStarts);
            return 0;
        }
        catch (RigException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Play(string dataFolder, int shifts, bool lateStarts)
    {
        using var host = new TestHost(
            DunmarrowGame.Package(),
            practice: new()
            {
                DatabaseFolder = Path.Combine(dataFolder, "Practice"),
                LateAnswers = lateStarts
                    ? new Dictionary<string, TimeSpan> { [StartPath] = StartAnswerDelay }
                    : null,
            },
            dataFolder: dataFolder
        );
        User.AccessTokenCache.IsEnabled = true;
        var journey = new Journey(host) { Shifts = [] };
        if (journey.Walk() is { } message)
            throw host.Failure($"The player was left at \"{message}\".");
        Console.WriteLine(
            $"{Found} {ScenarioData.Loaded.Scenarios.Sum(scenario => scenario.PlayerData.PlayCount)}"
        );

        for (var i = 0; i < shifts; i++)
        {
            journey.PlayShift(WorkingDay.Shifts[i % WorkingDay.Shifts.Count]);
            Console.WriteLine($"{Stored} {host.Server.Playthroughs.Count(run => run.State == "stopped")}");
        }
    }
}
