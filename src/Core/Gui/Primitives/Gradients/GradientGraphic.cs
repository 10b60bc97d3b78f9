/*
 * Turns the stops of a gradient into one strip of triangles: each stop adds a pair of vertices
 * across the rectangle and is joined to the pair before it. The override properties pass through
 * Set, which requests a new mesh, while the public fields are plain and request none when code
 * assigns them.
 */
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>Fills its rectangle with a gradient, top to bottom or left to right. Its own colour is not used.</summary>
public class GradientGraphic : Graphic
{
    [Stored]
    public ColorGradient? gradient;

    [Stored]
    public Orientation orientation;

    [Stored]
    public bool flipDirection;

    public enum Orientation
    {
        Vertical,
        Horizontal,
    }

    [field: Stored]
    public bool UseOverrideColor
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    [field: Stored]
    public Color OverrideColor
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Color.Black;

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var rect = PixelAdjustedRect;
        // A missing gradient is replaced for good here, so later builds reuse the same one.
        gradient ??= ColorGradient.Between(Color.White, Color.Black);
        foreach (
            var (percent, stop) in AlphaColor.CreateDictionaryFromGradient(
                gradient,
                UseOverrideColor ? OverrideColor : null
            )
        )
        {
            float share = percent * 0.01f;
            float along = flipDirection ? 1 - share : share;
            for (int side = 0; side < 2; side++)
            {
                // Only the position is flipped; the texture coordinate keeps following the
                // gradient. Key 25 lies a quarter of the way along, or three quarters when
                // flipped.
                var (place, uv) = orientation switch
                {
                    Orientation.Vertical => (new Vector2(side, 1 - along), new Vector2(side, share)),
                    Orientation.Horizontal => (new Vector2(along, side), new Vector2(share, side)),
                    _ => throw new ArgumentOutOfRangeException(nameof(orientation), orientation, null),
                };
                int newest = mesh.AddVertex(rect.FromNormalized(place), stop.GetColor(), uv);
                // The first two vertices only open the strip; two stops give four vertices and two
                // triangles.
                if (newest >= 2)
                    mesh.AddTriangle(newest - 2, newest - 1, newest);
            }
        }
    }
}
