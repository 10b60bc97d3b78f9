namespace Engine.UI.Masks;

/// <summary>Hides what lies below its object outside an area, from the eye and from the pointer.</summary>
public abstract class Mask : UiComponent
{
    /// <summary>In local space; nothing outside it is shown.</summary>
    internal virtual Rect Area => Rect.LocalRect;

    internal virtual bool Reveals(Vector2 localPoint) => Area.Contains(localPoint);

    protected override void WhenEnabled() => MarkDirty(Affects.Drawing);

    protected override void WhenDisabled() => MarkDirty(Affects.Drawing);

    protected override void WhenResized() => MarkDirty(Affects.Drawing);
}
