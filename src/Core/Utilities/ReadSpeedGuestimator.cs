namespace Core.Utilities;

/// <summary>Estimates how many seconds a feedback text takes to read.</summary>
public static class ReadSpeedGuestimator
{
    private const float CharactersPerWord = 6;
    private const float WordsPerMinute = 140;
    private const float SecondsToNotice = 0.5f;

    /// <summary>A correction takes longer to sink in than praise.</summary>
    public enum TextType
    {
        PositiveReinforcement = 0,
        CorrectingInformation = 1,
    }

    public static float Guestimate(
        string? textToGuestimate,
        TextType textType = TextType.PositiveReinforcement
    )
    {
        var minutes = (textToGuestimate?.Length ?? 0) / CharactersPerWord / WordsPerMinute;
        var secondsToSinkIn = textType switch
        {
            TextType.PositiveReinforcement => 0.4f,
            TextType.CorrectingInformation => 0.6f,
            _ => throw new ArgumentOutOfRangeException(nameof(textType)),
        };
        return SecondsToNotice + minutes * 60 + secondsToSinkIn;
    }
}
