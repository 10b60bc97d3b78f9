namespace Core.Scoring;

/// <summary>The colours of gained, unchanged and lost points.</summary>
public sealed class ScoreColors : SettingsAsset
{
    [Stored]
    public Color positive = Color.Green;

    [Stored]
    public Color neutral = Color.Yellow;

    [Stored]
    public Color negative = Color.Red;

    public Color Positive => positive;

    public Color Neutral => neutral;

    public Color Negative => negative;
}
