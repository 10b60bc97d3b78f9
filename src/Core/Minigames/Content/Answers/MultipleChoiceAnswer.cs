namespace Core.Minigames;

/// <summary>An answer that is right or wrong by itself.</summary>
public sealed class MultipleChoiceAnswer : CompetenceAnswer
{
    public bool IsCorrect { get; set; }
}
