using Engine.Rendering;

namespace Engine.UI.Canvases;

/// <summary>The line of sight through a screen point: from a camera, or straight through an overlay.</summary>
internal readonly struct ScreenProbe(Ray ray, bool looksBothWays)
{
    public static ScreenProbe At(Vector2 screenPoint, Camera? camera) =>
        camera is null
            ? new(new Ray(screenPoint.WithZ(), Vector3.Forward), looksBothWays: true)
            : new(camera.ScreenPointToRay(screenPoint), looksBothWays: false);

    /// <summary>Finds where the line meets the xy plane of a transform, in that transform's space.</summary>
    public bool TryMeet(Transform plane, out Vector2 local, out float distance)
    {
        ref readonly var toWorld = ref plane.LocalToWorld;
        var (right, up) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3());
        var normal = Vector3.Cross(right, up);
        var fromOrigin = ray.Origin - toWorld.Translation;

        distance = -Vector3.Dot(fromOrigin, normal) / Vector3.Dot(ray.Direction, normal);
        var point = fromOrigin + ray.Direction * distance;
        local =
            new Vector2(
                Vector3.Dot(Vector3.Cross(point, up), normal),
                Vector3.Dot(Vector3.Cross(right, point), normal)
            ) / normal.LengthSquared();
        if (local.WithZ().IsNumber && (looksBothWays || distance > 0))
            return true;

        local = default;
        return false;
    }
}
