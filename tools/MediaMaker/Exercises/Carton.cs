/*
 * Four fixed cartons pair a name and a colour with an emblem that MilkPictures paints in that
 * colour on a disc of radius 28, which the path has to fit.
 */
namespace MediaMaker.Exercises;

/// <summary>A kind of milk, with the emblem on its carton as SVG path data round the origin.</summary>
internal sealed record Carton(string Name, uint Color, string Emblem)
{
    public static Carton Whole { get; } =
        new("Whole", Ink.Blue, "M0 -19C7 -8 13 -1 13 6A13 13 0 0 1 -13 6C-13 -1 -7 -8 0 -19Z");
    public static Carton Oat { get; } =
        new(
            "Oat",
            0xC9922E,
            "M-1 20V-6h2V20ZM0 -5Q-7 -13 0 -22Q7 -13 0 -5ZM1 3Q1 -8 13 -10Q13 2 1 3ZM-1 3Q-1 -8 -13 -10Q-13 2 -1 3ZM1 14Q1 3 13 1Q13 13 1 14ZM-1 14Q-1 3 -13 1Q-13 13 -1 14Z"
        );
    public static Carton Soya { get; } =
        new(
            "Soya",
            0x5E9A52,
            "M-18 16Q-20 2 -9 1Q-9 -10 2 -9Q4 -20 19 -18Q19 -4 10 -1Q9 9 -1 9Q-4 19 -18 16Z"
        );
    public static Carton Almond { get; } =
        new("Almond", 0xA8603A, "M0 -21C12 -10 15 3 12 11Q9 19 0 19Q-9 19 -12 11C-15 3 -12 -10 0 -21Z");

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the four cartons or it
    /// would hold nulls. Its order is also the warm fridge's, from left to right.
    /// </summary>
    public static IReadOnlyList<Carton> All { get; } = [Whole, Oat, Soya, Almond];
}
