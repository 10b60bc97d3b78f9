/*
 * Passes the number of touches to the gesture watcher each frame, then the touches to the records
 * kept for their fingers. When a finger comes down, a ray from the camera picks the object whose
 * handlers hear of that touch, wherever the finger goes afterwards. Straying beyond the limit
 * rules out a tap and offers a drag; lifting the finger reports the end, then perhaps a tap, and
 * closes an accepted drag through DragManager.
 */
using System.Linq;
using Engine.Inputs;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Core.InputSystems;

/// <summary>Turns touches into taps and drags of the objects under them, and watches for the test-mode gesture.</summary>
public sealed class TouchInput : Component
{
    private const int MaxFingers = 10;
    private const float Reach = 1000;

    /// <summary>The numbers of fingers that, one after the other, toggle the test mode.</summary>
    private static readonly int[] toggleDevSequence = [4, 2, 4, 3];

    private static Camera? overrideCamera;

    /// <summary>The seconds that a tap may last.</summary>
    [Stored]
    public float tapTimeLimit = 0.5f;

    /// <summary>How far a touch may stray and still tap, in percent of the screen's width.</summary>
    [Stored]
    public float dragStartLimit = 1;

    /// <summary>
    /// Indexed by finger id and reused by the next touch with that id, so Begin has to reset the
    /// flags.
    /// </summary>
    private readonly TouchInputData[] touches =
    [
        .. Enumerable.Range(0, MaxFingers).Select(_ => new TouchInputData()),
    ];
    private int matchedSteps;
    private int previousTouchCount;

    static TouchInput() => ProcessState.OnReset(() => overrideCamera = null);

    /// <summary>Resolves touches in place of the main camera.</summary>
    public static Camera? OverrideCamera
    {
        get => overrideCamera;
        set
        {
            if (value != overrideCamera)
                PlatformLog.Message($"Setting TouchInput.OverrideCamera to {value?.ToString() ?? "null"}");
            overrideCamera = value;
        }
    }

    protected override void EachFrame()
    {
        WatchGesture(Input.Touches.Length);
        foreach (var touch in Input.Touches)
        {
            // A finger with id 10 or higher has no record and is skipped, though WatchGesture
            // still counts it.
            if (touch.FingerId < MaxFingers)
                Follow(touches[touch.FingerId], touch);
        }
    }

    private void Follow(TouchInputData finger, Touch touch)
    {
        if (touch.Phase is TouchPhase.Stationary or TouchPhase.Cancelled)
            return;
        finger.TouchData = touch;
        if (touch.Phase == TouchPhase.Began)
            Begin(finger, touch.Position);
        else if (touch.Phase == TouchPhase.Moved)
            Move(finger, touch.Position);
        else
            End(finger, touch.Position);
    }

    private static void Begin(TouchInputData finger, Vector2 position)
    {
        (finger.HasMoved, finger.IsDrag, finger.StartTime, finger.StartPos) = (
            false,
            false,
            Clock.Time,
            position
        );
        // An override that is no longer alive gives way to the main camera.
        if ((overrideCamera.IsAlive() ? overrideCamera : Camera.Main) is { } camera)
        {
            var isHit = PhysicsWorld.Raycast(camera.ScreenPointToRay(position), out var hit, Reach);
            finger.TouchInterfaces = isHit ? hit.SceneObject.GetAll<ITouchInputHandler>() : [];
            // Null for a hit without handlers as well as for a miss, which keeps Tell silent.
            finger.TouchObject = finger.TouchInterfaces.Count > 0 ? hit.SceneObject : null;
        }
        finger.Tell(handler => handler.OnTouchStart());
    }

    private void Move(TouchInputData finger, Vector2 position)
    {
        // The distance in either direction is a percentage of the width: at 1920 pixels and a
        // limit of 1, up to 19.2 pixels do not count as movement.
        if (Vector2.Distance(finger.StartPos, position) / Display.Size.X * 100 <= dragStartLimit)
            return;
        // Stays set until the next Begin, so returning to the start does not bring the tap back.
        finger.HasMoved = true;
        // Asks again on later moves until a handler accepts. The compound assignment does not
        // short-circuit, so the remaining handlers are asked even after one has said yes.
        if (!finger.IsDrag)
            finger.Tell(handler => finger.IsDrag |= handler.OnStartDrag());
    }

    private void End(TouchInputData finger, Vector2 position)
    {
        finger.Tell(handler => handler.OnTouchEnd());
        if (!finger.HasMoved && Clock.Time - finger.StartTime <= tapTimeLimit)
            finger.Tell(handler => handler.OnTap());
        if (!finger.IsDrag)
            return;
        // Written first, because EndDrag hands the object to the listeners and then lets go of it.
        DragManager.DragObject?.screenPosition = position.WithZ();
        DragManager.EndDrag();
    }

    private void WatchGesture(int fingers)
    {
        if (!Input.IsMultiTouchEnabled)
            PlatformLog.Warning("Multi touch not enabled, will not be able to activate debug mode");
        // Lifting all fingers between two steps keeps the progress.
        if (fingers == 0)
            return;
        if (fingers != toggleDevSequence[matchedSteps])
        {
            // The count matched last may simply still be held, so it keeps the progress; another
            // wrong count starts over. After the first 4, holding 4 waits for the 2, while a 3
            // resets.
            if (fingers != previousTouchCount)
                matchedSteps = 0;
            return;
        }

        var isComplete = ++matchedSteps == toggleDevSequence.Length;
        PlatformLog.Message(
            $"Sequence Key Detected: previous:{previousTouchCount} current:{fingers} next {(isComplete ? -1 : toggleDevSequence[matchedSteps])}",
            this
        );
        previousTouchCount = fingers;
        if (!isComplete)
            return;
        PlatformLog.Message($"Toggle test mode: {InstanceId}");
        matchedSteps = 0;
        DebugModeTouch.ToggleTestMode();
    }

    /// <summary>What is known of one finger since it came down.</summary>
    public sealed class TouchInputData
    {
        public List<ITouchInputHandler> TouchInterfaces { get; set; } = [];
        public Touch TouchData { get; set; }
        public SceneObject? TouchObject { get; set; }
        public float StartTime { get; set; }
        public Vector2 StartPos { get; set; }
        public bool HasMoved { get; set; }
        public bool IsDrag { get; set; }

        internal void Tell(Action<ITouchInputHandler> news)
        {
            // The object can be destroyed while the finger is still down, and its handlers are
            // then left alone.
            if (TouchObject.IsAlive())
                TouchInterfaces.ForEach(news);
        }
    }
}
