/*
 * Follows the customer's dialog from start to end and turns it into streaks, praise and, when a
 * tag asks for it, a teleport. OnDialogStart blocks clicks on the customer, resets the marks and
 * calls Run; node, timer and tag events then spoil isPerfectDialogue or fill customTagsReceived,
 * and OnDialogEnd settles both and sets the state to WaitForEnd. A teleport tag interrupts this:
 * the dialog is paused, customer and player are moved during a fade, and the same dialog is
 * started again. Dialog events of other customers are ignored.
 */
using System.Linq;
using _Zembl.Scripts.UI;
using Core;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Events.Notifications;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Cameras;
using Engine.Physics;
using Game.Screens;
using StreakBonus = _Zembl.Scripts.UI.StreakBonus;

namespace _Zembl.Scripts.Microgames.Npc;

public sealed partial class NpcSpawn
{
    private const string TeleportTag = "teleport";
    private const string TeleportAlias = "Teleport";
    private const float TeleportGap = 2;

    private readonly List<string> customTagsReceived = [];
    private bool isPerfectDialogue;
    private bool hasPassedFirstNode;
    /// <summary>
    /// True from the pause until Move restarts the dialog or OnQuit ends it. Whichever comes first
    /// clears it, and the other then does nothing, so a dialog that was quit is not started again
    /// by the fade.
    /// </summary>
    private bool isPausedForTeleport;

    public static List<string> GetCustomTagsFromDialog(Dialog dialog) =>
        [.. dialog.GetAllNodes().SelectMany(node => node.Tags).Select(tag => tag.Name)];

    /// <summary>Puts the customer on a teleport node, and the player face to face with them.</summary>
    public void TeleportNpc()
    {
        // Without a collection or a matching node both stay where they are, and Move still
        // restarts the dialog.
        if (
            npcSpawnCollection?.NavigationNodes?.FindRandomNodeByAlias(TeleportAlias, Agent)?.Transform
            is not { } node
        )
            return;

        Npc?.Get<NPCNavigator>()?.Teleport(node);
        var opposite = SceneObject.Create("Teleport destination");
        // In front of the node and turned half round: for a node at the origin with a yaw of 0,
        // the player stands 2 along its forward axis with a yaw of 180, looking back at the
        // customer.
        opposite.Transform.Position = node.Position + node.Forward * TeleportGap;
        opposite.Transform.Rotation = Quaternion.FromEuler(node.Euler + Vector3.Up * 180);
        Player.Instance.Teleport(opposite.Transform);
        opposite.Destroy();
        if (Player.Instance.GetInChildren<VirtualCamera>() is { } eyes)
            DialogueCameraManager.SnapCameraToPosition(eyes.Transform);
    }

    /// <summary>
    /// Goes by the first NPC's name; a dialog that is null or has no NPCs does not match.
    /// </summary>
    private bool IsMine(DialogEvent e) =>
        e.Dialog?.NPCs is [var first, ..]
        && first.Name.Equals(npcArchetype, StringComparison.OrdinalIgnoreCase);

    private void SetClickable(bool isClickable) => Npc?.Get<Collider>()?.IsEnabled = isClickable;

    private void OnDialogStart(DialogEvent.Start e)
    {
        if (e.CurrentNpc != Npc)
            return;

        SetClickable(false);
        isPerfectDialogue = npcSpawnCollection is { UsePerfectDialogue: true };
        customTagsReceived.Clear();
        Run();
    }

    private void OnNodeSelected(DialogEvent.NodeSelected e)
    {
        if (!IsMine(e))
            return;

        var score = e.DialogNode.GetScoringDefinitions().Sum(definition => definition.Value);
        // One weak node spoils the rest of the dialog: with a PerfectNodeScore of 2, nodes worth
        // 3, 1 and 3 leave true, false and false. A node without scoring definitions counts as 0.
        isPerfectDialogue &= score >= npcSpawnCollection?.PerfectNodeScore;
        PanelSupervisor.HidePanel(PanelNames.CharacterContext);
        hasPassedFirstNode = true;
    }

