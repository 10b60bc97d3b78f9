/*
 * Fills the database from "accounts.json" with people and their finished runs. Entries whose id is
 * already stored are left out first; each remaining one goes through the accounts' own check, and
 * only a person who was added gets runs. Seeding again therefore adds no second set of runs to a
 * stored person.
 */
using System.IO;
using System.Text.Json;
using PracticeServer.Http;
using PracticeServer.Storage;

namespace PracticeServer.Sample;

/// <summary>Adds the people of "accounts.json" that the database does not hold yet.</summary>
internal static class SampleAccounts
{
    public static void Seed(
        PracticeOptions options,
        Course course,
        Database data,
        Accounts accounts,
        Playthroughs playthroughs
    )
    {
        var entries =
            JsonSerializer.Deserialize<Entry[]>(
                File.ReadAllText(Path.Combine(options.SampleFolder, "accounts.json")),
                Call.Json
            ) ?? [];
        // Read once before the loop, so a second entry with the same id in the file passes this
        // filter and is turned down by TryAdd instead.
        var known = accounts.All().Select(account => account.Id).ToHashSet();
        var scenarios = course.Scenarios();
        data.Atomically(() =>
        {
            foreach (
                var (account, password, percentages) in entries.Where(entry => !known.Contains(entry.User.Id))
            )
            {
                // Refused for a taken id or a look-alike name; skipping the rest keeps the runs
                // off an account that this entry did not create.
                if (
                    !accounts.TryAdd(
                        account,
                        password is null ? null : Secrets.HashPassword(password, options.PasswordIterations)
                    )
                )
                    continue;
                // Pairs by position and stops at the shorter list; absent percentages give no
                // runs.
                foreach (var (scenario, percentage) in scenarios.Zip(percentages ?? []))
                {
                    // 75 percent of a maximum of 200 gives 150.
                    var score = new Score(
                        "score",
                        scenario.MaxScore * percentage / 100,
                        scenario.MaxScore,
                        AffectsHighScore: true,
                        AffectsPercentage: true
                    );
                    playthroughs.Report(
                        account.Id,
                        playthroughs.Start(account.Id, scenario.Token),
                        Playthroughs.Stopped,
                        [score]
                    );
                }
            }
        });
    }

    /// <param name="User">The profile.</param>
    /// <param name="Password">Absent for a colleague who only fills the leaderboards.</param>
    /// <param name="Percentages">How well the person has played the catalogue's scenarios, in order.</param>
    private sealed record Entry(Account User, string? Password = null, int[]? Percentages = null);
}
