namespace PracticeServer.Storage;

/// <summary>A stopped playthrough and what its scores amount to.</summary>
internal sealed record FinishedRun(int UserId, string Scenario, IReadOnlyList<Score> Scores)
{
    public long Points => Scores.Where(score => score.AffectsHighScore).Sum(score => (long)score.Total);

    public int Percentage
    {
        get
        {
            var counted = Scores.Where(score => score.AffectsPercentage).ToList();
            var max = counted.Sum(score => (long)score.Max);
            // Each score gives no more than its max: a shift's points may pass it, and would otherwise make up for
            // another score's shortfall.
            var reached = counted.Sum(score => Math.Min((long)score.Total, score.Max));
            return max > 0 ? (int)Math.Clamp(100 * reached / max, 0, 100) : 0;
        }
    }

    /// <summary>
    /// Whether another report of the run counts for the same: the same points and the same percentage, which is all
    /// that a scorecard or a leaderboard takes from it. A game may send one stop in two forms, as it reports a run
    /// that it kept on the device with the points and the percentage as scores of their own.
    /// </summary>
    public bool CountsAs(FinishedRun other) => (Points, Percentage) == (other.Points, other.Percentage);
}
