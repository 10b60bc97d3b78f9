using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Minigames;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core;
using Core.Characters;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Navigation;
using Core.PlayerSystem;
using Core.Scoring;
using Game.Screens;

namespace Quorvel.Dunmarrow;

/// <summary>Refuses chores, at a price, while a customer waits at the till. It goes beside a module's frame.</summary>
public sealed class QueueNegativeScore : Component
{
    private const float PulseInterval = 2;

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

    private bool frameWasActive;
    private bool isOverridden;

    private BehaviourModuleFrame Frame => field ??= Require<BehaviourModuleFrame>();

    public static bool IsAgentNearNode(NavigationNode node) =>
        node.VisitingAgents.Exists(static agent => agent.Get<NPCNavigator>()?.IsAtDestination() == true);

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
            SetOverride(false);
        frameWasActive = true;

        var isSomeoneWaiting = queueNodes.Exists(IsAgentNearNode);
        if (isSomeoneWaiting == isOverridden)
            return;

        SetOverride(isSomeoneWaiting);
        if (isSomeoneWaiting)
            TaskButton.StopPulsing();
        else
            TaskButton.StartPulsing(PulseInterval);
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
