namespace Core.Extension;

/// <summary>Colours derived from another colour.</summary>
public static class ColorExtensions
{
    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static Color WithAlphaModifier(this Color color, float alphaModifier) =>
        color.WithAlpha(color.A * alphaModifier);

    /// <summary>Black or white, whichever reads better on the colour.</summary>
    public static Color GetContrastColor(this Color color)
    {
        var luma = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return 1 - luma < 0.5f ? C.Black : C.White;
    }
}
