/*
 * Finds the box round points or other boxes by folding them into Empty through With, which returns
 * a new value each time.
 */
using System.Runtime.CompilerServices;

namespace Engine.Rendering.Meshes;

/// <summary>An axis-aligned box by its corners, which unlike <see cref="Bounds"/> can start empty and grow.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Min starts above Max, so the first point merged in becomes both corners.
    /// </summary>
    public static Extent Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;

    /// <summary>
    /// Clamps Empty's negative differences to zero, so its Area is 0.
    /// </summary>
    public Vector3 Size => Vector3.MaxNative(Max - Min, Vector3.Zero);

    public float Area => 2 * (Size.X * Size.Y + Size.Y * Size.Z + Size.Z * Size.X);

    /// <summary>
    /// Empty gives a box of no size at the origin.
    /// </summary>
    public Bounds Bounds => new(Centre, Size);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Extent With(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Extent With(Extent other) =>
        new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));
}
