/*
 * Swaps two colours between a button's background and its icon or label to show an on/off state.
 * At start it settles the colours and hooks the pointer events; from then on a click passes
 * through the enabled check to the toggle, which flips the state, tells listeners and fades the
 * colours. Hovering tints the background only while the button is off.
 */
using Core.Events;
using Core.Gui.Theme;
using Core.Interaction;
using Engine.Inputs;
using Engine.Tweens.Kinds;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Texts;

/// <summary>A toggle in the top bar of the application-training menus, which shows its state by swapping colours.</summary>
public sealed class AppTrainingTopBarButton : Component
{
    [Stored]
    public Image? graphic;

    [Stored]
    public Image? iconGraphic;

    [Stored]
    public RichText? iconText;

    [Stored]
    public Color normalColor = Color.White;

    [Stored]
    public Color hoverColor = Color.White;

    [Stored]
    public Color invertedColor = Color.Black;

    [Stored]
    public bool isOn;

    [Stored]
    public float fadeTime = 0.1f;

    /// <summary>Raised with the new state of each toggle.</summary>
    public EngineBoolEvent OnToggle { get; } = new();

    public bool IsOn => isOn;

    /// <summary>The toggle takes clicks and hovers; the component's own switch is a separate matter.</summary>
    public bool IsToggleEnabled { get; set; }

    public void OnClick(PointerData? pointer)
    {
        // The switch is checked here and not in Toggle, so a direct call to Toggle flips the state
        // even while clicks are ignored.
        if (IsToggleEnabled)
            Toggle();
    }

    public void Toggle()
    {
        isOn = !isOn;
        // Listeners run after the flip, so IsOn already matches the value they receive.
        OnToggle.Invoke(isOn);
        graphic?.TweenColor(isOn ? invertedColor : normalColor, fadeTime);
        var iconColor = isOn ? normalColor : invertedColor;
        iconGraphic?.TweenColor(iconColor, fadeTime);
        iconText?.TweenColor(iconColor, fadeTime);
    }

    public void OnEnter(PointerData? pointer)
    {
        if (IsToggleEnabled && !isOn)
            graphic?.TweenColor(hoverColor, fadeTime);
    }

    public void OnExit(PointerData? pointer)
    {
        if (IsToggleEnabled && !isOn)
            graphic?.TweenColor(normalColor, fadeTime);
    }

    protected override void WhenStarted()
    {
        IsToggleEnabled = true;
        if (graphic is not null)
            graphic.Color = normalColor;
        // The theme's primary colour replaces the stored one, and this must come before the icon
        // and label are painted with it below.
        if (Theme.Exists && Theme.Instance.GetElement(ThemeElementType.PrimaryColor) is { } primary)
            invertedColor = primary.Color;
        if (iconGraphic is not null)
            iconGraphic.Color = invertedColor;
        if (iconText is not null)
            iconText.Color = invertedColor;
        var clickable = SceneObject.GetOrAdd<PointerInteractable>();
        clickable.OnPointerEnter.AddListener(OnEnter);
        clickable.OnPointerExit.AddListener(OnExit);
        clickable.OnPointerClick.AddListener(OnClick);
    }
}
