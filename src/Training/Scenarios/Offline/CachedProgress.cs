using Scenarios.Models;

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

    public static CachedProgress Of(ScenarioPlayerData progress) =>
        new()
        {
            Tries = progress.Tries,
            Highscore = progress.Highscore,
            TotalScore = progress.TotalScore,
            TotalCorrectAnswers = progress.TotalCorrectAnswers,
            MaxPercentCorrect = progress.MaxPercentCorrect,
            TotalAnswers = progress.TotalAnswers,
        };

    /// <summary>Puts the numbers back, as when a run that had changed them turns out not to count.</summary>
    public void RestoreTo(ScenarioPlayerData progress)
    {
        (progress.Tries, progress.Highscore, progress.TotalScore) = (Tries, Highscore, TotalScore);
        (progress.TotalCorrectAnswers, progress.MaxPercentCorrect, progress.TotalAnswers) = (
            TotalCorrectAnswers,
            MaxPercentCorrect,
            TotalAnswers
        );
        progress.Scenario.NotifyPlayerDataUpdated();
    }
}
