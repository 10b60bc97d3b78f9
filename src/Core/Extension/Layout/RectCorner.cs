namespace Core.Extension;

/// <summary>A corner of a rectangle.</summary>
public enum RectCorner
{
    TopLeft = 0,
    TopRight = 1,
    BottomRight = 2,
    BottomLeft = 3,
}
