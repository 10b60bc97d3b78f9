/*
 * Steers the player in two steps: EachFrame reads the input into movement, yaw and pitch, and
 * EachLateFrame applies them to the mover and the camera. The three are cleared before they are
 * read, so a frame in which the player may not move, or the view is not live and settled, applies
 * nothing. Strong enough input also stops a walk of the NavAgentController, so that the two do not
 * steer at once. The camera context is made in WhenCreated, pushed and popped as the component is
 * enabled and disabled, and destroyed with it.
 */
using Core.CameraSystems;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Cameras;
using Engine.Inputs;
using Engine.Physics;
using Engine.Rendering;

namespace Core.InputSystems;

/// <summary>Walks and turns the player by keys, a one-finger swipe or the locked mouse, and owns the first-person view.</summary>
public sealed class FirstPersonPlayerController : PlayerController
{
    public const string ContextName = "FirstPersonCamera";

    private const int ContextPriority = 100;
    private const int CursorPriority = -100;

    // Rates, not steps, so that taking over from a walk works at any frame rate.
    private const float TakeOverSpeed = 0.05f * 60;
    private const float TakeOverTurnRate = 0.25f * 60;

    [Stored]
    public float walkingSpeed = 8;

    /// <summary>Degrees per second.</summary>
    [Stored]
    public float rotationSpeed = 90;

    [Stored]
    public float mouseSensitivity = 1.5f;

    [Stored]
    public float touchDragSensitivity = 0.02f;

    [Stored]
    public HorizontalAxisBehavior horizontalAxisBehavior = HorizontalAxisBehavior.Rotate;

    [Stored]
    public MouseLookBehaviour mouseLookBehaviour = MouseLookBehaviour.None;

    /// <summary>
    /// Without a stored value this is Strafe, the first member of the enum, so swiping is on by
    /// default.
    /// </summary>
    [Stored]
    public TouchBehaviour touchBehaviour;

    [Stored]
    public CursorVisibility cursorVisibility = CursorVisibility.Unhandled;

    [Stored]
    public float upperLookAngleLimit = 45;

    [Stored]
    public float lowerLookAngleLimit = -45;

    [Stored]
    public VirtualCamera? fpsVirtualCamera;

    private VirtualCameraContext? fpsCameraContext;
    /// <summary>
    /// These three are steps for one frame, already multiplied by Clock.Delta, and not speeds.
    /// </summary>
    private Vector3 movement;
    private float yaw;
    private float pitch;

    /// <summary>What the left and right keys do.</summary>
    public enum HorizontalAxisBehavior
    {
        Strafe,
        Rotate,
        None,
    }

    /// <summary>What the locked mouse turns.</summary>
    public enum MouseLookBehaviour
    {
        YawAndPitch,
        YawOnly,
        None,
    }

    /// <summary>Anything but <see cref="None"/> lets a swipe do what the keys do.</summary>
    public enum TouchBehaviour
    {
        Strafe,
        Rotate,
        None,
    }

    /// <summary>What enabling the controller does to the cursor.</summary>
    public enum CursorVisibility
    {
        Hidden,
        Visible,
        Unhandled,
    }

    public Transform YawBody => Mover.Transform;

    public Transform PitchBody => Eyes.Transform;

    private CapsuleMover Mover => field ??= GetOrAdd<CapsuleMover>();
    private VirtualCamera Eyes =>
        fpsVirtualCamera ??= GetInChildren<VirtualCamera>() ?? Require<VirtualCamera>();
    private static CameraBrain? Brain => Camera.Main?.Get<CameraBrain>();
    private bool IsLive => Brain?.LiveCamera == Eyes;

    /// <summary>
    /// Null unless exactly one finger is down, so a gesture with two fingers neither turns nor
    /// walks. A finger at rest gives zero, which is not the same as null: it still counts as a
    /// swipe.
    /// </summary>
    private Vector2? Swipe =>
        touchBehaviour != TouchBehaviour.None && Input.Touches is [var finger]
            ? finger.Delta * touchDragSensitivity
            : null;

    /// <summary>Whether the view is the player's own, and has stopped blending.</summary>
    public bool CanControl() => IsLive && Brain is { IsBlending: false };

    protected override void WhenCreated()
    {
        PlatformLog.Message(Log.Method(this, nameof(WhenCreated)));
        fpsCameraContext = VirtualCameraContext.Create(ContextName, ContextPriority, Eyes);
        fpsCameraContext.SetActiveCamera(Eyes);
    }

