using Engine.UI.Canvases;
using Engine.UI.Events.Handling;

namespace Engine.UI.Events;

/// <summary>
/// Holds the selected object and lets one <see cref="InputModule"/> of its object deliver each frame's input.
/// A scene needs one for anything in it to be clicked; adding an input module brings it along.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Enabled = [];

    private SceneObject? selected;

    static EventSystem() => ProcessState.OnReset(Enabled.Clear);

    /// <summary>How many pixels a press must move to become a drag.</summary>
    [field: Stored]
    public float DragThreshold { get; set; } = 10;

    /// <summary>The one in charge: the earliest enabled.</summary>
    public static EventSystem? Current => Enabled.Count > 0 ? Enabled[0] : null;

    /// <summary>The object that gets the keyboard.</summary>
    public SceneObject? Selected => selected.IsAlive() ? selected : null;

    public InputModule? ActiveModule { get; private set; }

    /// <summary>True from a Tab or arrow key to the next pointer press: only then do controls show their focus.</summary>
    public bool IsNavigatingByKeyboard { get; internal set; }

    /// <summary>Makes a live object "EventSystem" with the standard input module.</summary>
    public static EventSystem Create()
    {
        var owner = SceneObject.Create(nameof(EventSystem));
        owner.Add(new InputModule());
        return owner.GetOrAdd<EventSystem>();
    }

    /// <summary>What a pointer at this screen point would hit.</summary>
    public static PointerHit? Raycast(Vector2 screenPoint) =>
        GraphicHitTest.FindFront(screenPoint) is { } front
            ? new PointerHit(front.Graphic.SceneObject) { Distance = front.Distance }
            : Raycaster.Nearest(screenPoint);

    /// <summary>Moves the selection as a key does: the focus shows from now on, and a list scrolls to it.</summary>
    public void SelectByKeyboard(SceneObject target)
    {
        IsNavigatingByKeyboard = true;
        Select(target);
    }

    /// <summary>Moves the selection; null selects nothing.</summary>
    public void Select(SceneObject? target)
    {
        if (target == Selected)
            return;

        var previous = selected;
        selected = null;
        Handlers.Send<ISelectionHandler>(previous, static handler => handler.WhenDeselected());
        if (selected == target)
            return;

        // A handler of the deselection may have chosen something else; the caller's choice holds.
        previous = selected;
        selected = target;
        Handlers.Send<ISelectionHandler>(previous, static handler => handler.WhenDeselected());
        Handlers.Send<ISelectionHandler>(target, static handler => handler.WhenSelected());
    }

    internal static void DeliverInput() =>
        PlatformLog.Guard(Current, static events => events?.RunModule(), Current);

    protected override void WhenEnabled() => Enabled.Add(this);

    protected override void WhenDisabled()
    {
        Enabled.Remove(this);
        SwitchTo(null);
    }

    private void RunModule()
    {
        SwitchTo(ChooseModule());
        ActiveModule?.Process();
    }

    internal InputModule? ChooseModule()
    {
        InputModule? fallback = null;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not InputModule { IsActiveAndEnabled: true, IsSupported: true } module)
                continue;
            if (module.WantsControl)
                return module;
            fallback ??= module;
        }
        return fallback;
    }

    private void SwitchTo(InputModule? module)
    {
        if (module == ActiveModule)
            return;

        var previous = ActiveModule;
        ActiveModule = module;
        previous?.AbandonPointers();
    }
}
