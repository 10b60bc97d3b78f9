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
            return max > 0 ? (int)Math.Clamp(100 * counted.Sum(score => (long)score.Total) / max, 0, 100) : 0;
        }
    }
}
