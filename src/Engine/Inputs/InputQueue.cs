using static Engine.Inputs.DeviceEvent;

namespace Engine.Inputs;

/// <summary>
/// Where the window, or a test, reports what the devices did. <see cref="Input"/> takes the reports in order at
/// the start of each frame. Positions are screen pixels from the lower left.
/// </summary>
public static class InputQueue
{
    static InputQueue() => ProcessState.OnReset(Pending.Clear);

    public static bool IsEmpty => Pending.Count == 0;

    internal static Queue<DeviceEvent> Pending { get; } = new();

    public static void KeyDown(Key key, bool isRepeat = false) =>
        Pending.Enqueue(new(isRepeat ? Kinds.KeyRepeat : Kinds.KeyDown) { Key = key });

    public static void KeyUp(Key key) => Pending.Enqueue(new(Kinds.KeyUp) { Key = key });

    public static void Text(string text) => Pending.Enqueue(new(Kinds.Text) { Text = text });

    /// <summary>The delta is the device's own movement, which goes on while the pointer is locked.</summary>
    public static void MouseMove(Vector2 position, Vector2 delta) =>
        Pending.Enqueue(new(Kinds.MouseMove) { Position = position, Delta = delta });

    /// <summary>The pointer has left the window.</summary>
    public static void MouseLeave() => Pending.Enqueue(new(Kinds.MouseLeave));

    /// <summary>The click count is the operating system's: 2 for the second press of a double click.</summary>
    public static void ButtonDown(MouseButton button, int clickCount = 1) =>
        Pending.Enqueue(new(Kinds.ButtonDown) { Button = button, ClickCount = clickCount });

    public static void ButtonUp(MouseButton button) =>
        Pending.Enqueue(new(Kinds.ButtonUp) { Button = button });

    /// <summary>In notches; positive is up (away from the user) and right.</summary>
    public static void Wheel(Vector2 notches) => Pending.Enqueue(new(Kinds.Wheel) { Delta = notches });

    /// <summary>The finger is any number that stays the same from its beginning to its end.</summary>
    public static void Touch(long finger, TouchPhase phase, Vector2 position) =>
        Pending.Enqueue(
            new(Kinds.Touch)
            {
                Finger = finger,
                Phase = phase,
                Position = position,
            }
        );

    /// <summary>Lets go of every key and button, for a window that loses the focus and will miss their release.</summary>
    public static void ReleaseAll() => Pending.Enqueue(new(Kinds.ReleaseAll));
}
