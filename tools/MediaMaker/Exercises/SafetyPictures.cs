/*
 * Draws two still pictures on the easel it is given: a shop floor with dangers, and a cake's
 * label. Hazards lays down the room, has Counter and Exit fill its left and right sides, then adds
 * window, plant, spill and cable. Label stands alone and shares nothing with the scene. Positions
 * are fixed numbers on a canvas 480 wide, and the order of calls is the order of layers, so moving
 * a call can hide a shape or uncover one.
 */
using System.Linq;
using Engine.UI.Fonts;
using SkiaSharp;

namespace MediaMaker.Exercises;

/// <summary>Dangers to spot: on the floor, and on a label.</summary>
internal static class SafetyPictures
{
    public static void Hazards(Easel easel)
    {
        easel.Box(0, 0, 480, 200, 0xF3E3CB);
        easel.Worktop(200);
        easel.Shape(
            "M0 232H480M0 270H480M0 312H480M90 204L60 232M300 232L310 270M190 270L176 312M420 270L444 312",
            Ink.DarkWood,
            1,
            0.5f
        );
        // Both come before the spill and the cable, which must lie over the floor in front of
        // them.
        Counter(easel);
        Exit(easel);

        easel.Box(222, 44, 92, 76, Ink.White, 5);
        easel.Box(228, 50, 80, 64, Ink.Water, 2);
        easel.Shape("M268 50v64", Ink.White, 4);
        // The leaves reach down to y 186 and the pot starts at 182, so the pot is drawn after them
        // to cover their ends.
        easel.Shape(
            "M214 186q-22 -26 -14 -46q14 14 14 46q0 -40 8 -58q10 26 -8 58q10 -26 26 -30q-2 22 -26 30Z",
            0x5E9A52
        );
        easel.Shape("M198 182h32l-5 30h-22Z", Ink.Terracotta);

        // A spill.
        easel.Shape(
            "M44 268q-4 -16 30 -16q14 -10 44 -2q36 0 26 16q12 16 -26 17q-24 9 -46 -1q-32 2 -28 -14Z",
            Ink.Chocolate
        );
        easel.Shape("M58 264q6 -6 20 -6", Ink.Crema, 2);
        easel.Shape("M120 250l32 -10l5 18l-34 14Z", Ink.White);
        // The dark mouth of the tipped cup: it is centred on the cup's left edge, which runs from
        // (120, 250) to (123, 272), facing the spill.
        easel.Oval(121, 261, 4, 11, Ink.Espresso);

        // A cable across the way.
        easel.Box(262, 172, 20, 18, Ink.White, 3);
        easel.Disc(272, 181, 5, Ink.Plum);
        // Starts in the socket and ends at (296, 288), at the edge of the blue body that is drawn
        // next.
        easel.Shape("M272 182C274 226 226 226 232 246S296 244 280 266S226 288 296 288", Ink.Plum, 3.5f);
        easel.Box(294, 266, 50, 28, Ink.Blue, 13);
        easel.Shape("M306 266q13 -14 26 0", Ink.Plum, 4);
        easel.Disc(306, 294, 7, Ink.Plum);
        easel.Disc(334, 294, 7, Ink.Plum);
    }

    public static void Label(Easel easel)
    {
        easel.Worktop(0);
        easel.Box(28, 20, 428, 288, Ink.Plum, 14, 0.2f);
        easel.Box(26, 16, 428, 288, Ink.Cream, 14);
        easel.Write("Carrot cake", 50, 50, 27, align: SKTextAlign.Left, weight: FontWeight.Bold);
        easel.Write("INGREDIENTS", 50, 82, 12, Ink.Terracotta, SKTextAlign.Left);
        easel.At(
            388,
            62,
            1,
            () =>
            {
                easel.Box(-40, -14, 80, 42, 0xB9743C, 4);
                easel.Box(-40, 3, 80, 6, Ink.Milk);
                easel.Box(-42, -20, 84, 11, Ink.Milk, 5);
                easel.Shape("M-14 -24l26 -9q5 5 0 11Z", 0xE8822E);
                easel.Shape("M14 -28l9 -5M14 -27l10 2", 0x5E9A52, 3);
            }
        );

        // The same eight ingredients, in the same order, as AllergenCard.CarrotCake. Change both
        // together.
        string[] ingredients =
        [
            "Carrots",
            "Wheat flour",
            "Brown sugar",
            "Rapeseed oil",
            "Raisins",
            "Eggs",
            "Walnuts",
            "Cinnamon",
        ];
        foreach (var (index, name) in ingredients.Index())
        {
            // Whole-number division gives the row and the remainder the column: index 5 lands at x
            // 244, y 198. Eight names end at y 286, inside the label's edge at 304; a ninth would
            // end at 334.
            float x = 48 + index % 2 * 196,
                y = 102 + index / 2 * 48;
            easel.Box(x, y, 188, 40, 0xF3EADA, 8);
            easel.Write(name, x + 16, y + 20, 18, align: SKTextAlign.Left, weight: FontWeight.Medium);
        }
    }

    private static void Counter(Easel easel)
    {
        easel.Box(0, 136, 176, 80, Ink.Teal);
        easel.Shape("M28 146v62M58 146v62M88 146v62M118 146v62M148 146v62", Ink.Plum, 2, 0.2f);
        easel.Box(-4, 128, 188, 10, Ink.Cream, 4);
        easel.Box(18, 78, 76, 24, Ink.Terracotta, 6);
        easel.Box(24, 102, 64, 26, Ink.Steel);
        easel.Shape("M46 104v6h-14M72 104v6", Ink.Plum, 5);
        easel.Shape("M112 114h18q0 14 -9 14t-9 -14ZM140 114h18q0 14 -9 14t-9 -14Z", Ink.White);
        easel.Shape("M140 0v34", Ink.Plum, 2);
        easel.Shape("M118 54q4 -22 22 -22t22 22Z", Ink.Honey);
    }

    private static void Exit(Easel easel)
    {
        easel.Box(356, 52, 96, 150, Ink.Plum, 4);
        easel.Box(362, 58, 84, 144, Ink.Steel);
        easel.Shape("M370 124h68", Ink.Red, 5);
        easel.Box(366, 22, 76, 22, 0x2E9E57, 4);
        easel.Write("FIRE EXIT", 404, 33, 12, Ink.White);
        // Two boxes stand side by side and the third rests on both, its base at 177 against their
        // tops at 176 and 178. Together they block the door, so they are drawn after it.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(352, 176), (404, 178), (378, 136)])
        {
            easel.Box(x, y, 50, 41, 0xA9733F, 3);
            easel.Box(x + 20, y, 10, 16, Ink.Milk);
            easel.Box(x + 5, y + 27, 16, 9, Ink.Cream, 1);
        }
    }
}
