/*
 * Two shared props carry these pictures: Pack, a carton, and Jug, a jug cut open, both standing on
 * the origin and placed with At. Thumbnail and the two fridges use Pack, while Wand and
 * Thermometer use Jug and draw their instrument over it. Wand depends on the height of Jug's milk,
 * and the fridges on the height of the shelf that Fridge paints.
 */
using System.Linq;

namespace MediaMaker.Exercises;

/// <summary>Milk: its kinds, how it is kept and how it is steamed.</summary>
internal static class MilkPictures
{
    public static void Thumbnail(Easel easel, Carton carton)
    {
        easel.Worktop(176);
        easel.At(120, 184, 1.15f, () => Pack(easel, carton));
    }

    /// <summary>A jug cut open, with the wand's tip so far below the milk's surface.</summary>
    public static void Wand(Easel easel, float depth)
    {
        easel.Worktop(182);
        easel.At(
            112,
            186,
            1,
            () =>
            {
                Jug(easel);
                // The milk's surface lies at -92 in Jug, so the two numbers must change together.
                // Depths of -26, 12 and 80 put the tip at -118, -80 and -12, the last just above
                // the bottom.
                var tip = new Vector2(-2, -92 + depth);
                // Starts 200 above the tip, which is beyond the picture's upper edge even at the
                // greatest depth used, so the wand seems to come in from outside.
                easel.Line(tip + new Vector2(-50, -200), tip, Ink.DarkSteel, 8);
                easel.Line(tip + new Vector2(-2, -8), tip, Ink.Plum, 11);
            }
        );
    }

    public static void Thermometer(Easel easel, int degrees)
    {
        easel.Worktop(268);
        easel.At(116, 276, 1.2f, () => Jug(easel));
        // The cable's far end lies inside the dial's radius of 118 and is hidden when the dial is
        // painted later.
        easel.Shape("M132 80C142 34 200 30 250 76", Ink.Plum, 3);
        easel.Line(new(100, 228), new(130, 88), Ink.DarkSteel, 5);
        easel.Line(new(128, 98), new(133, 76), Ink.Plum, 10);
        easel.At(
            338,
            134,
            1,
            () =>
            {
                easel.Disc(0, 0, 118, Ink.DarkSteel);
                easel.Disc(0, 0, 110, Ink.White);
                // The bands meet at 60, 65 and 70 degrees, so 63 falls in the teal one and 82 in
                // the red.
                easel.Arc(96, Angle(0), Angle(60), Ink.Water, 16);
                easel.Arc(96, Angle(60), Angle(65), Ink.Teal, 16);
                easel.Arc(96, Angle(65), Angle(70), Ink.Honey, 16);
                easel.Arc(96, Angle(70), Angle(100), Ink.Red, 16);
                for (int mark = 0; mark <= 100; mark += 10)
                {
                    var at = Direction(mark) * 70;
                    easel.Line(Direction(mark) * 84, Direction(mark) * 89, Ink.Plum, 2);
                    easel.Write($"{mark}", at.X, at.Y, 13);
                }
                // The needle isn't held to the scale: values outside 0 to 100 would point into the
                // gap at the bottom, where the reading is written.
                easel.Line(Vector2.Zero, Direction(degrees) * 90, Ink.Plum, 4);
                easel.Disc(0, 0, 9, Ink.Plum);
                easel.Write($"{degrees} °C", 0, 80, 25);
            }
        );

        // Spreads 0 to 100 over 260 degrees, clockwise from the right as Arc expects: 0 gives 140,
        // 50 gives 270, straight up, and 100 gives 400, the same as 40.
        static float Angle(float value) => 140 + value * 2.6f;
        // CosPi and SinPi take half turns, hence the division by 180. With y running down, the
        // result turns clockwise like Arc, so needle, marks and bands agree.
        static Vector2 Direction(float value) =>
            new(float.CosPi(Angle(value) / 180), float.SinPi(Angle(value) / 180));
    }

