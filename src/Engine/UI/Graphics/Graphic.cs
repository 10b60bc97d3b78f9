using Engine.Imaging;
using Engine.UI.Drawing;

namespace Engine.UI.Graphics;

/// <summary>
/// Something that a canvas draws and the pointer can hit; an object has one. It builds its own mesh, at most
/// once a frame, after a dirty mark or a resize. Slanted edges are smoothed for it.
/// </summary>
public abstract class Graphic : UiComponent
{
    private static readonly ActiveSet<Graphic> Fading = new();

    private Color tint = Color.White;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeSeconds;
    private float fadeElapsed;

    /// <summary>Channels above 1 are kept, and clamped only when drawn.</summary>
    [field: Stored]
    public virtual Color Color
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Color.White;

    /// <summary>Whether the pointer can hit the graphic. Its alpha plays no part in that.</summary>
    [field: Stored]
    public bool TakesHits { get; set; } = true;

    /// <summary>A second colour that multiplies the mesh without rebuilding it. Setting it ends a cross-fade.</summary>
    public Color Tint
    {
        get => tint;
        set
        {
            Fading.Remove(this);
            Set(ref tint, value, Affects.Drawing);
        }
    }

    public virtual Texture MainTexture => Texture2D.White;

    /// <summary>The layout rectangle, rounded to whole pixels on a pixel-perfect overlay.</summary>
    public Rect PixelAdjustedRect
    {
        get
        {
            var rect = Rect.LocalRect;
            if (Canvas is not { IsPixelPerfect: true, IsOverlay: true })
                return rect;

            var min = OnWholePixel(rect.Min);
            return new Rect(min, OnWholePixel(rect.Max) - min);
        }
    }

    internal GraphicCache Cache => field ??= new GraphicCache(this);

    /// <summary>Whether the mesh is made of glyphs, which bring their own smooth edges and need whole pixels.</summary>
    internal virtual bool IsText => false;

    /// <summary>The pixels to one local unit that the mesh is built for. It holds still during a scale tween.</summary>
    protected float PixelScale => Cache.PixelScale;

    public void MarkMeshDirty() => MarkDirty(Affects.Mesh);

    /// <summary>Moves the tint to a colour in unscaled time; at once while the graphic is not shown.</summary>
    public void CrossFadeTint(Color target, float seconds)
    {
        if (seconds <= 0 || !IsLive || target == tint)
        {
            Tint = target;
            return;
        }

        (fadeFrom, fadeTo, fadeSeconds, fadeElapsed) = (tint, target, seconds, 0);
        Fading.Add(this);
    }

    public void CrossFadeAlpha(float alpha, float seconds) =>
        CrossFadeTint((Fading.Contains(this) ? fadeTo : tint).WithAlpha(alpha), seconds);

    internal static void AdvanceTints(float seconds)
    {
        foreach (var graphic in Fading)
            graphic.AdvanceTint(seconds);
    }

    internal void DiscardMesh() => Cache.Discard();

    internal bool Covers(Vector2 localPoint) => Rect.LocalRect.Contains(localPoint) && AcceptsHit(localPoint);

    internal void Build(MeshBuilder mesh) => BuildMesh(mesh);

    /// <summary>Fills an empty mesh, in local coordinates with the origin at the pivot.</summary>
    protected virtual void BuildMesh(MeshBuilder mesh) => mesh.AddRect(PixelAdjustedRect, Color);

    /// <summary>Lets a shape refuse a hit that lies inside its rectangle.</summary>
    protected virtual bool AcceptsHit(Vector2 localPoint) => true;

    protected override void WhenEnabled() => MarkDirty(Affects.Mesh | Affects.Layout);

    protected override void WhenDisabled()
    {
        if (Fading.Contains(this))
            Tint = fadeTo;
        MarkDirty(Affects.Drawing | Affects.Layout);
    }

    protected override void WhenResized() => MarkMeshDirty();

    private Vector2 OnWholePixel(Vector2 local)
    {
        var world = Rect.PointToWorld(local.WithZ());
        return local + Rect.VectorToLocal((Vector2.Round(world.XY) - world.XY).WithZ()).XY;
    }

    private void AdvanceTint(float seconds)
    {
        fadeElapsed += seconds;
        if (fadeElapsed >= fadeSeconds)
            Tint = fadeTo;
        else
            Set(ref tint, Color.Lerp(fadeFrom, fadeTo, fadeElapsed / fadeSeconds), Affects.Drawing);
    }
}
