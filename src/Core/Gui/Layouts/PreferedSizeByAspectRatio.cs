/*
 * Derives a preferred size from the parent's size each time the layout measures an axis. The side
 * named first in the mode is taken from the parent, and the ratio, width over height, gives the
 * other.
 */
using Engine.UI;
using Engine.UI.Layouts;

/// <summary>Asks its layout for the parent's height or width, and for the other side by a ratio.</summary>
public sealed class PreferedSizeByAspectRatio : LayoutComponent, ILayoutSource
{
    private const float SmallestChange = 0.01f;

    [Stored]
    public float aspectRatio = 1;

    [Stored]
    public LayoutMode layoutMode;

    [Stored]
    public float preferredWidth;

    [Stored]
    public float preferredHeight;

    public enum LayoutMode
    {
        HeightControlsWidth,
        WidthControlsHeight,
    }

    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            // Changes of up to 0.01 are dropped, so the layout is not marked dirty for them.
            if (MathF.Abs(value - aspectRatio) <= SmallestChange)
                return;
            aspectRatio = value;
            SetDirty();
        }
    }

    private Vector2 ParentSize => (Transform.Parent as LayoutRect)?.Size ?? default;

    public float GetWidth() => ParentSize.X;

    public float GetHeight() => ParentSize.Y;

    public void SetDirty() => MarkDirty(Affects.Layout);

    /// <summary>
    /// With a ratio of 2 in a parent of 300 by 100, HeightControlsWidth gives 200 by 100 and
    /// WidthControlsHeight gives 300 by 150.
    /// </summary>
    public void CalcSelf() =>
        (preferredWidth, preferredHeight) =
            layoutMode == LayoutMode.HeightControlsWidth
                ? (GetHeight() * aspectRatio, GetHeight())
                : (GetWidth(), GetWidth() / aspectRatio);

    public LayoutSize Measure(Axis axis)
    {
        PlatformLog.Message($"CalculateLayoutInput{axis}", this);
        CalcSelf();
        return new LayoutSize(0, axis == Axis.Horizontal ? preferredWidth : preferredHeight, 0);
    }
}
