/*
 * Keeps the player's tags, properties and permissions, and measures its movement once per frame.
 * From OnAwake to OnOnDestroy it offers two tag checks to the requirement system, and each check
 * also publishes its answer on the event bus. Changes in the property bag are passed on to the
 * same bus. CanMove and CanInteract are just stored here; whoever moves the player or interacts
 * has to read them.
 */
using Core.AI;
using Core.Attributes;
using Core.CameraSystems;
using Core.DialogModule;
using Core.Events;
using Core.InputSystems;
using Core.Navigation;
using Core.Utilities;
using Engine.Rendering;

namespace Core.PlayerSystem;

/// <summary>The trainee's body in the scene: what it may do, what it carries and how it moved.</summary>
public sealed class Player : Highlander<Player>
{
    /// <summary>
    /// The names under which the tag checks are registered. Adding and removing must use the same
    /// name.
    /// </summary>
    private const string HasTagFunction = "playertag";
    private const string LacksTagFunction = "playertagneq";

    [Stored]
    public TagContainer tags = new();

    private Vector3 previousPosition;

    public TagContainer Tags
    {
        get => tags;
        set => tags = value;
    }

    public PropertyBag Properties { get; set; } = new();

    public bool CanMove { get; set; } = true;

    public bool CanInteract { get; set; } = true;

    /// <summary>The change of the local position during the last frame.</summary>
    public Vector3 LocalDelta { get; set; }

    public Vector3 WorldDelta { get; set; }

    /// <summary>The camera that the trainee looks through; null, with an error, when there is none.</summary>
    public Transform? Head
    {
        // Looked up afresh on each read: the active virtual camera comes first, then the main
        // camera. Each read that finds neither logs the error again.
        get
        {
            var head =
                VirtualCameraManager.GetCurrentActiveVirtualCamera()?.Transform ?? Camera.Main?.Transform;
            if (head is null)
                PlatformLog.Error("No cameras found", this);
            return head;
        }
    }

    /// <summary>
    /// The second argument counts only when movement is forbidden. Without it a walk in progress is
    /// not stopped here, and allowing movement again does not resume a stopped one.
    /// </summary>
    public void SetMovementAllowed(bool allowed, bool stopCurrentNavigation = false)
    {
        CanMove = allowed;
        if (!allowed && stopCurrentNavigation)
            Get<NavAgentController>()?.StopHard();
    }

    /// <summary>
    /// More than a query: each call publishes an event with the tag and the answer.
    /// </summary>
    public bool RequirementHasTag(string tag)
    {
        var result = Tags.Contains(tag);
        EventBus.Publish(new PlayerHasTagRequirementEvent(tag, result));
        return result;
    }

    /// <summary>
    /// The event carries the negated answer: if the player has the tag, both the return value and
    /// the event's result are false.
    /// </summary>
    public bool RequirementHasTagNot(string tag)
    {
        var result = !Tags.Contains(tag);
        EventBus.Publish(new PlayerHasNotTagRequirementEvent(tag, result));
        return result;
    }

    /// <summary>
    /// Pressing the button again keeps the existing controller, and controllers of other kinds are
    /// not removed.
    /// </summary>
    [MethodButton]
    public void AddFpsController() => GetOrAdd<FirstPersonPlayerController>();

    [MethodButton]
    public void AddNavAgentController() => GetOrAdd<NavAgentController>();

    [MethodButton]
    public void AddClickToWalkController() => GetOrAdd<ClickToWalkPlayerController>();

    protected override void OnAwake()
    {
        Properties.PropertyModified += (_, change) =>
            EventBus.Publish(new PropertyChangedEvent(this, change));
        // The function table is shared, so each registration here needs its removal in
        // OnOnDestroy; otherwise requirements would go on asking a destroyed player.
        Requirement.Functions.Default.AddFunction(HasTagFunction, RequirementHasTag);
        Requirement.Functions.Default.AddFunction(LacksTagFunction, RequirementHasTagNot);
    }

    protected override void OnOnDestroy()
    {
        Requirement.Functions.Default.RemoveFunction(HasTagFunction, RequirementHasTag);
        Requirement.Functions.Default.RemoveFunction(LacksTagFunction, RequirementHasTagNot);
    }

    protected override void EachFrame()
    {
        // The difference must be taken before previousPosition is overwritten, or it would be zero
        // in every frame. Moving from (1, 0, 0) to (1, 0, 0.5) gives (0, 0, 0.5).
        LocalDelta = Transform.LocalPosition - previousPosition;
        previousPosition = Transform.LocalPosition;
        WorldDelta = Transform.VectorToWorld(LocalDelta);
    }

    /// <summary>A whole-number property of the player was modified.</summary>
    public sealed class PropertyChangedEvent(Player player, PropertyModifiedEventArgs change)
        : PlayerEvent(player)
    {
        public PropertyModifiedEventArgs PropertyModifiedEventArgs => change;
    }
}
