/*
 * Three pictures are built from flat shapes, painted from back to front, so the order of the calls
 * decides what covers what. Grind scatters random grains in a 240 by 200 thumbnail, while Shot and
 * Machine fill a 480 by 320 scene. Both scenes hang the same Group from the lower edge of the
 * machine's casing, at different scales, so a change to Group shows in both.
 */
using SkiaSharp;

namespace MediaMaker.Exercises;

/// <summary>The espresso machine, and what goes into it and comes out.</summary>
internal static class BarPictures
{
    /// <summary>A dish of ground coffee from above.</summary>
    public static void Grind(Easel easel, float grain)
    {
        uint[] shades = [Ink.Espresso, Ink.Chocolate, 0x633821, 0x9C6238];
        // The fixed seed repeats the same sequence on each run, so the picture changes only when
        // the code or the grain does. A grain uses four numbers in a fixed order: angle, reach,
        // width and height.
        var random = new Random(1);
        easel.Disc(120, 100, 90, Ink.White);
        easel.Disc(120, 100, 78, 0xF1ECE4);
        easel.Disc(120, 100, 64, Ink.Espresso);
        // The count falls with the square of the grain, so the covered area stays about equal:
        // 9000 grains at 1, 1148 at 2.8 and 250 at 6. A grain of zero would make the limit
        // infinite and the loop endless.
        for (int count = 0; count < 9000 / (grain * grain); count++)
        {
            var (sin, cos) = float.SinCosPi(2 * random.NextSingle());
            // The square root spreads the grains evenly over the area instead of crowding the
            // centre: 0.25 gives 34, half the radius. Grains may pass the dark disc's 64 for a
            // ragged edge, yet at size 6 they reach at most 68 + 6.6, inside the dish's 78.
            var reach = 68 * float.Sqrt(random.NextSingle());
            easel.Oval(120 + cos * reach, 100 + sin * reach, Side(), Side(), shades[count % shades.Length]);
        }

        float Side() => grain * (0.6f + 0.5f * random.NextSingle());
    }

    public static void Shot(Easel easel, int seconds)
    {
        easel.Worktop(276);
        easel.Box(20, -20, 230, 72, Ink.Terracotta, 14);
        // Group's spouts end 55 below its origin, and 52 + 55 * 1.7 is about 146, where the two
        // streams begin.
        easel.At(150, 52, 1.7f, () => Group(easel));
        easel.Shape("M143 146Q146 170 148 226M157 146Q154 170 152 226", Ink.Crema, 3);
        const string Glass = "M108 188L116 250q1 10 12 10H172q11 0 12 -10L192 188";
        easel.Inside(
            Glass,
            () =>
            {
                easel.Box(100, 216, 100, 50, Ink.Espresso);
                // Under 20 seconds the crema is a thin 3, otherwise 11. This and the time reading
                // are all that seconds changes.
                easel.Box(100, 214, 100, seconds < 20 ? 3 : 11, Ink.Crema);
            }
        );
        easel.Shape(Glass, Ink.White, 4);
        easel.Box(84, 262, 132, 18, Ink.Plum, 5);

        (string Name, string Value)[] readings =
        [
            ("Coffee in", "18 g"),
            ("Espresso out", "36 g"),
            ("Time", $"{seconds} s"),
        ];
        for (int row = 0; row < readings.Length; row++)
        {
            easel.Box(286, 26 + row * 80, 170, 68, Ink.Plum, 12);
            easel.Write(readings[row].Name, 302, 45 + row * 80, 14, Ink.Cream, SKTextAlign.Left);
            easel.Write(readings[row].Value, 302, 73 + row * 80, 28, Ink.Honey, SKTextAlign.Left);
        }
    }

    public static void Machine(Easel easel)
    {
        easel.Worktop(272);
        for (int cup = 0; cup < 5; cup++)
            easel.At(
                150 + cup * 46,
                52,
                1,
                () => easel.Shape("M-17 0q0 -24 12 -24h10q12 0 12 24Z", Ink.White)
            );
        easel.Box(96, 120, 288, 130, Ink.Steel);
        easel.Box(84, 52, 312, 78, Ink.Terracotta, 14);
        easel.Box(84, 240, 312, 30, Ink.DarkSteel, 6);
        easel.Shape("M110 270v6M370 270v6", Ink.Plum, 12);
        for (int slit = 0; slit < 18; slit++)
            easel.Box(102 + slit * 16, 246, 5, 12, Ink.Plum, 2);

        // Arc draws only round the origin, hence the At below. The needle points to about 306
        // degrees, inside the teal band from 280 to 330.
        easel.Disc(128, 90, 22, Ink.Steel);
        easel.Disc(128, 90, 18, Ink.White);
        easel.At(128, 90, 1, () => easel.Arc(13, 280, 330, Ink.Teal, 5));
        easel.Line(new(128, 90), new(136, 79), Ink.Plum, 2);
        easel.Box(190, 76, 116, 28, Ink.Plum, 8);
        for (int button = 0; button < 4; button++)
            easel.Disc(209 + button * 26, 90, 7, button == 1 ? Ink.Honey : Ink.Cream);
        easel.Disc(360, 90, 16, Ink.Plum);
        easel.Shape("M360 90v-11", Ink.Cream, 3);

        easel.At(248, 130, 1, () => Group(easel));
        easel.Shape("M226 206h44q0 34 -22 34t-22 -34Z", Ink.White);
        easel.Shape("M268 212q16 2 -2 17", Ink.White, 4);
        easel.Shape("M116 130v22", Ink.DarkSteel, 7);
        easel.Box(107, 150, 18, 16, Ink.DarkSteel, 4);

        easel.Shape("M372 132q0 14 16 18q20 4 24 20l12 52", Ink.DarkSteel, 7);
        easel.Shape("M407 159l7 18", Ink.Plum, 11);
        easel.Shape("M422 214l3 11", Ink.Steel, 10);
    }

    /// <summary>A brewing group with its portafilter, hanging from the origin.</summary>
    private static void Group(Easel easel)
    {
        // The handle runs left to x = -78, so at Shot's scale of 1.7 it ends close to the
        // picture's left edge.
        easel.Box(-28, 0, 56, 18, Ink.DarkSteel, 3);
        easel.Shape("M-23 19h46v12q0 12 -14 13h-18q-14 -1 -14 -13Z", 0x5E6670);
        easel.Shape("M0 44v4m-5 7q0 -7 5 -7t5 7", 0x5E6670, 4);
        easel.Shape("M-22 28h-14", 0x5E6670, 6);
        easel.Shape("M-36 28l-42 5", Ink.Plum, 13);
    }
}