    protected override void WhenEnabled()
    {
        PlatformLog.Message(Log.Method(this, nameof(WhenEnabled)));
        Claim.Listen();
        fpsCameraContext?.PushSelf();
        if (cursorVisibility == CursorVisibility.Visible)
            MouseCursor.Push(MouseCursor.DefaultCursor, CursorPriority);
        else if (cursorVisibility == CursorVisibility.Hidden)
            MouseCursor.Hide();
    }

    protected override void WhenDisabled()
    {
        PlatformLog.Message(Log.Method(this, nameof(WhenDisabled)));
        Claim.StopListening();
        fpsCameraContext?.PopSelf();
    }

    protected override void WhenDestroyed() => fpsCameraContext?.Destroy(deactivate: true);

    // Space shows the camera stack in the log; walking reads the held keys as they are.
    private KeyClaim Claim =>
        field ??= new(static () => KeyPlaces.World, static keystroke => keystroke.Key == Key.Space);

    protected override void EachFrame()
    {
        if (Claim.WentUp(Key.Space))
        {
            PlatformLog.Message(VirtualCameraContext.Current?.ToString());
            VirtualCameraContext.LogStackState();
        }
        // A locked, hidden pointer would be of no use under another camera, so it is given back as
        // soon as this view is not the live one. Blending alone does not release it.
        if (MouseCursor.IsLocked && !IsLive)
        {
            MouseCursor.Unlock();
            MouseCursor.Unhide();
        }

        (movement, yaw, pitch) = (Vector3.Zero, 0, 0);
        if (!Player.Instance.CanMove || !CanControl())
            return;
        ReadRotation(Clock.Delta * rotationSpeed);
        ReadMovement(Clock.Delta * walkingSpeed);
        // Clock.Delta is on both sides and cancels out. With the default speeds, a walk is stopped
        // by a pull above 3 / 8 = 0.375, or by a turn on the horizontal axis above 15 / 90, about
        // 0.17.
        if (
            movement.Length() > TakeOverSpeed * Clock.Delta
            || MathF.Abs(yaw) > TakeOverTurnRate * Clock.Delta
        )
            Get<NavAgentController>()?.StopHard();
    }

    protected override void EachLateFrame()
    {
        // A swipe either turns or walks, whichever it does more.
        bool? swipesSideways = Swipe is { } swipe ? MathF.Abs(swipe.X) > MathF.Abs(swipe.Y) : null;
        // Null means no swipe, and then both the turn and the move are applied. A swipe of (5, 2)
        // only turns and one of (2, 5) only walks; a tie counts as walking.
        if (swipesSideways != false && (yaw != 0 || pitch != 0))
        {
            // Yaw turns the whole body about the world's up axis, while pitch goes to the eyes
            // alone, so looking up or down does not tilt the mover.
            YawBody.Rotation = Quaternion.AroundAxis(Vector3.Up, yaw) * YawBody.Rotation;
            PitchBody.Rotate(Vector3.Right * pitch);
        }
        if (swipesSideways != true)
            Mover.Move(movement);
    }

    private void ReadRotation(float step)
    {
        if (mouseLookBehaviour != MouseLookBehaviour.None && MouseCursor.IsLocked)
        {
            yaw = Input.Smoothed(InputAxis.MouseX) * step * mouseSensitivity;
            if (mouseLookBehaviour == MouseLookBehaviour.YawAndPitch)
                pitch = -Input.Smoothed(InputAxis.MouseY) * step * mouseSensitivity;
            // DeltaAngle brings the angle into the range around zero, so that 350 is compared as
            // -10. A pitch that would pass a limit is dropped whole, not cut short: at a tilt of
            // 44 with a limit of 45, a pitch of 3 leaves the view at 44.
            var tilt = Scalar.DeltaAngle(0, PitchBody.LocalEuler.X) + pitch;
            if (tilt > upperLookAngleLimit || tilt < lowerLookAngleLimit)
                pitch = 0;
        }
        // Added, not assigned, because the mouse may already have set yaw above.
        if (horizontalAxisBehavior == HorizontalAxisBehavior.Rotate)
            yaw += (Input.Smoothed(InputAxis.Horizontal) + (Swipe?.X ?? 0)) * step;
    }

    private void ReadMovement(float step)
    {
        // A swipe replaces the keys here, while ReadRotation adds it to them. The sideways part
        // counts only with Strafe; with Rotate the same axis has already gone into yaw.
        var pull = Swipe ?? new Vector2(Input.Raw(InputAxis.Horizontal), Input.Raw(InputAxis.Vertical));
        var sideways =
            horizontalAxisBehavior == HorizontalAxisBehavior.Strafe ? Transform.Right * pull.X : Vector3.Zero;
        movement = (Transform.Forward * pull.Y + sideways).Flat * step;
    }
}
