/*
 * Folds finished runs into one card whose best points and best percentage may come from different
 * runs.
 */
namespace PracticeServer.Storage;

/// <summary>What one user's runs of one scenario add up to.</summary>
internal sealed record Scorecard(int PlayCount, int TotalScore, int HighScore, int Percentage)
{
    /// <summary>
    /// The first matching arm wins, so 79 misses 80 and earns 3.
    /// </summary>
    public int Stars =>
        Percentage switch
        {
            >= 100 => 5,
            >= 80 => 4,
            >= 50 => 3,
            >= 25 => 2,
            > 0 => 1,
            _ => 0,
        };

    /// <summary>
    /// Points is long, so the sum widens and caps at int's limits instead of wrapping; no runs give
    /// zeros.
    /// </summary>
    public static Scorecard Of(IEnumerable<FinishedRun> runs) =>
        runs.Aggregate(
            new Scorecard(0, 0, 0, 0),
            (card, run) =>
                new(
                    card.PlayCount + 1,
                    int.CreateSaturating(card.TotalScore + run.Points),
                    Math.Max(card.HighScore, int.CreateSaturating(run.Points)),
                    Math.Max(card.Percentage, run.Percentage)
                )
        );
}
