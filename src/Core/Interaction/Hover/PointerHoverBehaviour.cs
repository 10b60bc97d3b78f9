/*
 * Turns pointer enter and exit into hover start and end calls for a target component. Creation
 * checks that the object can receive pointer events, then runs OnAwake, which looks for an event
 * provider on the object. If one is found, its events drive Enter and Exit and the raw pointer
 * callbacks are ignored; otherwise the raw callbacks do. Both paths meet in Enter and Exit, which
 * drop the event when the component is disabled or has no target.
 */
using Engine.Physics;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Interaction;

/// <summary>
/// The base of effects that last while the pointer is over an object. With an interactable beside it, an effect
/// follows that one's gated events, unless it overrides <see cref="OnAwake"/>.
/// </summary>
public abstract class PointerHoverBehaviour<TComponent> : Component, IHoverHandler
    where TComponent : Component
{
    /// <summary>The first such component on or below the object stands in when there is none.</summary>
    [Stored]
    public TComponent? target;

    private IPointerEnterExitEventProvider? enterExitEventProvider;

    public TComponent? Target
    {
        // The fallback is searched for on each read and not stored, so it follows changes among
        // the children.
        get => target.IsAlive() ? target : GetInChildren<TComponent>();
        set => target = value;
    }

    public Vector3 CurrentPointerExitPosition { get; set; }

    public Vector3 PreviousPointerExitPosition { get; set; }

    public void WhenPointerEntered(PointerData pointer)
    {
        // With a provider, passing this on as well would start the effect twice and bypass the
        // provider's gating.
        if (enterExitEventProvider is null)
            Enter(pointer);
    }

    public void WhenPointerExited(PointerData pointer)
    {
        if (enterExitEventProvider is null)
            Exit(pointer);
    }

    protected virtual void OnAwake()
    {
        // An override that does not call this leaves the provider null, so that effect follows the
        // raw pointer callbacks.
        enterExitEventProvider = Get<IPointerEnterExitEventProvider>();
        enterExitEventProvider?.OnPointerEnter.AddListener(Enter);
        enterExitEventProvider?.OnPointerExit.AddListener(Exit);
    }

    protected virtual void OnStart() { }

    protected abstract void OnHoverStart(TComponent hovered, PointerData? eventData);

    protected abstract void OnHoverEnd(TComponent hovered, PointerData? eventData);

    protected sealed override void WhenCreated()
    {
        // The checks only log; creation goes on whatever they find. An object under a canvas needs
        // neither collider nor physics raycaster.
        CheckRequirements();
        OnAwake();
    }

    protected sealed override void WhenStarted() => OnStart();

    protected override void WhenParentChanged() =>
        PlatformLog.Message($"{ObjectName} {nameof(WhenParentChanged)}");

    protected override void WhenChildrenChanged() =>
        PlatformLog.Message($"{ObjectName} {nameof(WhenChildrenChanged)}");

    private void CheckRequirements()
    {
        if (GetInParents<Canvas>(includeInactive: true) is not null)
            return;
        if (GetInChildren<Collider>(includeInactive: true) is null)
            PlatformLog.Error(
                "A collider is needed on this object or its children to receive pointer events",
                this
            );
        else if (Stage.Find<PhysicsRaycaster>() is null)
            PlatformLog.Warning(
                $"A {nameof(PhysicsRaycaster)} was not found. One must be attached to a camera for this interaction effect to function.",
                this
            );
    }

    private void Enter(PointerData? pointer)
    {
        if (IsEnabled && Target is { } hovered)
            OnHoverStart(hovered, pointer);
    }

    private void Exit(PointerData? pointer)
    {
        // An exit while disabled brings no OnHoverEnd, so a subclass that must clean up then has
        // to do it in WhenDisabled.
        if (!IsEnabled || Target is not { } hovered)
            return;
        // Shifted before OnHoverEnd so that it can compare the last two exits. After exits at x =
        // 10 and x = 40, previous is 10 and current 40; an exit without pointer data then makes
        // both 40.
        PreviousPointerExitPosition = CurrentPointerExitPosition;
        if (pointer is not null)
            CurrentPointerExitPosition = pointer.Position.WithZ();
        OnHoverEnd(hovered, pointer);
    }
}
