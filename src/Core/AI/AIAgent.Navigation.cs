using Core.Characters;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Animation.Bodies;

namespace Core.AI;

public sealed partial class AIAgent
{
    /// <summary>The name by which a kernel aims a walk or a look at the player.</summary>
    public const string PlayerTarget = "player";

    private bool alignWithTarget;

    public NavigationNode? CurrentNavigationNode { get; set; }

    public Transform? CurrentNavigationTransform { get; set; }

    /// <summary>Where to walk when there is no <see cref="CurrentNavigationTransform"/>.</summary>
    public Vector3 CurrentNavigationVector { get; set; }

    public Vector3? CurrentNavigationDirection { get; set; }

    private NavigationNodes? Nodes => field ??= Stage.Find<NavigationNodes>();

    /// <param name="removeFromNavNode">Whether to leave the current node's visitors. It stays the current node.</param>
    public bool SetNavigationTarget(Vector3 pos, bool removeFromNavNode)
    {
        if (removeFromNavNode)
            CurrentNavigationNode?.RemoveAgent(this);
        alignWithTarget = false;
        (CurrentNavigationTransform, CurrentNavigationVector, CurrentNavigationDirection) = (null, pos, null);
        return true;
    }

    public bool SetNavigationTargetAndDir(Vector3 pos, Vector3 dir, bool removeFromNavNode)
    {
        SetNavigationTarget(pos, removeFromNavNode);
        CurrentNavigationDirection = dir;
        return true;
    }

    /// <summary>Aims at the player or at a node of that alias; false when there is no such node.</summary>
    /// <param name="align">Whether to end up facing as the node does.</param>
    public bool SetNavigationTarget(string targetName, bool align = false)
    {
        if (IsPlayer(targetName))
        {
            (CurrentNavigationTransform, CurrentNavigationVector) = (Player.Instance.Transform, Vector3.Zero);
            return true;
        }
        if (Nodes?.FindRandomNodeByAlias(targetName, this) is not { } node)
            return false;

        SetTargetNavigationNode(node);
        alignWithTarget = align;
        return true;
    }

    public void SetTargetNavigationNode(NavigationNode node)
    {
        CurrentNavigationNode?.RemoveAgent(this);
        CurrentNavigationNode = node;
        node.AddAgent(this);
        (CurrentNavigationTransform, CurrentNavigationVector, CurrentNavigationDirection) = (
            node.Transform,
            Vector3.Zero,
            null
        );
    }

    public void MoveToNavigationTarget()
    {
        if (Navigator("Need CharacterSetup to navigate!") is not { } navigator)
            return;

        var goal = CurrentNavigationTransform?.Position ?? CurrentNavigationVector;
        if (alignWithTarget && CurrentNavigationTransform is { } target)
            navigator.MoveTo(target, resetLookAt: true);
        else if (CurrentNavigationDirection is { } direction)
            navigator.MoveTo(goal, direction);
        else
            navigator.MoveTo(goal);
    }

    public void StopMoving() => Navigator()?.StopInPlace();

    /// <summary>Nothing has to be done: a person who does not walk idles.</summary>
    public void StartIdle() { }

    /// <summary>Only the player can be looked at.</summary>
    public void StartLookAt(string lookAtName)
    {
        var isPlayer = IsPlayer(lookAtName);
        if (isPlayer)
            Get<EyeAndHeadLook>()?.LookAtPlayer(seconds: -1, headLatency: 0.075f);
        if (Navigator() is { } navigator && isPlayer && Player.Instance.Head is { } head)
            navigator.LookAt(head, turnToWhenIdle: true, enableEyeLogic: true);
    }

    public void StopLookAt()
    {
        Get<EyeAndHeadLook>()?.LookAroundIdly();
        Navigator()?.StopLookAt();
    }

    private static bool IsPlayer(string name) =>
        name.Equals(PlayerTarget, StringComparison.OrdinalIgnoreCase);

    private NPCNavigator? Navigator(string complaint = "Need CharacterSetup to do that!")
    {
        var navigator = Get<NPCNavigator>();
        if (navigator is null)
            PlatformLog.Error(complaint, this);
        return navigator;
    }
}
