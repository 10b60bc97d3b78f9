using Engine.Rendering.Renderers;

namespace Core.Utilities;

/// <summary>Measures what an object draws.</summary>
public static class BoundsUtil
{
    /// <summary>
    /// The box round the object's origin and its active renderers, as if it were unrotated: relative to its position,
    /// in world units.
    /// </summary>
    public static Bounds CalculateLocalRendererBounds(Transform t)
    {
        var rotation = t.LocalRotation;
        t.Rotation = Quaternion.Identity;

        var bounds = new Bounds(t.Position, Vector3.Zero);
        foreach (var renderer in t.GetAllInChildren<Renderer>())
            bounds = bounds.Including(renderer.Bounds);

        t.LocalRotation = rotation;
        return bounds with { Center = bounds.Center - t.Position };
    }
}
