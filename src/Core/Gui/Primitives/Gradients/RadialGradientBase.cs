using System.Linq;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>Paints a gradient outwards from the middle of its rectangle, along rays that are joined into wedges.</summary>
public abstract class RadialGradientBase : Image
{
    [Stored]
    public ColorGradient? gradient;

    /// <summary>Reads the gradient from the rim inwards.</summary>
    [Stored]
    public bool reverseGradient;

    [Stored]
    public bool useOverrideColor;

    [Stored]
    public Color overrideColor = Color.Magenta;

    protected abstract int RayCount { get; }

    /// <summary>Whether each ray is joined to the next all the way round; otherwise they are joined in pairs.</summary>
    protected abstract bool IsClosed { get; }

    /// <summary>White in the middle, fading to nothing.</summary>
    public static ColorGradient GetDefaultGradient() =>
        ColorGradient.Between(Color.White, Color.White.WithAlpha(0));

    protected abstract float Diameter(Vector2 size);

    /// <summary>The share of a full turn, clockwise from the top, at which a ray lies.</summary>
    protected abstract float TurnOf(int ray);

    protected sealed override void BuildMesh(MeshBuilder mesh)
    {
        var rect = PixelAdjustedRect;
        var square = GuiUtils.Centered(rect.Center, new Vector2(Diameter(rect.Size)));
        var stops = AlphaColor
            .CreateDictionaryFromGradient(
                gradient ??= GetDefaultGradient(),
                useOverrideColor ? overrideColor : null
            )
            .Select(stop =>
                (Reach: (reverseGradient ? 100 - stop.Key : stop.Key) / 100f, Color: stop.Value.GetColor())
            )
            .OrderBy(stop => stop.Reach)
            .ToArray();

        int rings = stops.Length - 1;
        mesh.AddVertex(rect.Center, stops[0].Color, Vector2.Half);
        for (int ray = 0; ray < RayCount; ray++)
        {
            var rim = GuiUtils.Direction(MathF.PI / 2 - TurnOf(ray) * MathF.Tau) * square.Width / 2;
            foreach (var (reach, color) in stops.AsSpan(1))
                mesh.AddMapped(rect.Center + rim * reach, color, square);
        }
        for (int ray = 0; ray < RayCount; ray += IsClosed ? 1 : 2)
        {
            var (own, next) = (1 + ray * rings, 1 + (ray + 1) % RayCount * rings);
            mesh.AddTriangle(0, own, next);
            for (int ring = 0; ring < rings - 1; ring++)
                mesh.AddFace(own + ring, own + ring + 1, next + ring + 1, next + ring);
        }
    }
}
