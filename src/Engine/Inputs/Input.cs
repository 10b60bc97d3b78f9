using System.Runtime.InteropServices;
using static Engine.Inputs.DeviceEvent;

namespace Engine.Inputs;

/// <summary>
/// The keyboard, mouse and touch screen as they are in this frame. A frame takes at most one press from the
/// <see cref="InputQueue"/> and leaves the rest for the next, so however slow the frames are, every press is seen,
/// in order, with the modifiers and the position that it had. Outside the engine's input code, a key press is had
/// only from <see cref="KeyRouter"/>: held keys, modifiers, axes and the pointer are read here.
/// </summary>
public static class Input
{
    private const float AxisUnitsPerSecond = 3;
    private const float AxisUnitsPerPixel = 0.1f;

    private static Devices devices = new();

    static Input() => ProcessState.OnReset(() => devices = new());

    /// <summary>Screen pixels from the lower left.</summary>
    public static Vector2 MousePosition => devices.MousePosition;

    public static Vector2 MouseDelta => devices.MouseDelta;

    /// <summary>False until the mouse first moves over the window, and after it has left.</summary>
    public static bool IsMouseInWindow => devices.IsMouseInWindow;

    /// <summary>Notches turned in this frame; positive is up and right.</summary>
    public static Vector2 Wheel => devices.Wheel;

    /// <summary>Of the latest mouse press: 2 for the second press of a double click.</summary>
    public static int ClickCount => devices.ClickCount;

    public static ReadOnlySpan<Touch> Touches => devices.Screen.Touches;

    public static bool IsMultiTouchEnabled => true;

    /// <summary>This frame's key presses, key repeats and typed text, in order, for <see cref="KeyRouter"/> to offer.</summary>
    internal static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(devices.Keystrokes);

    /// <summary>Whether any key went down in this frame; see <see cref="KeyRouter.AnyKeyWentDown"/>.</summary>
    internal static bool AnyKeyWentDown => devices.Keys.AnyWentDown;

    /// <summary>Whether any mouse button went down in this frame.</summary>
    public static bool AnyButtonWentDown => devices.Buttons.AnyWentDown;

    public static Modifiers Modifiers =>
        (EitherHeld(Key.LeftShift, Key.RightShift) ? Modifiers.Shift : 0)
        | (EitherHeld(Key.LeftControl, Key.RightControl) ? Modifiers.Control : 0)
        | (EitherHeld(Key.LeftAlt, Key.RightAlt) ? Modifiers.Alt : 0)
        | (EitherHeld(Key.LeftSystem, Key.RightSystem) ? Modifiers.System : 0);

    // The presses, holds and releases of keys stay inside the engine, so that no screen or context can read a press
    // that the router gave to another: those take theirs from the router, a hold or a release with a KeyClaim, and
    // the modifier keys from Modifiers.
    internal static bool WentDown(Key key) => devices.Keys.WentDown((int)key);

    internal static bool IsHeld(Key key) => devices.Keys.IsHeld((int)key);

    internal static bool WentUp(Key key) => devices.Keys.WentUp((int)key);

    internal static bool WentDown(char key) => WentDown(Keys.ForCharacter(key));

    internal static bool IsHeld(char key) => IsHeld(Keys.ForCharacter(key));

    internal static bool WentUp(char key) => WentUp(Keys.ForCharacter(key));

    public static bool WentDown(MouseButton button) => devices.Buttons.WentDown((int)button);

    public static bool IsHeld(MouseButton button) => devices.Buttons.IsHeld((int)button);

    public static bool WentUp(MouseButton button) => devices.Buttons.WentUp((int)button);

    public static float Raw(InputAxis axis) =>
        axis switch
        {
            InputAxis.Horizontal => Pull(Key.RightArrow, Key.D) - Pull(Key.LeftArrow, Key.A),
            InputAxis.Vertical => Pull(Key.UpArrow, Key.W) - Pull(Key.DownArrow, Key.S),
            InputAxis.MouseX => MouseDelta.X * AxisUnitsPerPixel,
            InputAxis.MouseY => MouseDelta.Y * AxisUnitsPerPixel,
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };

    /// <summary>A key axis eases towards its raw value; a mouse axis needs no easing.</summary>
    public static float Smoothed(InputAxis axis) =>
        axis switch
        {
            InputAxis.Horizontal => devices.SmoothedAxes.X,
            InputAxis.Vertical => devices.SmoothedAxes.Y,
            _ => Raw(axis),
        };

    internal static void BeginFrame()
    {
        devices.BeginFrame();
        while (InputQueue.Pending.TryPeek(out var report) && devices.TryApply(report))
            InputQueue.Pending.Dequeue();

        devices.SmoothedAxes = new Vector2(Ease(InputAxis.Horizontal), Ease(InputAxis.Vertical));
    }

    private static bool EitherHeld(Key one, Key other) => IsHeld(one) || IsHeld(other);

    private static float Pull(Key one, Key other) => EitherHeld(one, other) ? 1 : 0;

    private static float Ease(InputAxis axis)
    {
        var target = Raw(axis);
        // A change of direction starts from rest, or steering would feel late.
        var current = Smoothed(axis) * target < 0 ? 0 : Smoothed(axis);
        var step = AxisUnitsPerSecond * Clock.UnscaledDelta;
        return Math.Clamp(target, current - step, current + step);
    }

    private sealed class Devices
    {
        private bool isFrameTaken;

        public SwitchBank Keys { get; } = new(Enum.GetValues<Key>().Length);
        public SwitchBank Buttons { get; } = new(Enum.GetValues<MouseButton>().Length);
        public TouchScreen Screen { get; } = new();
        public List<Keystroke> Keystrokes { get; } = [];
        public Vector2 MousePosition { get; private set; }
        public Vector2 MouseDelta { get; private set; }
        public Vector2 Wheel { get; private set; }
        public bool IsMouseInWindow { get; private set; }
        public int ClickCount { get; private set; }
        public Vector2 SmoothedAxes { get; set; }

        public void BeginFrame()
        {
            Keys.BeginFrame();
            Buttons.BeginFrame();
            Screen.BeginFrame();
            Keystrokes.Clear();
            MouseDelta = Wheel = Vector2.Zero;
            isFrameTaken = false;
        }

        public bool TryApply(in DeviceEvent report)
        {
            // Text belongs to the key press before it.
            if (isFrameTaken && report.Kind != Kinds.Text)
                return false;

            switch (report.Kind)
            {
                case Kinds.KeyDown when report.Key != Key.None:
                    Keys.Set((int)report.Key, true);
                    Keystrokes.Add(new Keystroke(report.Key, Modifiers));
                    isFrameTaken = true;
                    break;
                case Kinds.KeyRepeat:
                    Keystrokes.Add(new Keystroke(report.Key, Modifiers, IsRepeat: true));
                    break;
                case Kinds.KeyUp:
                    Keys.Set((int)report.Key, false);
                    break;
                case Kinds.Text:
                    Keystrokes.Add(new Keystroke(Key.None, Modifiers, report.Text));
                    break;
                case Kinds.MouseMove:
                    MousePosition = report.Position;
                    MouseDelta += report.Delta;
                    IsMouseInWindow = true;
                    break;
                case Kinds.MouseLeave:
                    IsMouseInWindow = false;
                    break;
                case Kinds.ButtonDown:
                    Buttons.Set((int)report.Button, true);
                    ClickCount = report.ClickCount;
                    isFrameTaken = true;
                    break;
                case Kinds.ButtonUp:
                    Buttons.Set((int)report.Button, false);
                    isFrameTaken = true;
                    break;
                case Kinds.Wheel:
                    Wheel += report.Delta;
                    break;
                case Kinds.Touch:
                    return Screen.TryApply(report.Finger, report.Phase, report.Position);
                case Kinds.ReleaseAll:
                    Keys.ReleaseAll();
                    Buttons.ReleaseAll();
                    isFrameTaken = true;
                    break;
            }
            return true;
        }
    }
}