    private void OnDialogTimerEnded(DialogEvent.EndDialogTimer e)
    {
        if (IsMine(e) && e.TimeIsUp)
            isPerfectDialogue = false;
    }

    private void OnCustomTag(DialogTagEvent.CustomTag e)
    {
        if (!IsMine(e) || npcSpawnCollection is not { } customers)
            return;

        var tag = e.Tag.ToLowerInvariant();
        // Asked before the streaks, so a tag with this word anywhere in it teleports and steps no
        // streak.
        if (tag.Contains(TeleportTag, StringComparison.Ordinal))
        {
            TeleportBehindFade(e.Dialog);
        }
        else if (customers.TryGetCustomTagStreakDefinition(tag, out var streak))
        {
            StreakBonus.ProgressFor(streak.StreakId);
            // Keeps the definition's tag and not the dialog's, because OnDialogEnd looks for an
            // exact match: for a definition "tip", a received "BigTip" is stored as "tip".
            customTagsReceived.Add(streak.CustomTag);
        }
    }

    private void TeleportBehindFade(Dialog? dialog)
    {
        isPausedForTeleport = true;
        DialogManager.Instance.PauseDialog();

        // A paused dialog keeps nobody waiting: a talk begun now would be cut off, and its guest never leave.
        Player.Instance.CanInteract = false;
        Fader.Instance.FadeOutAndIn(duration: 1, waitAtFaded: 0.5f, "", Move, FrameCustomer, Color.White);

        void Move()
        {
            if (!isPausedForTeleport)
                return;

            isPausedForTeleport = false;
            Player.Instance.CanInteract = true;

            DialogueCameraManager.StopCamera();
            TeleportNpc();
            DialogManager.Instance.StartDialog(dialog);
        }

        void FrameCustomer()
        {
            // The dialog may have been quit during the fade, and then there is no talk to frame.
            if (DialogManager.Instance.IsInDialog && Npc is { } npc)
                DialogueCameraManager.StartCamera(npc);
        }
    }

    /// <summary>A paused dialog does not count as running, so nobody else would end it when the shift is left.</summary>
    private void OnQuit(MinigameQuitMessage message)
    {
        if (!isPausedForTeleport)
            return;

        isPausedForTeleport = false;
        DialogManager.Instance.EndDialog();
    }

    private void OnDialogEnd(DialogEvent.End e)
    {
        if (e.CurrentNpc != Npc || npcSpawnCollection is not { } customers)
            return;

        SetClickable(true);
        if (!GameTimer.IsOvertime && ScoreEventReceiver.IsActive)
            StepPerfectStreak(customers.PerfectDialogueStreakId);

        var offered = e.Dialog is null ? [] : GetCustomTagsFromDialog(e.Dialog);
        foreach (var (tag, streak, allowFail) in customers.CustomTagStreakDefinitions)
        {
            // The streak is spared when the tag was received, and also when the dialog merely had
            // it on a node that was not reached.
            if (allowFail && !customTagsReceived.Contains(tag) && !offered.Contains(tag))
                StreakBonus.RewindFor(streak);
        }

        customTagsReceived.Clear();
        GameState = MicrogameState.WaitForEnd;
        Agent?.FireEvent("DialogueEnd");
    }

    private void StepPerfectStreak(string streakId)
    {
        // isPerfectDialogue can start out true, so on its own it would also praise a talk in which
        // no node was chosen.
        var wasPerfect = isPerfectDialogue && hasPassedFirstNode;
        if (wasPerfect && streakId != "")
        {
            var praise = new FloatyNotification(
                Texts.Get("perfect_dialogue_notification"),
                EventLocation.World(Npc?.Head?.Position ?? Position)
            );
            EventBus.Publish(praise.UsingPrototype(ScoreEventReceiver.GetFloatyTextOverride("Bonus")));
        }
        MicrogameCollection.StepStreak(streakId, wasPerfect);
    }
}
