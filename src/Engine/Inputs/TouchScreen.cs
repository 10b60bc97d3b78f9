/*
 * Keeps touches and fingers as parallel lists, one index for one finger, so both must grow and
 * shrink together. BeginFrame drops lifted touches and makes the rest Stationary, which lets
 * TryApply give each a new phase. A refused report changes nothing, so the caller can offer it
 * again after the next BeginFrame.
 */
using System.Runtime.InteropServices;

namespace Engine.Inputs;

/// <summary>Turns the reports of single fingers into each frame's list of touches.</summary>
internal sealed class TouchScreen
{
    private const float DoubleTapSeconds = 0.35f;
    private const float DoubleTapPixels = 40;

    private readonly List<Touch> touches = [];
    private readonly List<long> fingers = [];
    private Touch lastTap;
    private float lastTapTime = float.NegativeInfinity;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public void BeginFrame()
    {
        // Backwards, so that a removal shifts no index still to be visited.
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            if (touches[i].IsLifted)
            {
                touches.RemoveAt(i);
                fingers.RemoveAt(i);
            }
            else
            {
                touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
            }
        }
    }

    /// <summary>False when the report must wait, because it would overwrite a phase that no frame has seen.</summary>
    public bool TryApply(long finger, TouchPhase phase, Vector2 position)
    {
        var index = fingers.IndexOf(finger);
        if (index < 0)
        {
            // Other phases of an unknown finger are dropped but count as applied, so they never
            // wait.
            if (phase == TouchPhase.Began)
                Begin(finger, position);
            return true;
        }

        var touch = touches[index];
        var continuesMove = touch.Phase == TouchPhase.Moved && phase == TouchPhase.Moved;
        if (touch.Phase != TouchPhase.Stationary && !continuesMove)
            return false;

        // Moves within a frame add up: from x 10 to 13, then 18, Delta is 3, then 3 + 18 - 13 = 8.
        touches[index] = touch with
        {
            Phase = phase,
            Position = position,
            Delta = touch.Delta + position - touch.Position,
        };
        return true;
    }

    private void Begin(long finger, Vector2 position)
    {
        var id = 0;
        while (IsTaken(id))
            id++;

        // Timed from landing to landing, and only on an empty screen; a third quick landing nearby
        // gives TapCount 3.
        var repeats =
            touches.Count == 0
            && Clock.UnscaledTime - lastTapTime <= DoubleTapSeconds
            && Vector2.Distance(position, lastTap.Position) <= DoubleTapPixels;
        lastTap = new Touch(id, TouchPhase.Began, position, Vector2.Zero, repeats ? lastTap.TapCount + 1 : 1);
        lastTapTime = Clock.UnscaledTime;
        touches.Add(lastTap);
        fingers.Add(finger);
    }

    private bool IsTaken(int id)
    {
        foreach (var touch in touches)
        {
            if (touch.FingerId == id)
                return true;
        }
        return false;
    }
}
