/*
 * Merges changed areas into one bounding rectangle, with empty regions standing for no change.
 */
namespace Engine.Imaging;

/// <summary>A block of a texture's pixels, counted from the lower left.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRegion Union(PixelRegion other)
    {
        // Without this, a default region at (0, 0) would stretch the result to the origin.
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;

        int left = Math.Min(X, other.X);
        int bottom = Math.Min(Y, other.Y);
        // Ends are exclusive: X 2, Width 3 and X 7, Width 1 give 8 - 2 = 6, gap included.
        int right = Math.Max(X + Width, other.X + other.Width);
        int top = Math.Max(Y + Height, other.Y + other.Height);
        return new PixelRegion(left, bottom, right - left, top - bottom);
    }
}
