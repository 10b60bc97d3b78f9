/*
 * Draws a see-through PNG of the waste-log tile for each item in Dragged. All is lazy, so each
 * picture is drawn only when the caller asks for it.
 */
using System.Linq;
using SkiaSharp;

namespace MediaMaker.Tills;

/// <summary>The pictures that follow the pointer while stock is dragged onto the waste log.</summary>
internal static class DragPictures
{
    public static readonly string[] Dragged = ["Croissant", "Whole milk 1 L"];

    /// <summary>
    /// Cuts as many characters off the item's id as "stock_" has, so a shorter id throws.
    /// </summary>
    public static string NameOf(string item) =>
        Pictures.NameOf("drag_" + WasteScreens.IdOf(item)["stock_".Length..]);

    public static IEnumerable<(string Name, byte[] Png)> All()
    {
        foreach (var item in Dragged)
        {
            // Leaves 8 clear pixels on every side, so the tile drawn at (8, 8) sits centred.
            const int Pad = 8;
            using var bitmap = new SKBitmap(
                (int)WasteScreens.TileWidth + 2 * Pad,
                (int)WasteScreens.TileHeight + 2 * Pad
            );
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            WasteScreens.Tile(new Sketch(canvas), Pad, Pad, item);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            yield return (NameOf(item), data.ToArray());
        }
    }
}
