/*
 * Thumbnail, Portrait and Chart each lay a worktop and then place the same Cup on it at their own
 * scale. Cup stands on the origin and builds upwards into negative y, taking its size from the
 * drink's layers, so changing a layer's height resizes the cup in all three.
 */
using System.Linq;

namespace MediaMaker.Exercises;

/// <summary>Cups cut open, to show what goes into each drink.</summary>
internal static class DrinkPictures
{
    /// <summary>
    /// A thinner layer has no room for its name: Flat White's foam of 7 goes unnamed, while Latte's
    /// 17 is labelled.
    /// </summary>
    private const float LeastLabelledLayer = 15;

    public static void Thumbnail(Easel easel, Drink drink)
    {
        easel.Worktop(176);
        easel.At(112, 180, 1.05f, () => Cup(easel, drink));
    }

    public static void Portrait(Easel easel, Drink drink)
    {
        easel.Worktop(268);
        // The tallest cup, Americano's at 158, reaches up to 278 - 158 * 1.6, about 25, so there
        // is little room for a larger scale.
        easel.At(226, 278, 1.6f, () => Cup(easel, drink));
        easel.Box(20, 20, 78, 30, Ink.Plum, 15);
        easel.Write(drink.Size, 59, 35, 15, Ink.Cream);
    }

    public static void Chart(Easel easel)
    {
        easel.Write("Same espresso, different milk", 240, 38, 21);
        easel.Worktop(232);
        (Drink Drink, string Foam)[] row =
        [
            (Drink.FlatWhite, "thinnest foam"),
            (Drink.Cappuccino, "deepest foam"),
            (Drink.Latte, "most milk"),
        ];
        foreach (var (index, (drink, trait)) in row.Index())
        {
            float x = 74 + index * 157;
            easel.At(x, 238, 0.92f, () => Cup(easel, drink));
            easel.Write(drink.Name, x + 4, 272, 18);
            easel.Write($"{drink.Size}, {trait}", x + 4, 295, 12.5f);
        }
    }

    /// <summary>Stands on the origin.</summary>
    private static void Cup(Easel easel, Drink drink)
    {
        float half = drink.Width / 2,
            foot = half - 10;
        // The extra 8 leaves an empty rim above the top layer.
        float height = drink.Layers.Sum(layer => layer.Height) + 8;
        // Path data needs a point as decimal mark and a plain minus, whatever the machine's
        // culture. Flat White gives half 62, foot 52 and height 105.
        var wall = FormattableString.Invariant(
            $"M{-half} {-height}L{-foot} -16q2 16 18 16H{foot - 18}q16 0 18 -16L{half} {-height}"
        );

        easel.Oval(0, 3, half + 8, 6, Ink.Plum, 0.18f);
        // Painted before the cup, so the wall hides the handle's ends. Cups lower than 90 get a
        // smaller one: Macchiato's 63 gives a scale of 0.7.
        easel.At(
            half - 5,
            -height * 0.55f,
            float.Min(1, height / 90),
            () => easel.Shape("M2 -22C34 -26 32 22 -3 22", Ink.Terracotta, 8)
        );
        easel.Inside(
            wall,
            () =>
            {
                easel.Box(-half, -height, drink.Width, height, Ink.Wall);
                float top = 0;
                foreach (var layer in drink.Layers)
                {
                    top -= layer.Height;
                    // The extra 0.5 overlaps the layer below, so no seam shows between them.
                    easel.Box(-half, top, drink.Width, layer.Height + 0.5f, layer.Color);
                    var isDark = layer.Color is Ink.Espresso or Ink.Chocolate;
                    if (layer.Height >= LeastLabelledLayer)
                        easel.Write(layer.Name, 0, top + layer.Height / 2, 14, isDark ? Ink.Cream : Ink.Plum);
                }
            }
        );
        // Traced after the clip has ended, so the full stroke shows and covers the cut edge.
        easel.Shape(wall, Ink.Terracotta, 5);
    }
}
