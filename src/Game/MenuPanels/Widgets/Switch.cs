/*
 * Turns a pointer click into a flip of IsOn and moves the handle and the fill to match. A click
 * runs through OnPointerClick, OnClicked and Toggle; the change of isOn reaches OnToggled, which
 * starts the tweens, and OnClicked then raises onClick. Code that sets IsOn or calls Toggle moves
 * the handle the same way but raises no onClick. The subscriptions last from WhenStarted until
 * WhenDestroyed.
 */
using Core;
using Core.Extension;
using Core.Interaction;
using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace _Zembl.Scripts.UI.Elements;

/// <summary>An on/off switch with a sliding handle.</summary>
public sealed class Switch : ObservableBehaviour
{
    /// <summary>
    /// The handle's X goes to 13 when on and to -13 when off, so it slides 26 in all.
    /// </summary>
    private const float Travel = 13;

    [Stored]
    public required string nameToken;

    [Stored]
    public required Image fill;

    [Stored]
    public required LayoutRect handle;

    [Stored]
    public float tweenTime = 0.1f;

    /// <summary>Raised with the new state, for a click only.</summary>
    [Stored]
    public SwitchEvent onClick = new();

    private readonly BoolObservable isOn = new();
    private readonly StringObservable nameText = new("Switch");

    [ObservableProperty]
    public bool IsOn
    {
        get => isOn;
        set => isOn.Set(this, value, nameof(IsOn));
    }

    [ObservableProperty]
    public string? NameText
    {
        get => nameText;
        set => nameText.Set(this, value, nameof(NameText));
    }

    public PointerInteractable PointerInteractable => field ??= SceneObject.GetOrAdd<PointerInteractable>();

    public void SetSubscriptions(bool isSubscribed)
    {
        if (isSubscribed)
        {
            PointerInteractable.OnPointerClick.Subscribe(OnPointerClick);
            isOn.Subscribe(OnToggled);
        }
        else
        {
            // Uses Get and not the property, which would add a component to an object that is
            // being torn down.
            Get<PointerInteractable>()?.OnPointerClick.RemoveListener(OnPointerClick);
            isOn.Unsubscribe(OnToggled);
        }
    }

    public void OnClicked()
    {
        Toggle();
        onClick.Invoke(IsOn);
    }

    public void Toggle() => IsOn = !IsOn;

    public void OnToggled(bool on) => TweenHandleAndFill(on);

    public void TweenHandleAndFill(bool on)
    {
        // Replaces X alone, so the handle keeps the height it was laid out at.
        handle
            .TweenAnchoredPosition(handle.AnchoredPosition with { X = on ? Travel : -Travel }, tweenTime)
            .Eased(EaseCurve.Linear);
        fill.TweenFill(on ? 1 : 0, tweenTime).Eased(EaseCurve.Linear);
    }

    protected override void WhenStarted()
    {
        NameText = Texts.Get(nameToken);
        SetSubscriptions(true);
    }

    protected override void WhenDestroyed() => SetSubscriptions(false);

    private void OnPointerClick(PointerData? pointer) => OnClicked();

    /// <summary>Carries the state of a switch.</summary>
    public sealed class SwitchEvent : EngineEvent<bool>;
}
