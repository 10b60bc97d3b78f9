namespace MediaMaker.Tills;

/// <summary>Which point of a popup sits on its anchor, named as the content names it.</summary>
internal enum AnchorCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
