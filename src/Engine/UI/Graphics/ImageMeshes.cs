/*
 * Adds the geometry of images that one whole quad can't show. AddSliced cuts the rectangle and the
 * texture by two matching sets of four lines and pairs their cells. AddFilled emits one bar for
 * the straight directions and leaves the turning ones to AddSweep, which fans triangles around the
 * centre. Both fills take position and texture coordinate from the same fraction, so a changing
 * amount uncovers the picture without moving it.
 */
using Engine.Imaging;
using Engine.UI.Drawing;

namespace Engine.UI.Graphics;

/// <summary>The meshes of sliced and partly filled images.</summary>
internal static class ImageMeshes
{
    public static void AddSliced(MeshBuilder mesh, Rect rect, Color color, Sprite sprite, bool fillsCenter)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);

        // In a rectangle too small for it the border shrinks evenly, so that round corners stay round.
        var room = rect.Size / Vector2.Max(low + high, new Vector2(1e-3f));
        // Turns border pixels into units, at 1 / density or less. With 16 border pixels on each
        // axis at density 1, a 10 by 40 rectangle gives 10 / 16 = 0.625 for both axes, which
        // leaves the middle column no width.
        float scale = Scalar.Clamp(MathF.Min(room.X, room.Y), 0, 1 / sprite.Density);
        var (uv, pixels) = (sprite.Uv, sprite.Texture.Size);
        ReadOnlySpan<Vector2> points = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        // These keep the full border whatever the scale, so a squeezed border still shows all of
        // its pixels.
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + low / pixels, uv.Max - high / pixels, uv.Max];

        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            var slice = Cell(points, column, row);
            if (slice is { Width: > 0, Height: > 0 } && (fillsCenter || (column, row) != (1, 1)))
                mesh.AddRect(slice, color, Cell(uvs, column, row));
        }
    }

    public static void AddFilled(
        MeshBuilder mesh,
        Rect rect,
        Color color,
        Rect uv,
        FillDirection direction,
        float amount
    )
    {
        if (amount <= 0)
            return;

        // Leftwards at 0.25 keeps x from 0.75 to 1. Null marks the turning directions.
        Rect? part = direction switch
        {
            FillDirection.Rightwards => new Rect(0, 0, amount, 1),
            FillDirection.Leftwards => new Rect(1 - amount, 0, amount, 1),
            FillDirection.Upwards => new Rect(0, 0, 1, amount),
            FillDirection.Downwards => new Rect(0, 1 - amount, 1, amount),
            _ => null,
        };
        if (part is { } bar)
            mesh.AddRect(PartOf(rect, bar), color, PartOf(uv, bar));
        else
            AddSweep(mesh, rect, color, uv, direction == FillDirection.Clockwise ? 1 : -1, amount);
    }

    private static void AddSweep(MeshBuilder mesh, Rect rect, Color color, Rect uv, float sense, float amount)
    {
        int center = AddPoint(Vector2.Half);
        int previous = AddPoint(OnEdge(0));
        // Stops at each corner on the way, or a triangle would cut across it. An amount of 0.3
        // gives the turns 0.125 and 0.3, so two triangles.
        for (float corner = 0.125f, turn = 0; turn < amount; corner += 0.25f)
        {
            turn = MathF.Min(corner, amount);
            int next = AddPoint(OnEdge(turn * sense));
            mesh.AddTriangle(center, previous, next);
            previous = next;
        }

        int AddPoint(Vector2 fraction) =>
            mesh.AddVertex(rect.FromNormalized(fraction), color, uv.FromNormalized(fraction));
    }

    /// <summary>Where a clock hand, this share of a turn past twelve, meets the unit square.</summary>
    private static Vector2 OnEdge(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau);
        // Dividing by twice the larger component puts that one 0.5 from the centre: an eighth of a
        // turn gives (1, 1), the upper right corner.
        return Vector2.Half + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private static Rect PartOf(Rect whole, Rect fractions) =>
        new(whole.FromNormalized(fractions.Min), whole.Size * fractions.Size);

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.FromCorners(
            new Vector2(lines[column].X, lines[row].Y),
            new Vector2(lines[column + 1].X, lines[row + 1].Y)
        );
}