    public static void WarmFridge(Easel easel)
    {
        Fridge(easel, "11 °C");
        // Four cartons, 96 apart, stand at x = 96 to 384 and fit between the fridge's inner walls
        // at 36 and 444; a fifth would not.
        foreach (var (index, carton) in Carton.All.Index())
            easel.At(96 + index * 96, 278, 1, () => Pack(easel, carton));
    }

    public static void DatedFridge(Easel easel)
    {
        Fridge(easel, "3 °C");
        easel.Box(46, 22, 164, 38, Ink.Honey, 6);
        easel.Write("Today is 14 May", 128, 41, 17);
        // Against the day on the note, the second carton is past its date, the third is on its
        // last day and the others have time left. Change the note and these together.
        foreach (var (index, date) in ((string[])["17 May", "12 May", "14 May", "21 May"]).Index())
        {
            easel.At(
                96 + index * 96,
                278,
                1,
                () =>
                {
                    Pack(easel, Carton.Whole);
                    // Covers the name and kind that Pack has just written, so it must come after
                    // Pack.
                    easel.Box(-33, -40, 66, 35, Ink.White, 4);
                    easel.Write("USE BY", 0, -31, 9);
                    easel.Write(date, 0, -16, 15);
                }
            );
        }
    }

    private static void Fridge(Easel easel, string reading)
    {
        // Runs past the picture's foot at 320, so the lower rounded corners stay out of sight.
        easel.Box(20, 10, 440, 330, Ink.Steel, 16);
        easel.Box(36, 72, 408, 234, 0xF2F8FB, 8);
        // The shelf's top is at 278, the height at which both fridge pictures stand their cartons.
        easel.Box(36, 278, 408, 7, Ink.Water);
        easel.Box(326, 20, 110, 42, Ink.Plum, 8);
        easel.Write(reading, 381, 41, 26, Ink.Cream);
    }

    /// <summary>Stands on the origin.</summary>
    private static void Pack(Easel easel, Carton carton)
    {
        easel.Box(-38, -118, 76, 118, carton.Color, 3);
        easel.Shape("M-38 -116L-29 -138H29L38 -116Z", carton.Color);
        // A second, translucent coat in white makes the sloping top lighter than the front in any
        // carton colour.
        easel.Shape("M-38 -116L-29 -138H29L38 -116Z", Ink.White, alpha: 0.3f);
        easel.Box(-29, -146, 58, 9, carton.Color, 2);
        easel.Oval(0, -127, 9, 6, Ink.White);
        easel.Disc(0, -78, 28, Ink.Cream);
        easel.At(0, -78, 1, () => easel.Shape(carton.Emblem, carton.Color));
        easel.Write(carton.Name, 0, -32, 16, Ink.White);
        // Records compare by value, so a carton equal to Whole in all its fields would also read
        // "milk".
        easel.Write(carton == Carton.Whole ? "milk" : "drink", 0, -15, 12, Ink.White);
    }

    /// <summary>Stands on the origin; the milk is 92 deep.</summary>
    private static void Jug(Easel easel)
    {
        const string Wall = "M-68 -148L-52 -124L-62 -12q0 12 12 12H50q12 0 12 -12L52 -148";
        // Painted first, so the jug's outline covers the ends of the handle.
        easel.Shape("M56 -126H84q6 0 6 6V-52q0 6 -6 6H62", Ink.DarkSteel, 8);
        easel.Inside(
            Wall,
            () =>
            {
                easel.Box(-70, -150, 140, 150, Ink.Steel, alpha: 0.6f);
                // The milk is a plain rectangle that the clip cuts to the jug's shape; its top at
                // -92 is the surface from which Wand measures.
                easel.Box(-70, -92, 140, 92, Ink.White);
            }
        );
        easel.Shape(Wall, Ink.DarkSteel, 5);
    }
}
