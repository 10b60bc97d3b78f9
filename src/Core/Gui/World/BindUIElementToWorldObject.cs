/*
 * Moves a UI element in EachFrame or EachLateFrame, as bindOnLateFrame chooses, by calling Bind.
 * Bind takes the anchored point if isAnchored is set, else a living target, and converts it to a
 * position held inside the view or the parent's rectangle. SetPositionOnCanvas then writes that
 * position in the form the canvas needs. The conversion and the writing both branch on the canvas
 * mode and must agree, since a world canvas gets coordinates local to the parent and the others
 * get screen coordinates.
 */
using System.Linq;
using Core.Extension;
using Core.Utilities;
using Core.Utilities.Math;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;

namespace Core.Gui;

/// <summary>Keeps a UI element over an object or a point of the world, and on the screen's edge while that is out of view.</summary>
public sealed class BindUIElementToWorldObject : UiComponent
{
    [Stored]
    public Camera? uiCamera;

    [Stored]
    public SceneObject? target;

    [Stored]
    public bool isAnchored;

    [Stored]
    public Vector3 anchoredWorldPosition;

    /// <summary>Pushes the element aside by its own size, in place of the UI offset.</summary>
    [Stored]
    public bool dontObscureObject;

    [Stored]
    public Vector2 offsetDirection;

    [Stored]
    public float offsetPadding = 10;

    [Stored]
    public Vector3 worldOffset;

    [Stored]
    public Vector2 uiOffset;

    [Stored]
    public bool bindOnLateFrame = true;

    /// <summary>The origin on a world canvas, in place of the element's parent.</summary>
    [Stored]
    public Transform? originOverride;

    /// <summary>
    /// The order must match the array that Camera.FrustumPlanes returns, because the value is cast
    /// to an index into it.
    /// </summary>
    public enum FrustumIndex
    {
        Left,
        Right,
        Down,
        Up,
        Near,
        Far,
    }

    public SceneObject? Target
    {
        get => target;
        set => target = value;
    }

    public bool DontObscureObject
    {
        get => dontObscureObject;
        set => dontObscureObject = value;
    }

    public Vector3 WorldOffset
    {
        get => worldOffset;
        set => worldOffset = value;
    }

    /// <summary>
    /// Only X and Y are kept; the Z of an assigned value is dropped.
    /// </summary>
    public Vector3 UiOffset
    {
        get => uiOffset.WithZ();
        set => uiOffset = value.XY;
    }

    /// <summary>
    /// A living uiCamera wins. Otherwise the main camera is stored in uiCamera and used; if there
    /// is none, the tracker's camera serves without being stored, so the main camera is looked for
    /// again on the next read.
    /// </summary>
    public Camera? ProjectionCamera
    {
        get => uiCamera.IsAlive() ? uiCamera : (uiCamera = Camera.Main) ?? CameraTracker.Current;
        set => uiCamera = value;
    }

    public Vector3 Origin => (originOverride ?? Transform.Parent ?? Transform).Position;

    public Vector3 TargetWorldPosition => (target?.Transform.Position ?? default) + worldOffset;

    public Vector3 AnchoredWorldPosition => anchoredWorldPosition + worldOffset;

    public CanvasScaler? CanvasScaler => GetInParents<CanvasScaler>();

    /// <summary>
    /// Turns offsets given in the scaler's units into scaled ones. With no scaler among the parents
    /// it is 1, which leaves them as they are.
    /// </summary>
    public float ScaleFactor => CanvasScaler?.Transform.LocalScale.X ?? 1;

    /// <summary>Where a ray from the target along the view meets a side of the frustum; zero when it does not.</summary>
    public static void ConvertWorldPositionToFrustumSurfacePosition(
        Camera aCamera,
        FrustumIndex frustumIndex,
        Vector3 targetWorldPosition,
        out Vector3 frustumSurfacePosition,
        out float length
    )
    {
        var ray = new Ray(targetWorldPosition, aCamera.Transform.Forward);
        var planes = aCamera.FrustumPlanes();
        (frustumSurfacePosition, length) = ray.Hits(planes[(int)frustumIndex], out var distance)
            ? (ray.PointAt(distance), distance)
            : (Vector3.Zero, 0);
    }

    /// <summary>
    /// Drops the target, so after Unanchor nothing is followed until a new one is set. A target set
    /// while the anchor holds has no effect until then.
    /// </summary>
    public void AnchorToWorldPosition(Vector3 worldPosition) =>
        (target, isAnchored, anchoredWorldPosition) = (null, true, worldPosition);

    public void Unanchor() => isAnchored = false;

    public void Bind()
    {
        if (ProjectionCamera is not { } camera)
            return;
        // The anchor goes before the target, and its point gets worldOffset but not Offset(). A
        // target that itself sits on an overlay canvas already has a screen position, so it is
        // used without going through the camera.
        if (isAnchored)
            SetPositionOnCanvas(GetBoundCanvasOrScreenPosition(camera, AnchoredWorldPosition));
        else if (!target.IsAlive())
            return;
        else if (target.GetInParents<Canvas>(includeInactive: true) is { IsOverlay: true })
            Transform.Position = target.Transform.Position + Offset();
        else
            SetPositionOnCanvas(GetBoundCanvasOrScreenPosition(camera, TargetWorldPosition) + Offset());
    }

