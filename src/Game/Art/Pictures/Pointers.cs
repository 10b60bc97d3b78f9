/*
 * Paints the hand cursor from two paths whose units are the pixels of its 32 by 32 texture.
 */
using Core.InputSystems;
using Engine.Imaging;
using SkiaSharp;

namespace Game.Art.Pictures;

/// <summary>The game's cursors.</summary>
internal static class Pointers
{
    /// <summary>
    /// The fingertip peaks at 12.5, 2, which the hotspot of 12, 2 follows; move one and the other
    /// must move too.
    /// </summary>
    private const string HandOutline =
        "M10 18V4.5a2.5 2.5 0 0 1 5 0V12a2.2 2.2 0 0 1 4.4 0.8a2.2 2.2 0 0 1 4.3 1a2.2 2.2 0 0 1 4.3 1V22"
        + "a8 8 0 0 1-8 8h-3a8 8 0 0 1-6.4-3.2L4.5 19a2.4 2.4 0 0 1 3.7-3z";
    private const string Knuckles = "M15 12v4.5M19.4 13v3.8M23.7 14v3.2";

    /// <summary>A pointing hand, for whatever can be clicked in the shop.</summary>
    public static CursorAsset Hand() =>
        new() { cursorTexture = TexturePainter.Paint(32, 32, DrawHand), cursorHotspot = new(12, 2) };

    private static void DrawHand(SKCanvas canvas)
    {
        using var hand = SKPath.ParseSvgPathData(HandOutline);
        using var knuckles = SKPath.ParseSvgPathData(Knuckles);
        using var fill = TexturePainter.Brush(Palette.Cream);
        using var line = TexturePainter.Brush(Palette.Plum, strokeWidth: 1.8f);
        // The fill comes first, since the outline straddles the path's edge and its inner half
        // would be covered.
        canvas.DrawPath(hand, fill);
        canvas.DrawPath(hand, line);
        canvas.DrawPath(knuckles, line);
    }
}
