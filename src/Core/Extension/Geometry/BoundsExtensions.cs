namespace Core.Extension;

/// <summary>The centres of a box's six faces.</summary>
public static class BoundsExtensions
{
    public static Vector3 RightCenter(this Bounds bounds) => bounds.Center + bounds.Extents * Vector3.UnitX;

    public static Vector3 LeftCenter(this Bounds bounds) => bounds.Center - bounds.Extents * Vector3.UnitX;

    public static Vector3 TopCenter(this Bounds bounds) => bounds.Center + bounds.Extents * Vector3.UnitY;

    public static Vector3 BottomCenter(this Bounds bounds) => bounds.Center - bounds.Extents * Vector3.UnitY;

    public static Vector3 FrontCenter(this Bounds bounds) => bounds.Center + bounds.Extents * Vector3.UnitZ;

    public static Vector3 BackCenter(this Bounds bounds) => bounds.Center - bounds.Extents * Vector3.UnitZ;
}
