using Core.Scoring;

namespace ApplicationTraining.Model;

/// <summary>The trainee's results of one module.</summary>
public sealed class AppTrainingModuleData
{
    private const int StarsOfCertificate = 5;

    public int Tries { get; set; }
    public int Highscore { get; set; }
    public int TotalScore { get; set; }
    public int TotalCorrectAnswers { get; set; }
    public int MaxPercentCorrect { get; set; }
    public int TotalAnswers { get; set; }

    /// <summary>0 to 5 stars for <see cref="MaxPercentCorrect"/>.</summary>
    public int GetNumStars() => ScoreUtility.StarsFromPercentage(MaxPercentCorrect);

    /// <summary>Only five stars certify; four do not.</summary>
    public bool IsCertified() => IsCertified(GetNumStars());

    public bool IsCertified(int numStars) => numStars >= StarsOfCertificate;
}
