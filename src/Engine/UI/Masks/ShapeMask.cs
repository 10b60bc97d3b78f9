using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Engine.UI.Masks;

/// <summary>
/// Masks by the shape of the object's graphic, which costs draw calls. Without a graphic, and on a canvas that
/// is no overlay, it masks by the rectangle.
/// </summary>
public sealed class ShapeMask : Mask
{
    private readonly PlacedMesh shape = new();

    [field: Stored]
    public bool ShowsGraphic
    {
        get;
        set => Set(ref field, value, Affects.Drawing);
    } = true;

    internal override bool Reveals(Vector2 localPoint) =>
        Get<Graphic>() is { IsLive: true } graphic ? graphic.Covers(localPoint) : base.Reveals(localPoint);

    /// <summary>The shape at full strength, or null where the rectangle does as well.</summary>
    internal PlacedMesh? Place(Graphic graphic, in Matrix4x4 placement, ReadOnlySpan<ClipEdge> clip)
    {
        var cache = graphic.Cache;
        if (
            !cache.IsVisible
            || (
                cache.Texture is null
                && cache.Mesh.Vertices is [var low, _, var high, _]
                && low.Position == Area.Min
                && high.Position == Area.Max
            )
        )
            return null;

        float strength = graphic.Color.A > 0 ? 1 / graphic.Color.A : 1;
        shape.Place(cache.Mesh, cache.Texture, placement, Color.White.WithAlpha(strength), clip);
        return shape;
    }
}
