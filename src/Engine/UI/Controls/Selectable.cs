using Engine.Inputs;
using Engine.UI.Canvases;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Graphics;

namespace Engine.UI.Controls;

/// <summary>The base of every control: it can be hovered, pressed, selected and disabled, and shows which.</summary>
public class Selectable : UiComponent, IHoverHandler, IPressHandler, ISelectionHandler, INavigationHandler
{
    private static readonly List<Selectable> Enabled = [];

    private bool isLive;
    private bool isHovered;
    private bool isPressed;

    static Selectable() => ProcessState.OnReset(Enabled.Clear);

    [field: Stored]
    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that is tinted; when not set, the one on the same object.</summary>
    [field: Stored]
    public Graphic? TargetGraphic { get; set; }

    [field: Stored]
    public ControlTransition Transition
    {
        get;
        set
        {
            if (isLive && value == ControlTransition.None)
                Tint(Color.White, 0);
            field = value;
            ShowState();
        }
    } = ControlTransition.Tint;

    [field: Stored]
    public ColorBlock Colors
    {
        get;
        set
        {
            field = value;
            ShowState(isInstant: true);
        }
    } = ColorBlock.Default;

    /// <summary>Active only while the control has the keyboard's focus.</summary>
    [field: Stored]
    public SceneObject? FocusRing { get; set; }

    [field: Stored]
    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    /// <summary>
    /// A press on it leaves the keyboard with the control that has it, as a way out does whose prompt gives the
    /// keyboard back on staying: the answer being typed takes its Enter again.
    /// </summary>
    [field: Stored]
    public bool LeavesFocus { get; set; }

    [field: Stored]
    public Selectable? Above { get; set; }

    [field: Stored]
    public Selectable? Below { get; set; }

    [field: Stored]
    public Selectable? ToTheLeft { get; set; }

    [field: Stored]
    public Selectable? ToTheRight { get; set; }

    /// <summary>Enabled, interactable, and under no canvas group that forbids it.</summary>
    public bool AcceptsInput => isLive && IsInteractable && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsSelected => EventSystem.Current?.Selected == SceneObject;

    public ControlState State =>
        !AcceptsInput ? ControlState.Disabled
        : isPressed && isHovered ? ControlState.Pressed
        : isHovered ? ControlState.Highlighted
        : ShowsFocus ? ControlState.Selected
        : ControlState.Normal;

    internal static List<Selectable> AllEnabled => Enabled;

    /// <summary>A click selects a control too, but only a keyboard user needs to see that.</summary>
    protected virtual bool ShowsFocus =>
        IsSelected && EventSystem.Current is { IsNavigatingByKeyboard: true };

    public void Select() => EventSystem.Current?.Select(SceneObject);

    public virtual void WhenPointerEntered(PointerData pointer)
    {
        isHovered = true;
        ShowState();
    }

    public virtual void WhenPointerExited(PointerData pointer)
    {
        isHovered = false;
        ShowState();
    }

    public virtual void WhenPressed(PointerData pointer)
    {
        if (!Accepts(pointer))
            return;

        isPressed = isHovered = true;
        if (Navigation != NavigationMode.None)
            Select();
        ShowState();
    }

    public virtual void WhenReleased(PointerData pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;

        isPressed = false;
        ShowState();
    }

    public virtual void WhenSelected()
    {
        if (EventSystem.Current is { IsNavigatingByKeyboard: true })
            GetInParents<ScrollView>()?.Reveal(Rect);
        ShowState();
    }

    public virtual void WhenDeselected() => ShowState();

    public virtual void WhenNavigated(NavigationDirection direction)
    {
        ControlNavigation.Neighbour(this, direction)?.Select();
        ShowState();
    }

    /// <summary>Whether this pointer may work the control now.</summary>
    protected bool Accepts(PointerData pointer) => pointer.Button == MouseButton.Left && AcceptsInput;

    protected void ShowState(bool isInstant = false)
    {
        if (!isLive)
            return;

        Tint(Colors[State] * Colors.Multiplier, isInstant ? 0 : Colors.FadeSeconds);
        FocusRing?.SetActive(ShowsFocus && AcceptsInput);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Enabled.Add(this);
        isLive = true;
        ShowState(isInstant: true);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Enabled.Remove(this);
        isLive = isHovered = isPressed = false;
        Tint(Colors.Normal * Colors.Multiplier, 0);
        FocusRing?.SetActive(false);
        if (IsSelected)
            EventSystem.Current?.Select(null);
    }

    protected override void WhenGroupChanged() => ShowState();

    private void Tint(Color color, float seconds)
    {
        if (
            Transition == ControlTransition.Tint
            && (TargetGraphic ?? Get<Graphic>()) is { IsDestroyed: false } graphic
        )
            graphic.CrossFadeTint(color, seconds);
    }
}
