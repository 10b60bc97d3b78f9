/*
 * Evaluates colour and alpha separately, each by walking its own keys from the first and blending
 * towards the next until the time is reached. The alpha inside a colour key has no effect on the
 * result, since the alpha keys replace it. Without keys the result is opaque white.
 */
namespace Engine.Geometry;

/// <summary>A run of colours over 0..1, with separate keys for colour and alpha, each in rising time.</summary>
public sealed class ColorGradient
{
    [Stored]
    public ColorKey[] colorKeys = [];

    [Stored]
    public AlphaKey[] alphaKeys = [];

    public static ColorGradient Between(Color from, Color to) =>
        new() { colorKeys = [new(from, 0), new(to, 1)], alphaKeys = [new(from.A, 0), new(to.A, 1)] };

    public Color Evaluate(float time)
    {
        var color = colorKeys.Length > 0 ? colorKeys[0].Color : Color.White;
        // Passed keys blend in fully, so only the last step is partial: with keys at 0, 0.5 and 1,
        // time 0.75 takes shares 1 and 0.5.
        for (var i = 1; i < colorKeys.Length && time >= colorKeys[i - 1].Time; i++)
            color = Color.Lerp(
                color,
                colorKeys[i].Color,
                Share(colorKeys[i - 1].Time, colorKeys[i].Time, time)
            );

        var alpha = alphaKeys.Length > 0 ? alphaKeys[0].Alpha : 1;
        for (var i = 1; i < alphaKeys.Length && time >= alphaKeys[i - 1].Time; i++)
            alpha = Scalar.Lerp(
                alpha,
                alphaKeys[i].Alpha,
                Share(alphaKeys[i - 1].Time, alphaKeys[i].Time, time)
            );

        return color.WithAlpha(alpha);
    }

    /// <summary>
    /// The test for a reached key comes first because InverseLerp gives 0 for equal ends, which
    /// would skip the second of two keys at one time.
    /// </summary>
    private static float Share(float from, float to, float time) =>
        time >= to ? 1 : Scalar.InverseLerp(from, to, time);

    public readonly record struct ColorKey(Color Color, float Time);

    public readonly record struct AlphaKey(float Alpha, float Time);
}