    /// <summary>
    /// A layout group on the parent would otherwise arrange the element itself and undo the
    /// position that Bind gives it.
    /// </summary>
    protected override void WhenCreated() => GetOrAdd<LayoutElement>().IgnoresLayout = true;

    protected override void EachFrame()
    {
        if (!bindOnLateFrame)
            Bind();
    }

    protected override void EachLateFrame()
    {
        if (bindOnLateFrame)
            Bind();
    }

    private static Vector3 WorldPositionToBoundScreenPosition(Camera camera, Vector3 point)
    {
        var local = camera.Transform.PointToLocal(point);
        // Depth is tested on its own because a point behind the camera can still project to
        // viewport values between 0 and 1.
        if (local.Z <= 0 || camera.WorldToViewportPoint(point) is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
        {
            ConvertWorldPositionToFrustumSurfacePosition(
                camera,
                local.X > 0 ? FrustumIndex.Right : FrustumIndex.Left,
                point,
                out var beside,
                out var toSide
            );
            ConvertWorldPositionToFrustumSurfacePosition(
                camera,
                local.Y > 0 ? FrustumIndex.Up : FrustumIndex.Down,
                point,
                out var level,
                out var toLevel
            );
            // The farther hit is the one that lies inside both pairs of sides. With a view of 90
            // degrees each way, a point at local (10, 4, 2) meets the upper plane after 2, at (10,
            // 4, 4), still too far right; it meets the right plane after 8, at (10, 4, 10), which
            // is on the visible edge.
            point = toSide < toLevel ? level : beside;
        }
        // A point straight behind meets the frustum at the eye, which has no place on the screen.
        var onScreen = camera.WorldToScreenPoint(point).XY.WithZ();
        // A projection that is not a number is replaced by half the display's width at Y 0, so
        // that it never reaches the element's position.
        return onScreen.IsNumber ? onScreen : new Vector3(Display.Width / 2f, 0, 0);
    }

    private Vector3 Offset()
    {
        if (!dontObscureObject)
            return UiOffset * ScaleFactor;
        // A direction of zero counts as (1, 1). The distance is the padding plus the longer side,
        // so padding 10, a size of 80 by 30, scale 1 and direction (1, 0) give an offset of (90,
        // 0).
        var direction = offsetDirection.IsNear(Vector2.Zero) ? Vector2.One : offsetDirection;
        return direction.Normalized.WithZ()
            * (offsetPadding + MathF.Max(Rect.Size.X, Rect.Size.Y))
            * ScaleFactor;
    }

    private Vector3 GetBoundCanvasOrScreenPosition(Camera camera, Vector3 worldPosition) =>
        Canvas?.Mode == CanvasMode.World
            ? WorldPositionToBoundWorldCanvasPosition(worldPosition)
            : WorldPositionToBoundScreenPosition(camera, worldPosition);

    private Vector3 WorldPositionToBoundWorldCanvasPosition(Vector3 point)
    {
        if (Transform.Parent is not LayoutRect parent)
        {
            PlatformLog.Warning($"Parent is not a {nameof(LayoutRect)}", this);
            return Vector3.Zero;
        }

        // The point is first flattened onto the parent's plane through Origin, so that its
        // distance in front of or behind the canvas does not count.
        var local = parent.PointToLocal(Origin + (point - Origin).ProjectOnPlane(parent.Forward));
        var area = parent.LocalRect;
        if (local.X.IsBetween(area.XMin, area.XMax) && local.Y.IsBetween(area.YMin, area.YMax))
            return local;
        // Outside the rectangle, the element goes where the line from Origin to the point crosses
        // the edge. With Origin at local (0, 0), a rectangle from -50 to 50 both ways and a point
        // at (100, 20), that is (50, 10). Without a crossing it is zero.
        return new Line(parent.PointToLocal(Origin).XY, local.XY).GetIntersections(area) is [var first, ..]
            ? first.WithZ()
            : Vector3.Zero;
    }

    /// <summary>
    /// With no canvas at all the position is written as on an overlay. On a canvas that is neither
    /// world nor overlay, a parent of another type or a failed conversion leaves the element where
    /// it was.
    /// </summary>
    private void SetPositionOnCanvas(Vector3 canvasPosition)
    {
        if (Canvas?.Mode == CanvasMode.World)
            Rect.AnchoredPosition3D = canvasPosition;
        else if (Canvas is not { IsOverlay: false })
            Rect.Position = canvasPosition;
        else if (
            Transform.Parent is LayoutRect parent
            && parent.TryScreenToLocal(canvasPosition.XY, out var local)
        )
            Rect.AnchoredPosition = local;
    }
}
