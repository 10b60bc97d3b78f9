namespace Core.Minigames.Testing;

public sealed partial class MinigameTester
{
    /// <summary>The kind of element that a random pick from a container plays.</summary>
    public enum GameType
    {
        /// <summary>Any multiple choice, of texts or of pictures.</summary>
        MultipleChoice = 0,
        MultipleChoiceImages = 1,
        HotSpot = 2,
        Ranking = 3,
        TrueFalse = 4,
    }
}
