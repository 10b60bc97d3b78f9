namespace Training.Scenarios.Offline;

/// <summary>A scenario's progress as the offline file holds it: the numbers of its progress record, without the scenario.</summary>
public sealed record CachedProgress
{
    public int Tries { get; set; }

    public int Highscore { get; set; }

    public int TotalScore { get; set; }

    public int TotalCorrectAnswers { get; set; }

    public int MaxPercentCorrect { get; set; }

    public int TotalAnswers { get; set; }
}
