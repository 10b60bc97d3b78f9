using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>The planes round a view, facing inwards, in the order left, right, down, up, near, far.</summary>
[InlineArray(6)]
public struct Frustum
{
    private Plane plane;

    public static Frustum Of(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        Frustum frustum = default;
        for (int axis = 0; axis < 3; axis++)
        {
            frustum[axis * 2] = Plane.Normalize(new Plane(columns.W + columns[axis]));
            frustum[axis * 2 + 1] = Plane.Normalize(new Plane(columns.W - columns[axis]));
        }
        return frustum;
    }

    /// <summary>Errs towards true near the frustum's corners. A box that is not a number lies outside.</summary>
    public readonly bool Overlaps(Bounds box)
    {
        foreach (Plane side in this)
        {
            if (
                Plane.DotCoordinate(side, box.Center) + Vector3.Dot(Vector3.Abs(side.Normal), box.Extents)
                is not >= 0
            )
                return false;
        }
        return true;
    }
}
