namespace Engine.Inputs;

/// <summary>One report of the keyboard, mouse or touch screen, waiting in the <see cref="InputQueue"/>.</summary>
internal readonly record struct DeviceEvent(DeviceEvent.Kinds Kind)
{
    public enum Kinds
    {
        KeyDown,
        KeyRepeat,
        KeyUp,
        Text,
        MouseMove,
        MouseLeave,
        ButtonDown,
        ButtonUp,
        Wheel,
        Touch,
        ReleaseAll,
    }

    public Key Key { get; init; }
    public string? Text { get; init; }
    public MouseButton Button { get; init; }
    public int ClickCount { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Delta { get; init; }
    public long Finger { get; init; }
    public TouchPhase Phase { get; init; }
}
