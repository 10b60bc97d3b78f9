/*
 * Scales its object in answer to the events of the PointerInteractable beside it. WhenStarted
 * subscribes one handler to each of the four events, and WhenDestroyed takes the same handlers off
 * again. Every handler only picks a target and a duration, and ScaleTo does the work for all of
 * them. The targets are absolute, so the object is expected to rest at scale 1.
 */
using Core.Gui;
using Core.Interaction;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Events;

namespace ScenarioSelection.UI;

/// <summary>Gives any clickable object of the menus a scale feedback and the standard click sound.</summary>
public sealed class AnimatedButton : Component
{
    private LayoutRect? buttonRect;
    private PointerInteractable? pointerInteractionListener;

    [Stored]
    public float hoverScale = 1.05f;

    [Stored]
    public float hoverTime = 0.2f;

    [Stored]
    public float clickDownScale = 0.95f;

    [Stored]
    public float clickTime = 0.075f;

    protected override void WhenStarted()
    {
        // Null when the object has no layout rectangle; ScaleTo then falls back to the plain
        // transform.
        buttonRect = Transform as LayoutRect;
        pointerInteractionListener = Require<PointerInteractable>();
        pointerInteractionListener.OnPointerEnter.AddListener(Entered);
        pointerInteractionListener.OnPointerExit.AddListener(Exited);
        pointerInteractionListener.OnPointerDown.AddListener(Pressed);
        pointerInteractionListener.OnPointerUp.AddListener(Released);
        SceneObject.GetOrAdd<UIButtonSoundEffect>();
    }

    protected override void WhenDestroyed()
    {
        // The listener is only set in WhenStarted, so an object destroyed before that has nothing
        // to unsubscribe.
        if (pointerInteractionListener is null)
            return;
        pointerInteractionListener.OnPointerEnter.RemoveListener(Entered);
        pointerInteractionListener.OnPointerExit.RemoveListener(Exited);
        pointerInteractionListener.OnPointerDown.RemoveListener(Pressed);
        pointerInteractionListener.OnPointerUp.RemoveListener(Released);
    }

    private void Entered(PointerData? pointer) => ScaleTo(hoverScale, hoverTime);

    private void Exited(PointerData? pointer) => ScaleTo(1, hoverTime);

    private void Pressed(PointerData? pointer) => ScaleTo(clickDownScale, clickTime);

    /// <summary>
    /// Returns to the hover size, not to 1, since the pointer normally still rests on the button.
    /// </summary>
    private void Released(PointerData? pointer) => ScaleTo(hoverScale, clickTime);

    // A quick press must not be overtaken by the hover's longer tween.
    private void ScaleTo(float scale, float time)
    {
        var rect = buttonRect ?? Transform;
        rect.KillTweens();
        rect.TweenScale(scale, time);
    }
}
