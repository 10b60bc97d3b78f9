using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A perspective view along its object's +z that fills the display. Screen points are pixels and viewport
/// points fractions, both from the lower left, with the depth in front of the camera as z.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly ActiveSet<Camera> Enabled = new();

    /// <summary>Vertical, in degrees.</summary>
    [Stored]
    public float fieldOfView = 60;

    [Stored]
    public float nearPlane = 0.1f;

    [Stored]
    public float farPlane = 150;

    [Stored]
    public Color background = Color.FromRgb(0x3B2A3F);

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>. It is the one that is drawn.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in Enabled)
            {
                if (camera.SceneObject.Tag == MainTag)
                    return camera;
            }
            return null;
        }
    }

    public float Aspect => Display.Aspect;

    /// <summary>From the world to clip space, whose x, y and z all run from -w to w.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            float depth = farPlane - nearPlane;
            var projection = new Matrix4x4
            {
                M11 = 1 / HalfSize.X,
                M22 = 1 / HalfSize.Y,
                M33 = (farPlane + nearPlane) / depth,
                M34 = 1,
                M43 = -2 * farPlane * nearPlane / depth,
            };
            return Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted)
                * projection;
        }
    }

    /// <summary>Half of the view's width and height at depth 1.</summary>
    private Vector2 HalfSize => new Vector2(Aspect, 1) * MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Transform.DirectionToLocal(world - Transform.Position);
        return local.Z == 0
            ? Vector3.Zero
            : (local.XY / (HalfSize * local.Z * 2) + Vector2.Half).WithZ(local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * Display.Size.WithZ(1);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Transform.Position
        + Transform.DirectionToWorld(((viewport.XY * 2 - Vector2.One) * HalfSize).WithZ(1) * viewport.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(screen / Display.Size.WithZ(1));

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        new(
            ScreenToWorldPoint(screen.WithZ(nearPlane)),
            ScreenToWorldPoint(screen.WithZ(1)) - Transform.Position
        );

    /// <summary>The planes of the view; index them 0 to 5.</summary>
    public Frustum FrustumPlanes() => Frustum.Of(ViewProjection);

    protected override void WhenEnabled() => Enabled.Add(this);

    protected override void WhenDisabled() => Enabled.Remove(this);
}
