namespace Engine.UI.Layouts.Fitters;

/// <summary>Holds its rectangle to an aspect ratio.</summary>
public sealed class AspectFitter : LayoutComponent, ILayoutFitter
{
    [field: Stored]
    public AspectFit Mode
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>Width divided by height.</summary>
    [field: Stored]
    public float Ratio
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = 1;

    public void Fit(Axis axis)
    {
        if (!(Ratio > 0 && float.IsFinite(Ratio)))
            return;

        if (Mode == AspectFit.WidthControlsHeight)
            Rect.SetSize(Axis.Vertical, Rect.Size.X / Ratio);
        else if (Mode == AspectFit.HeightControlsWidth)
            Rect.SetSize(Axis.Horizontal, Rect.Size.Y * Ratio);
        else if (Rect.Parent is LayoutRect parent)
            FitTo(parent.Size);
    }

    private void FitTo(Vector2 room)
    {
        float height =
            Mode == AspectFit.FitInParent
                ? MathF.Min(room.Y, room.X / Ratio)
                : MathF.Max(room.Y, room.X / Ratio);

        // Stretched, so that each resize of the parent resizes this rectangle and brings the fitter back.
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.AnchoredPosition = Vector2.Zero;
        Rect.Size = new Vector2(height * Ratio, height);
    }
}
