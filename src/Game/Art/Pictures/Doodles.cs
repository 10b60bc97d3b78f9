/*
 * Holds the shared icon paths, meant to be stroked and not filled; a line width given with one is
 * in grid units, so 1.8 at a size of 96 comes out 7.2 pixels thick.
 */
namespace Game.Art.Pictures;

/// <summary>Line drawings on a grid of 24, as SVG path data.</summary>
internal static class Doodles
{
    public const string Cup =
        "M5 9h12v5a5 5 0 0 1-5 5h-2a5 5 0 0 1-5-5z M17 10.5h1a2.5 2.5 0 0 1 0 5h-1.3 M4 22h14 M9 2.5c-1.5 1.5 1.5 2 0 3.5 M13 2.5c-1.5 1.5 1.5 2 0 3.5";
    public const string Leaf = "M5 19C3 9 10 4 20 4c0 10-4 16-13 14 M3 21c3-5 7-9 12-12";
    public const string Muffin =
        "M6 13l1.5 8h9L18 13 M10 14l.5 7 M14 14l-.5 7 M6 13a3 3 0 0 1 0-6 6.5 6.5 0 0 1 12 0 3 3 0 0 1 0 6z";
    public const string Bean = "M18 5c4 4 2 9-1 12s-8 5-11 2-2-9 1-12 8-5 11-2z M17 6c-6 2-4 10-10 12";
    public const string Book = "M12 6c-3-2-6-2-9-1v14c3-1 6-1 9 1 3-2 6-2 9-1V5c-3-1-6-1-9 1z M12 6v14";
    public const string Plus = "M12 5v14 M5 12h14";
    /// <summary>
    /// The point is a stroke 0.1 long, which takes its thickness from the line width.
    /// </summary>
    public const string Question = "M8 8.5a4 4 0 1 1 6 3.4c-1.3.8-2 1.4-2 2.8 M12 19.4v.1";
    public const string Sparkle = "M10 5q1 7 8 8-7 1-8 8-1-7-8-8 7-1 8-8z M19 3v5 M16.5 5.5h5";
}
