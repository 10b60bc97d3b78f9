namespace Engine.UI.Layouts.Fitters;

/// <summary>Gives its rectangle the size that its text, image or group asks for, growing from the pivot.</summary>
public sealed class SizeToContent : LayoutComponent, ILayoutFitter
{
    [field: Stored]
    public ContentFit Width
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    [field: Stored]
    public ContentFit Height
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    public void Fit(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? Width : Height;
        if (fit == ContentFit.Free)
            return;

        var size = Layout.Measure(Rect, axis);
        Rect.SetSize(axis, fit == ContentFit.Minimum ? size.Minimum : size.Preferred);
    }
}
