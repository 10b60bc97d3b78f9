using Core.Utilities;

namespace ApplicationTraining;

/// <summary>The scene's tuning of application training: how many wrong answers in a row bring the hint and the solution.</summary>
public sealed class ApplicationTrainingProjectSettings : Highlander<ApplicationTrainingProjectSettings>
{
    [Stored]
    public int numIncorrectClicksForHint = 3;

    [Stored]
    public int numIncorrectClicksForSolution = 4;

    public int NumIncorrectClicksForHint
    {
        get => numIncorrectClicksForHint;
        set => numIncorrectClicksForHint = value;
    }

    public int NumIncorrectClicksForSolution
    {
        get => numIncorrectClicksForSolution;
        set => numIncorrectClicksForSolution = value;
    }
}
