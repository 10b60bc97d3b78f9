namespace Training.Scenarios;

/// <summary>How one counted step of a step scenario went.</summary>
public enum StepChoice
{
    Correct = 0,
    Incorrect = 1,
    Hint = 2,
}
