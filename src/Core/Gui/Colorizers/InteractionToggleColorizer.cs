using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Controls;
using Engine.UI.Events;

namespace Core.Gui;

/// <summary>Colours several graphics by a toggle's state, with a colour of its own for on.</summary>
public class InteractionToggleColorizer : InteractionListColorizer
{
    [Stored]
    public Toggle? toggle;

    [Stored]
    public Color onColor = Color.Blue;

    private readonly List<Tween> fades = [];

    public Color OnColor
    {
        get => onColor;
        set
        {
            onColor = value;
            Show(CurrentSelectionState);
        }
    }

    private bool IgnoreEvent =>
        IgnoreEvents || toggle is not { IsInteractable: true, IsOn: false } || graphicTargets.Count == 0;

    public override void WhenPressed(PointerData pointer)
    {
        if (!IgnoreEvent && IsPressedEnabled)
            Show(CurrentSelectionState = SelectionState.Pressed);
    }

    public override void WhenReleased(PointerData pointer)
    {
        if (!IgnoreEvent)
            Show(CurrentSelectionState = SelectionState.Normal);
    }

    protected override void WhenEnabled()
    {
        toggle?.ValueChanged.RemoveListener(OnToggled);
        toggle?.ValueChanged.AddListener(OnToggled);
        if (!IgnoreEvents)
            Show(SelectionState.Normal);
    }

    protected override void WhenDisabled()
    {
        toggle?.ValueChanged.RemoveListener(OnToggled);
        Show(Colors.Normal);
    }

    private void OnToggled(bool isOn)
    {
        if (!IgnoreEvents)
            Show(
                IsPointerInside ? SelectionState.Highlighted
                : toggle is { IsInteractable: false } ? SelectionState.Disabled
                : SelectionState.Normal
            );
    }

    private void Show(SelectionState state)
    {
        var color = toggle is { IsOn: true }
            ? onColor.WithAlpha(onColor.A * (toggle.IsInteractable ? 1 : 0.5f))
            : ColorOf(state);
        Show(color * Colors.Multiplier);
    }

    private void Show(Color color)
    {
        fades.ForEach(fade => fade.Kill());
        fades.Clear();
        foreach (var graphic in ShownTargets)
        {
            if (toggle is { Transition: ControlTransition.None })
                graphic.Color = color;
            else
                fades.Add(graphic.TweenColor(color, Colors.FadeSeconds).Unscaled());
        }
    }
}
