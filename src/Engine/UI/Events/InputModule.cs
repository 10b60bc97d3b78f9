using Engine.Inputs;

namespace Engine.UI;

/// <summary>
/// Delivers the mouse and touches to what they point at, and the keyboard to the selected object. Of several
/// modules on an event system's object, the first that wants control gets it.
/// </summary>
public class InputModule : Component
{
    private readonly PointerData[] mouseButtons;
    private readonly Dictionary<int, PointerData> fingers = [];

    public InputModule()
    {
        List<SceneObject> hovered = [];
        mouseButtons = Array.ConvertAll(
            Enum.GetValues<MouseButton>(),
            button => new PointerData { Button = button, Hovered = hovered }
        );
    }

    /// <summary>Replaces the mouse's position when set.</summary>
    public PointerSource? Source { get; set; }

    public virtual bool IsSupported => true;

    public virtual bool WantsControl => !SystemPointer.IsLocked;

    /// <summary>Whether the mouse points at anything. A locked one does not, unless a module aims it.</summary>
    protected virtual bool IsMouseAiming => Input.IsMouseInWindow && !SystemPointer.IsLocked;

    private EventSystem Events => field ??= SceneObject.GetOrAdd<EventSystem>();

    internal void Process()
    {
        ProcessKeyboard();
        foreach (var touch in Input.Touches)
            ProcessTouch(touch);
        ProcessMouse();
    }

    /// <summary>Ends every hover, press and drag, so that nothing stays stuck when another module takes over.</summary>
    internal void AbandonPointers()
    {
        foreach (var pointer in (PointerData[])[.. mouseButtons, .. fingers.Values])
        {
            PointerGestures.Release(pointer, null);
            PointerGestures.Hover(pointer, null);
        }
    }

    protected override void WhenCreated() => _ = Events;

    private static NavigationDirection? DirectionOf(Key key) =>
        key switch
        {
            Key.LeftArrow => NavigationDirection.Left,
            Key.RightArrow => NavigationDirection.Right,
            Key.UpArrow => NavigationDirection.Up,
            Key.DownArrow => NavigationDirection.Down,
            _ => null,
        };

    private void ProcessKeyboard()
    {
        if (ImmediateGui.HasKeyboard)
            return;

        var selected = Events.Selected;
        foreach (var keystroke in Input.Keystrokes)
        {
            // The blank that a Space types must not land in the field that the same Space has just focused.
            if (Events.Selected != selected)
                return;
            if (Handlers.First<IKeystrokeHandler>(selected)?.TakeKeystroke(keystroke) != true)
                ProcessKey(keystroke.Key);
        }
    }

    private void ProcessKey(Key key)
    {
        var selected = Events.Selected;
        if (key == Key.Tab)
        {
            Events.IsNavigatingByKeyboard = true;
        }
        else if (DirectionOf(key) is { } direction)
        {
            Events.IsNavigatingByKeyboard = true;
            Handlers.Send<INavigationHandler, NavigationDirection>(
                selected,
                direction,
                static (h, d) => h.WhenNavigated(d)
            );
        }
        else if (Input.WentDown(key))
        {
            // Space counts only where the focus shows: it must not press again whatever was last clicked.
            if (key is Key.Return or Key.KeypadEnter || (key == Key.Space && Events.IsNavigatingByKeyboard))
                Handlers.Send<ISubmitHandler>(selected, static handler => handler.WhenSubmitted());
            else if (key == Key.Escape)
                Handlers.Send<ICancelHandler>(
                    Handlers.Nearest<ICancelHandler>(selected),
                    static handler => handler.WhenCancelled()
                );
        }
    }

    private void ProcessMouse()
    {
        var position = Source?.Position ?? Input.MousePosition;
        var hit = IsMouseAiming ? EventSystem.Raycast(position) : null;
        var hovering = mouseButtons[0];
        foreach (var pointer in mouseButtons)
        {
            pointer.IsUsed = false;
            pointer.Delta = position - pointer.Position;
            pointer.Position = position;
            pointer.Wheel = Input.Wheel;
            pointer.Hit = hit;
            if (pointer.IsDragging && !hovering.IsDragging)
                hovering = pointer;
        }

        PointerGestures.Hover(hovering, hit?.Target);
        foreach (var pointer in mouseButtons)
        {
            if (Input.WentDown(pointer.Button))
                PointerGestures.Press(pointer, Input.ClickCount, Events);
            PointerGestures.Drag(pointer, Events.DragThreshold);
            if (!Input.IsHeld(pointer.Button))
                PointerGestures.Release(pointer, hit?.Target);
        }
        PointerGestures.TurnWheel(hovering);
    }

    private void ProcessTouch(Touch touch)
    {
        if (!fingers.TryGetValue(touch.FingerId, out var pointer))
            fingers[touch.FingerId] = pointer = new PointerData { FingerId = touch.FingerId };

        pointer.IsUsed = false;
        pointer.Delta = touch.Delta;
        pointer.Position = touch.Position;
        pointer.Hit = touch.Phase == TouchPhase.Cancelled ? null : EventSystem.Raycast(touch.Position);

        PointerGestures.Hover(pointer, pointer.Hit?.Target);
        if (touch.Phase == TouchPhase.Began)
            PointerGestures.Press(pointer, touch.TapCount, Events);
        PointerGestures.Drag(pointer, Events.DragThreshold);
        if (touch.IsLifted)
        {
            PointerGestures.Release(pointer, pointer.Hit?.Target);
            PointerGestures.Hover(pointer, null);
        }
    }
}
