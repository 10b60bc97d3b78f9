using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;

namespace Engine.UI;

/// <summary>A component of a UI object, whose transform must be a <see cref="LayoutRect"/>.</summary>
public abstract class UiComponent : Component
{
    public LayoutRect Rect =>
        Transform as LayoutRect
        ?? throw new InvalidOperationException(
            $"'{SceneObject.Path}' holds a {GetType().Name}, so it must be made with a LayoutRect."
        );

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? Canvas => Rect.Canvas;

    /// <summary>Asks for the work that a change calls for. It is done once, before the frame is drawn.</summary>
    public void MarkDirty(Affects affects)
    {
        if (Holder is null)
            return;

        if ((affects & Affects.Layout) != 0)
            Layout.MarkDirty(Rect);
        if ((affects & Affects.Mesh) != 0)
        {
            foreach (var component in Holder.ComponentList)
                (component as Graphic)?.DiscardMesh();
        }
        if ((affects & ~Affects.Layout) != 0 && Holder.IsActiveInHierarchy)
            CanvasSystem.Redraw(Transform);
    }

    internal void NotifyResized()
    {
        if (IsLive)
            PlatformLog.Guard(this, static component => component.WhenResized(), this);
    }

    internal void NotifyGroupChanged()
    {
        if (IsLive)
            PlatformLog.Guard(this, static component => component.WhenGroupChanged(), this);
    }

    /// <summary>The rectangle's size or pivot changed.</summary>
    protected virtual void WhenResized() { }

    /// <summary>A canvas group at or above this object changed whether it allows interaction.</summary>
    protected virtual void WhenGroupChanged() { }

    /// <summary>Stores a property's value and, if it is a new one, asks for the work it calls for.</summary>
    protected void Set<T>(ref T stored, T value, Affects affects)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        MarkDirty(affects);
    }
}
