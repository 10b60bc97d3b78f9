using Engine.Imaging;

namespace Engine.UI.Masks;

/// <summary>Masks by the object's rectangle. It costs no draw call.</summary>
public sealed class RectMask : Mask
{
    /// <summary>Negative values leave room outside the rectangle, as for shadows.</summary>
    [field: Stored]
    public Insets Padding
    {
        get;
        set => Set(ref field, value, Affects.Drawing);
    }

    internal override Rect Area => Padding.Shrink(base.Area);
}
