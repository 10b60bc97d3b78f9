using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Minigames;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core;
using Core.AI;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Navigation;
using Core.PlayerSystem;
using Core.Scoring;
using Game.Screens;

namespace Quorvel.Dunmarrow;

/// <summary>
/// Refuses chores, at a price, while a customer waits at the till, and charges for every stretch of waiting that
/// nobody attends to, also when the shift closes on a guest still waiting. It goes beside a module's frame.
/// </summary>
public sealed class QueueNegativeScore : Component
{
    private const float PulseInterval = 2;
    private const float HeadHeight = 1.7f;

    /// <summary>A guest who reaches the till at the very close could not have been served.</summary>
    private const float ClosingGrace = 3;

    [Stored]
    public List<NavigationNode> queueNodes = [];

    [Stored]
    public List<MicrogameCollection> collectionsToAffect = [];

    [Stored]
    public List<MinigameCollection> minigamesToAffect = [];

    [Stored]
    public string negativeScoreDef = "";

    [Stored]
    public string infoToken = "";

    /// <summary>What each stretch of <see cref="patience"/> costs while a guest waits unattended.</summary>
    [Stored]
    public string waitingScoreDef = "";

    /// <summary>Seconds that a guest stands at the till unattended before it costs.</summary>
    [Stored]
    public float patience = 8;

    private bool frameWasActive;
    private bool isOverridden;
    private float unattendedSeconds;
    private bool hasClosed;
    private int guestsCharged;

    /// <summary>The last guest charged for waiting, as long as they are still waiting.</summary>
    private AIAgent? chargedGuest;

    private BehaviourModuleFrame Frame => field ??= Require<BehaviourModuleFrame>();

    public static bool IsAgentNearNode(NavigationNode node) => node.VisitingAgents.Exists(IsArrived);

    /// <summary>Guests standing at the till now who have not been served: not one in a talk or on their way out.</summary>
    public int GuestsWaiting => queueNodes.Count(node => node.VisitingAgents.Exists(IsAwaitingService));

    /// <summary>
    /// Guests of this run who cost for waiting and have since been served or gone, each visit once however many
    /// stretches it cost: one still waiting is told among <see cref="GuestsWaiting"/> instead.
    /// </summary>
    public int GuestsKeptWaiting => guestsCharged - (chargedGuest is null ? 0 : 1);

    public void SetOverride(bool isOverride)
    {
        isOverridden = isOverride;
        foreach (var collection in (IMicrogameCollection[])[.. collectionsToAffect, .. minigamesToAffect])
            collection.OverrideBehaviour = isOverride ? Action : null;
    }

    public void Action()
    {
        Player.Instance.CanInteract = false;
        EventBus.Publish(
            new PanelMessage(PanelNames.Info, 0)
            {
                Body = Texts.Get(infoToken),
                OnHide = () => Player.Instance.CanInteract = true,
            }
        );
        PanelSupervisor.ShowPanel(PanelNames.Info);
        if (ScoringDefinition.TryGet(negativeScoreDef, out var penalty))
            EventBus.Publish(penalty.CreateEvent(EventLocation.Screen(Vector2.Zero)));
    }

    protected override void EachFrame()
    {
        if (!Frame.IsActive)
        {
            if (frameWasActive)
                Withdraw();
            return;
        }

        if (!frameWasActive)
        {
            SetOverride(false);
            (unattendedSeconds, hasClosed, guestsCharged, chargedGuest) = (0, false, 0, null);
        }
        frameWasActive = true;

        var isSomeoneWaiting = queueNodes.Exists(IsAgentNearNode);
        if (chargedGuest is not null && !IsWaiting(chargedGuest))
            chargedGuest = null;
        Attend(GuestsWaiting > 0);
        if (isSomeoneWaiting == isOverridden)
            return;

        SetOverride(isSomeoneWaiting);
        if (isSomeoneWaiting)
            TaskButton.StopPulsing();
        else
            TaskButton.StartPulsing(PulseInterval);
    }

    /// <summary>A guest left standing while the player is free costs each stretch, and once more at the close.</summary>
    private void Attend(bool isSomeoneUnserved)
    {
        if (!GameTimer.IsRunning || GameTimer.IsPaused || hasClosed)
            return;
        // Only a player who is free to serve keeps a guest waiting: not one who is talking or answering a card.
        var isUnattended =
            isSomeoneUnserved && Player.Instance.CanInteract && !DialogManager.Instance.IsInDialog;
        unattendedSeconds = isUnattended ? unattendedSeconds + Clock.Delta : 0;

        var isClosing = GameTimer.IsOvertime;
        hasClosed = isClosing;
        if (
            isUnattended
            && (unattendedSeconds >= patience || (isClosing && unattendedSeconds >= ClosingGrace))
        )
        {
            unattendedSeconds = 0;
            ChargeForWaiting();
        }
    }

    private void ChargeForWaiting()
    {
        if (!ScoringDefinition.TryGet(waitingScoreDef, out var cost))
            return;
        var guest = queueNodes.SelectMany(node => node.VisitingAgents).FirstOrDefault(IsAwaitingService);
        if (guest is not null && guest != chargedGuest)
            (chargedGuest, guestsCharged) = (guest, guestsCharged + 1);
        var location = guest is null
            ? EventLocation.ScreenCenter()
            : EventLocation.World(guest.Transform, Vector3.Up * HeadHeight);
        EventBus.Publish(cost.CreateEvent(location));
    }

    private static bool IsArrived(AIAgent agent) => agent.Get<NPCNavigator>()?.IsAtDestination() == true;

    /// <summary>
    /// At the till and still to be talked to. A guest whose talk has begun stays on the node until it ends, and a
    /// while after: they have been attended to, and neither wait nor cost any more.
    /// </summary>
    private static bool IsAwaitingService(AIAgent agent) =>
        IsArrived(agent) && agent.Character.Tags.Contains(NpcTags.ReadyToTalk);

    private bool IsWaiting(AIAgent guest)
    {
        if (!IsAwaitingService(guest))
            return false;
        foreach (var node in queueNodes)
        {
            if (node.VisitingAgents.Contains(guest))
                return true;
        }
        return false;
    }

    /// <summary>Neither the pulse nor the reprimand may outlast the shift.</summary>
    private void Withdraw()
    {
        frameWasActive = false;
        TaskButton.StopPulsing();
        PanelSupervisor
            .GetPanel(PanelNames.Info)
            ?.SceneObject.Get<PanelMessageReceiver>()
            ?.HideWithoutEvents();
    }
}
