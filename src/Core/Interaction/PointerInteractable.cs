/*
 * Joins pointer handling, group membership and range in one component and leaves the event work to
 * two modules. Pointer callbacks go to hover or click, which ask back through Context for
 * IsInteractable and InteractionRangeCheck. WhenCreated links the modules and joins Groups,
 * EachFrame lets hover follow the player's distance, WhenDisabled ends an announced hover and
 * WhenDestroyed leaves Groups. At run time, change isInteractable through its property, since a
 * write to the field does not tell hover.
 */
using System.Linq;
using Core.Interaction.Internal;
using Core.PlayerSystem;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Interaction;

/// <summary>Lets an object answer the pointer, as long as it and its group are switched on and the player is in range.</summary>
public sealed partial class PointerInteractable
    : Component,
        IInteractionGroupMember,
        IHoverHandler,
        IPressHandler,
        IClickHandler,
        IPointerEnterExitEventProvider,
        IPointerClickEventProvider
{
    /// <summary>
    /// Serves both as the change of range that is too small to count and as the limit below which a
    /// range means anywhere.
    /// </summary>
    private const float RangeTolerance = 0.001f;

    [Stored, InteractionGroup]
    public string groupName = InteractionGroupsSettings.c_defaultGroupName;

    [Stored]
    public bool isInteractable = true;

    /// <summary>How near the player must be; 0 is anywhere.</summary>
    [Stored]
    public float interactionRange;

    [Stored]
    public RangedEnterExitModule hover = new();

    [Stored]
    public PointerClickModule click = new();

    [Stored]
    public DebugLevel debugLevel = DebugLevel.Warning;

    public string GroupName => groupName;
    public IPointerEvent OnPointerEnter => hover.OnPointerEnter;
    public IPointerEvent OnPointerExit => hover.OnPointerExit;
    public IPointerEvent OnPointerDown => click.OnPointerDown;
    public IPointerEvent OnPointerUp => click.OnPointerUp;
    public IPointerEvent OnPointerClick => click.OnPointerClick;

    /// <summary>
    /// The getter needs both switches, the setter changes only the object's own. Setting true while
    /// the group is off therefore leaves the object off until the group comes on.
    /// </summary>
    public bool IsInteractable
    {
        get => isInteractable && Groups.IsGroupEnabled(groupName);
        set
        {
            if (value == isInteractable)
                return;
            isInteractable = value;
            HandleGroupEnabledChanged();
        }
    }

    public float InteractionRange
    {
        get => interactionRange;
        set
        {
            if (MathF.Abs(value - interactionRange) <= RangeTolerance)
                return;
            interactionRange = value;
            hover.OnInRangeChangedCheck();
        }
    }

    /// <summary>
    /// A range below the tolerance, negative ones included, returns true without touching
    /// Player.Instance. Otherwise the limit itself is near enough: with a range of 7, a distance of
    /// exactly 7 passes.
    /// </summary>
    public bool InteractionRangeCheck() =>
        interactionRange < RangeTolerance
        || Vector3.Distance(Player.Instance.Transform.Position, Transform.Position) <= interactionRange;

    public void HandleGroupEnabledChanged()
    {
        // May run with nothing new to tell; hover then ignores a repeated enter or exit.
        if (IsInteractable)
            hover.ForceOnPointerEnter();
        else
            hover.ForceOnPointerExit();
    }

    public void WhenPointerEntered(PointerData pointer) => hover.WhenPointerEntered(pointer);

    public void WhenPointerExited(PointerData pointer) => hover.WhenPointerExited(pointer);

    public void WhenPressed(PointerData pointer) => click.WhenPressed(pointer);

    public void WhenReleased(PointerData pointer) => click.WhenReleased(pointer);

    public void WhenClicked(PointerData pointer) => click.WhenClicked(pointer);

    protected override void WhenCreated()
    {
        // Context is set before Register, which may call HandleGroupEnabledChanged, and so hover,
        // at once.
        hover.Context = click.Context = this;
        Groups.Register(this);
    }

    protected override void WhenEnabled()
    {
        if (EventSystem.Current is null)
            CheckEventSystem();
    }

    protected override void EachFrame() => hover.Update();

    protected override void WhenDisabled() => hover.ClearState();

    /// <summary>
    /// Groups holds its members in a static list and would go on calling a destroyed one.
    /// </summary>
    protected override void WhenDestroyed() => Groups.Unregister(this);

    private void CheckEventSystem()
    {
        // Inactive systems are searched too, so one that is merely switched off gets a warning and
        // no second one is created.
        var found = Stage
            .ActiveScene.Roots.Select(root => root.GetInChildren<EventSystem>(includeInactive: true))
            .FirstOrDefault(system => system is not null);
        if (found is { IsActiveAndEnabled: false })
            PlatformLog.Warning("EventSystem is inactive, clicks will not be detected", this);
        if (found is not null)
            return;

        PlatformLog.Warning("No event system detected, clicks will not be detected", this);
        // An input module without an event system stops the spawning; an event system is created
        // only when both are absent.
        if (Stage.Find<InputModule>() is not null)
            return;
        PlatformLog.Warning("No inputmodule found, spawning");
        EventSystem.Create();
    }

    private void Trace(string callback)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"{ObjectName} {callback}", this);
    }
}
