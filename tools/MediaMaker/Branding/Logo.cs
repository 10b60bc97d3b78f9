/*
 * Draws the logo in three layouts: the animated splash, a line with the name beside the mark, and
 * the square icon. All of them share Mark, which draws disc, saucer, cup and steam round the
 * origin, and the caller places and scales it. Movement is a pure function of the time: Share
 * turns seconds into a part's progress from 0 to 1, and Settle or Overshoot shapes it.
 */
using Engine.Imaging;
using Engine.UI.Fonts;
using Game.Art.Pictures;
using Game.Screens.Kit.Style;
using SkiaSharp;

namespace MediaMaker.Branding;

/// <summary>The logo: a steaming cup on a honey disc, and the name.</summary>
internal static class Logo
{
    /// <summary>
    /// The last movement, the third wisp of steam, ends at 0.63 + 0.45 = 1.08 seconds, so at this
    /// time everything stands still. Mark's default relies on that to draw the finished logo.
    /// </summary>
    public const float AnimationSeconds = 1.1f;

    private const string Name = "Dunmarrow";

    // Drawn round the origin, on a disc with a radius of 50.
    private const string Cup = "M-24 -6h42v10a21 21 0 0 1-42 0z";
    private const string Handle = "M17 -1h4a7.5 7.5 0 0 1 0 15h-7";

    /// <summary>The splash at one moment: the disc pops, the cup lands on its saucer, steam rises and the letters follow.</summary>
    public static Texture2D Stacked(float seconds) =>
        Easel.Paint(
            560,
            400,
            Color.Clear,
            easel =>
            {
                const float LetterSize = 84;
                easel.Within(280, 130, 2 * Overshoot(Share(seconds, 0, 0.4f)), () => Mark(easel, seconds));

                using var font = Font.Of(FontWeight.Bold).ForPainting(LetterSize);
                var left = 280 - font.MeasureText(Name) / 2;
                for (var i = 0; i < Name.Length; i++)
                {
                    // Each letter starts 0.04 seconds after the one before; the ninth starts at
                    // 0.62 and stands at 0.92.
                    var arrival = Settle(Share(seconds, 0.3f + i * 0.04f, 0.3f));
                    // A letter is drawn alone at the measured width of those before it, and rises
                    // 24 units while it fades in.
                    easel.Write(
                        Name[i..(i + 1)],
                        left + font.MeasureText(Name[..i]),
                        324 + 24 * (1 - arrival),
                        LetterSize,
                        UiColors.Cream.WithAlpha(arrival),
                        align: SKTextAlign.Left
                    );
                }
                easel.Write(
                    "Good coffee, served well",
                    280,
                    374,
                    24,
                    UiColors.Honey.WithAlpha(Share(seconds, 0.7f, 0.3f)),
                    FontWeight.Medium
                );
            }
        );

    public static Texture2D InLine() =>
        Easel.Paint(
            512,
            104,
            Color.Clear,
            easel =>
            {
                easel.Within(52, 52, 1, () => Mark(easel));
                easel.Write(Name, 124, 74, 62, UiColors.Plum, align: SKTextAlign.Left);
            }
        );

    /// <summary>
    /// The disc's radius becomes 50 * 1.26 = 63, which leaves one pixel of margin in the 128.
    /// </summary>
    public static Texture2D Icon() =>
        Easel.Paint(128, 128, Color.Clear, easel => easel.Within(64, 64, 1.26f, () => Mark(easel)));

    private static void Mark(Easel easel, float seconds = AnimationSeconds)
    {
        easel.Disc(0, 0, 50, UiColors.Honey);

        // Half the saucer's length, growing both ways from x = -3, the middle of the cup's bowl.
        // Before 0.1 seconds it is zero and no line is drawn.
        var saucer = 24 * Settle(Share(seconds, 0.1f, 0.25f));
        if (saucer > 0)
            easel.Line(-3 - saucer, 31, saucer - 3, 31, UiColors.Plum, 4.5f);

        var landing = Share(seconds, 0.15f, 0.4f);
        // Opaque after a quarter of the landing, so the cup is solid for most of its fall.
        var china = UiColors.Plum.WithAlpha(Scalar.Clamp01(landing * 4));
        // The cup starts 20 units up and tilted by 18 degrees. When Overshoot passes 1, both
        // change sign, so it dips and tips slightly the other way before it rests.
        easel.Within(
            0,
            -20 * (1 - Overshoot(landing)),
            1,
            () =>
            {
                easel.Shape(Cup, china);
                easel.Shape(Handle, china, 4.5f);
            },
            degrees: -18 * (1 - Overshoot(landing))
        );

        for (var wisp = -1; wisp <= 1; wisp++)
        {
            // The wisps start 0.08 seconds apart from left to right, at 0.47, 0.55 and 0.63, and
            // grow, climb and fade in together.
            var rise = Settle(Share(seconds, 0.55f + wisp * 0.08f, 0.45f));
            easel.Within(
                wisp * 12 - 3,
                -8 - 6 * rise,
                rise,
                () => easel.Shape("M0 0c-7 -7 7 -11 0 -19", UiColors.Terracotta.WithAlpha(rise), 4)
            );
        }
    }

    private static float Share(float seconds, float start, float duration) =>
        Scalar.Clamp01((seconds - start) / duration);

    /// <summary>
    /// Fast at first and slow at the end: half the time gives 0.875 of the way.
    /// </summary>
    private static float Settle(float share) => 1 - MathF.Pow(1 - share, 3);

    /// <summary>
    /// Runs from 0 to 1 but passes its goal on the way, with a peak of about 1.1 at a share of
    /// 0.58, which makes the pop.
    /// </summary>
    private static float Overshoot(float share) =>
        1 + 2.7f * MathF.Pow(share - 1, 3) + 1.7f * MathF.Pow(share - 1, 2);
}
