using System.Runtime.InteropServices;
using Engine.Imaging;
using Engine.UI.Canvases;
using Engine.UI.Drawing;
using Engine.UI.Effects;
using Engine.UI.Fonts;

namespace Engine.UI.Graphics;

/// <summary>Keeps a graphic's mesh, and its placed copy, for as long as each is true.</summary>
internal sealed class GraphicCache(Graphic graphic)
{
    private const int FramesToSettle = 3;
    private const float SmallestScale = 0.05f;

    // A mesh grows step by step as it is built. It does so here, and is then copied into room of the right size.
    private static readonly MeshBuilder Workbench = new();

    private readonly PlacedMesh placed = new();
    private readonly List<ClipEdge> placedClip = [];
    private Matrix4x4 placedAt;
    private Color placedTint;
    private bool isPlaced;

    private bool isBuilt;
    private int atlasGeneration;
    private Rect builtRect;
    private bool isTurned;

    private PaintSurface builtFor;
    private float lastScale;
    private int lastScaleFrame;

    public MeshBuilder Mesh { get; } = new();

    /// <summary>Null when the mesh is plain colour.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>False for a wholly transparent mesh, such as one that is only there to take hits.</summary>
    public bool IsVisible { get; private set; }

    public float PixelScale { get; private set; } = 1;

    public void Discard() => isBuilt = false;

    /// <summary>Builds the mesh if need be. False while a changing scale has yet to come to rest.</summary>
    public bool Prepare(PaintSurface surface, in Matrix4x4 placement)
    {
        if (surface != builtFor)
            (builtFor, PixelScale, isBuilt) = (surface, surface.ScaleFactor, false);

        bool isSettled = !surface.IsScreen || FollowScale(placement);
        if (isTurned != IsTurned(placement))
            (isTurned, isBuilt) = (!isTurned, false);
        if (graphic.IsText && atlasGeneration != GlyphAtlas.Generation)
            isBuilt = false;
        if (surface.IsPixelPerfect && graphic.PixelAdjustedRect is var rect && rect != builtRect)
            (builtRect, isBuilt) = (rect, false);

        if (!isBuilt)
            PlatformLog.Guard(this, static cache => cache.Build(), graphic);
        return isSettled;
    }

    public PlacedMesh Place(
        PaintSurface surface,
        Matrix4x4 placement,
        Color tint,
        ReadOnlySpan<ClipEdge> clip
    )
    {
        if (graphic.IsText && surface.IsScreen)
            placement.Translation = Vector3.Round(placement.Translation);

        if (
            !isPlaced
            || placement != placedAt
            || tint != placedTint
            || !clip.SequenceEqual(CollectionsMarshal.AsSpan(placedClip))
        )
        {
            (isPlaced, placedAt, placedTint) = (true, placement, tint);
            placedClip.Clear();
            placedClip.AddRange(clip);
            placed.Place(Mesh, Texture, placement, tint, clip);
        }
        return placed;
    }

    private static bool IsTurned(in Matrix4x4 placement) => MathF.Abs(placement.M11 * placement.M12) > 1e-4f;

    private static bool IsSameScale(float a, float b) => MathF.Abs(a - b) <= 1e-4f * a;

    // Glyphs and edge rims are made for one scale. Making them anew at each step of a tween would flood the
    // atlas, so the mesh is stretched until the scale holds still.
    private bool FollowScale(in Matrix4x4 placement)
    {
        float scale = MathF.Max(placement.X.AsVector3().Length(), placement.Y.AsVector3().Length());
        if (!IsSameScale(scale, lastScale))
            (lastScale, lastScaleFrame) = (scale, Clock.Frame);
        if (scale < SmallestScale || IsSameScale(scale, PixelScale))
            return true;
        if (Clock.Frame - lastScaleFrame < FramesToSettle)
            return false;

        (PixelScale, isBuilt) = (scale, false);
        return true;
    }

    private void Build()
    {
        // Set first, so that a graphic that throws is reported once and stays unseen.
        (isBuilt, isPlaced, IsVisible) = (true, false, false);
        atlasGeneration = GlyphAtlas.Generation;
        Mesh.Clear();
        Workbench.Clear();
        graphic.Build(Workbench);
        if (!graphic.IsText && builtFor.IsScreen)
            EdgeSmoother.Apply(Workbench, PixelScale, isTurned);

        foreach (var component in graphic.SceneObject.ComponentList)
        {
            if (component is MeshEffect { IsLive: true } effect)
                effect.Modify(Workbench);
        }
        Mesh.AddTriangles(Workbench.Vertices, Workbench.Indices);

        Texture = graphic.MainTexture is var texture && texture != Texture2D.White ? texture : null;
        foreach (ref readonly var vertex in Mesh.Vertices)
            IsVisible |= vertex.Color.A > 0;
    }
}
