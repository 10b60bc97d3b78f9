/*
 * Paints the wall pictures, each call making a new texture. Each public method supplies a ground
 * colour and a callback that draws the scene from back to front. The shared method runs that
 * callback and then lays the frame over it, so a scene may run out to the canvas edge.
 */
using Engine.Imaging;
using static Game.Art.Palette;

namespace Game.Art.Pictures;

/// <summary>The framed pictures on the walls, three wide to four high.</summary>
internal static class Prints
{
    private const int Width = 240;
    private const int Height = 320;

    public static Texture2D Hills() =>
        Print(
            Color.FromRgb(0xF9D9B4),
            easel =>
            {
                easel.Disc(150, 112, 46, Terracotta);
                // Each hill is closed along the bottom edge, so the next one can overlap it
                // without leaving a gap.
                easel.Shape("M0 190Q60 110 130 170T240 150V320H0z", Honey);
                easel.Shape("M0 200Q90 250 150 205T240 215V320H0z", Teal);
                easel.Shape("M0 265Q60 215 130 260T240 255V320H0z", Damson);
            }
        );

    public static Texture2D Cup() =>
        Print(
            Teal,
            easel =>
            {
                easel.Disc(120, 160, 88, Plaster);
                easel.Box(170, 147, 48, 26, Cream, corner: 13);
                easel.Disc(120, 160, 66, Stone.Shaded(0.88f));
                easel.Disc(120, 160, 62, Cream);
                easel.Disc(120, 160, 52, Crema.Shaded(0.85f));
                easel.Shape("M120 194C70 160 92 118 120 144 148 118 170 160 120 194z", Cream);
            }
        );

    public static Texture2D Branch() =>
        Print(
            Plaster,
            easel =>
            {
                easel.Disc(120, 150, 84, Blush);
                easel.Line(120, 286, 120, 80, Walnut, 5);
                // Leaves 0 to 5 form three pairs, 46 apart up the stem, turned 55 degrees left and
                // right; leaf 6 stands upright at 108 as the tip.
                for (int i = 0; i < 7; i++)
                {
                    Color green = i % 2 == 0 ? Pine : Teal;
                    float turn = i == 6 ? 0 : i % 2 * 110 - 55;
                    easel.Within(
                        120,
                        246 - i / 2 * 46,
                        1,
                        () => easel.Shape("M0 0Q-30-42 0-82 30-42 0 0z", green),
                        turn
                    );
                    easel.Disc(110 + i % 2 * 20, 252 - i / 2 * 46, 8, Berry);
                }
            }
        );

    public static Texture2D Arches() =>
        Print(
            Plaster,
            easel =>
            {
                Color[] bands = [Damson, Terracotta, Honey, Blush, Plaster];
                // Each band is 17 further in, and its corner stays half its width (84 of 168, then
                // 67 of 134), so the top is a half circle. The height of 400 pushes the lower
                // corners off the canvas.
                for (int i = 0; i < bands.Length; i++)
                    easel.Box(36 + i * 17, 110 + i * 17, 168 - i * 34, 400, bands[i], corner: 84 - i * 17);
                easel.Disc(120, 66, 24, Teal);
            }
        );

    private static Texture2D Print(Color ground, Action<Easel> draw) =>
        Easel.Paint(
            Width,
            Height,
            ground,
            easel =>
            {
                draw(easel);
                // A stroke is centred on its path, so only the inner 16 of the 32 pixels land on
                // the canvas.
                easel.Box(0, 0, Width, Height, Cream, line: 32);
            }
        );
}
