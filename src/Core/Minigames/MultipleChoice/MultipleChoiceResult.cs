namespace Core.Minigames;

/// <summary>The end of a multiple choice, with the answers in the order in which they were picked.</summary>
public sealed class MultipleChoiceResult(
    IMinigameContext context,
    MultipleChoiceMinigameElement element,
    IEnumerable<MultipleChoiceAnswer> selectedAnswers,
    float correctPercent,
    bool isForceQuit
) : MinigameElementResult<MultipleChoiceMinigameElement>(context, element, correctPercent, isForceQuit)
{
    public MultipleChoiceResult(
        IMinigameContext context,
        MultipleChoiceMinigameElement element,
        MultipleChoiceAnswer selectedAnswer,
        float correctPercent,
        bool isForceQuit
    )
        : this(context, element, [selectedAnswer], correctPercent, isForceQuit) { }

    public IEnumerable<MultipleChoiceAnswer> SelectedAnswers => selectedAnswers;
}
