using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>Colours graphics of its choosing by the pointer's state. Hovering changes no colour.</summary>
public abstract class InteractionGraphicColorizerBase : Component, IHoverHandler, IPressHandler
{
    [Stored]
    public InteractionGraphicColorizerData colorizerData = new();

    [Stored]
    public bool respectInteractable = true;

    [Stored]
    public Selectable? targetSelectable;

    public enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    public ColorBlock Colors
    {
        get => colorizerData.colors;
        set => colorizerData.colors = value;
    }

    public Selectable? TargetSelectable
    {
        get => targetSelectable;
        set => targetSelectable = value;
    }

    public InteractionGraphicColorizerData ColorizerData
    {
        get => colorizerData;
        set => colorizerData = value;
    }

    public SelectionState CurrentSelectionState { get; set; }

    public bool TargetSelectableIsNotInteractable =>
        respectInteractable && targetSelectable.IsAlive() && !targetSelectable.IsInteractable;

    protected bool IsPointerInside { get; private set; }

    public void WhenPointerEntered(PointerData pointer) => IsPointerInside = true;

    public void WhenPointerExited(PointerData pointer) => IsPointerInside = false;

    public abstract void WhenPressed(PointerData pointer);

    public abstract void WhenReleased(PointerData pointer);

    protected Color ColorOf(SelectionState state) =>
        state switch
        {
            SelectionState.Normal => Colors.Normal,
            SelectionState.Highlighted => Colors.Highlighted,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Disabled => Colors.Disabled,
            _ => Color.Magenta,
        };

    /// <param name="leastMultiplier">A multiplier below this was never set, and counts as 1.</param>
    protected void CrossFade(Graphic? graphic, SelectionState state, bool isInstant, float leastMultiplier)
    {
        if (graphic.IsAlive())
            graphic.CrossFadeTint(
                ColorOf(state) * (MathF.Abs(Colors.Multiplier) < leastMultiplier ? 1 : Colors.Multiplier),
                isInstant ? 0 : Colors.FadeSeconds
            );
    }

    /// <summary>A colourizer's graphic, colours and switches.</summary>
    public class InteractionGraphicColorizerData
    {
        [Stored]
        public Graphic? targetGraphic;

        [Stored]
        public ColorBlock colors = ColorBlock.Default;

        [Stored]
        public bool isPressedEnabled = true;

        [Stored]
        public bool isDisabledEnabled = true;

        public Graphic? TargetGraphic
        {
            get => targetGraphic;
            set => targetGraphic = value;
        }

        public ColorBlock Colors
        {
            get => colors;
            set => colors = value;
        }

        public bool IsHoverEnabled
        {
            get => false;
            set => PlatformLog.Warning("Hover is not supported on touch platforms");
        }

        public bool IsPressedEnabled
        {
            get => isPressedEnabled;
            set => isPressedEnabled = value;
        }

        public bool IsDisabledEnabled
        {
            get => isDisabledEnabled;
            set => isDisabledEnabled = value;
        }
    }
}
