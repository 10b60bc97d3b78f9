using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>Repeats an image's texture across its rectangle, one quad a tile, so the texture need not wrap.</summary>
public class TiledImage : Image
{
    private const float Least = 0.0001f;

    /// <summary>How many times the texture fits along each axis.</summary>
    [field: Stored]
    public Vector2 Tiling
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Vector2.One;

    /// <summary>Shifts the pattern right and up, in tiles.</summary>
    [field: Stored]
    public Vector2 Offset
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var rect = PixelAdjustedRect;
        var count = Vector2.Max(Vector2.Abs(Tiling), new Vector2(Least));

        // The window onto an endless pattern of unit tiles.
        var window = new Rect(new Vector2(FirstCoordinate(Offset.X), FirstCoordinate(Offset.Y)), count);
        for (int row = 0; row < window.YMax; row++)
        for (int column = 0; column < window.XMax; column++)
        {
            var tile = new Rect(column, row, 1, 1);
            var part = tile.Intersect(window);
            var place = new Rect(
                rect.Min + (part.Min - window.Min) / count * rect.Size,
                part.Size / count * rect.Size
            );
            mesh.AddRect(place, Color, new Rect(part.Min - tile.Min, part.Size));
        }
    }

    private static float FirstCoordinate(float offset) =>
        MathF.Abs(offset % 1) > Least ? Scalar.Repeat(-offset, 1) : 0;
}
