namespace Core.Scoring;

/// <summary>The rules that turn a result into 0 to 5 stars.</summary>
public static class ScoreUtility
{
    private static ReadOnlySpan<int> StarThresholds => [1, 25, 50, 80, 100];

    /// <summary>The stars of a full rating.</summary>
    public static int MostStars => StarThresholds.Length;

    public static int StarsFromPercentage(int percentage) =>
        StarThresholds.LastIndexOfAnyInRange(int.MinValue, percentage) + 1;

    /// <summary>0 for anything but 1 to 5 stars.</summary>
    public static int PercentageRequiredForStars(int stars) =>
        stars >= 1 && stars <= StarThresholds.Length ? StarThresholds[stars - 1] : 0;

    public static int StarsFromScoreAndMaxStarsThresholdScore(
        int achievedScore,
        int maxStarsScoreThreshold
    ) =>
        StarsFromPercentage(
            maxStarsScoreThreshold == 0
                ? int.Sign(achievedScore) * 100
                : (int)((float)achievedScore / maxStarsScoreThreshold * 100)
        );

    /// <summary>The points that make a percentage of the maximum.</summary>
    public static int PercentOfMax(int affectsPercentageScoreSum, int maxScore) =>
        (int)(maxScore / 100f * affectsPercentageScoreSum);
}
