/*
 * Leads one character through its visits to the shop. OnSpawn gives the character a kernel, a
 * dialog and a place to stand; the kernel's task callbacks then choose its walking targets, open
 * the context panel and start the dialog, until its exit event calls End. Event subscriptions last
 * from OnSpawn to End, and because the bus is shared, the callback and exit handlers first check
 * that the message concerns this character. The base Spawn sets the state to Spawned, Run sets it
 * to Running, and End lets Retire choose what follows.
 */
using _Zembl.Scripts.Characters;
using _Zembl.Scripts.UI;
using Core;
using Core.AI;
using Core.AI.Tasks;
using Core.Characters;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.Localization;
using Core.Minigames;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Animation.Bodies;
using Engine.Audio;
using Game.Screens;

namespace _Zembl.Scripts.Microgames.Npc;

/// <summary>The visits of one customer. Its kernel leads each visit and calls back for targets and for the dialog.</summary>
public sealed partial class NpcSpawn : Microgame
{
    public const string ReadyToTalkTag = "ReadyToTalk";
    public const string NotReadyToken = "guest.not_ready";
    private const string ContextKey = "Context";

    /// <summary>A player who clicks again and again is told once in a while, not at every click.</summary>
    private const float NotReadyInterval = 1.5f;

    [Stored]
    public string npcArchetype = "";

    /// <summary>
    /// Null if the spawning collection is of another type. The per-frame work and the task
    /// callbacks then do nothing.
    /// </summary>
    private NpcSpawnCollection? npcSpawnCollection;
    /// <summary>
    /// Where the character was last teleported to, kept so that SetEntranceNode can later find the
    /// door that belongs to it.
    /// </summary>
    private Transform? spawnPoint;
    private Dialog? dialogue;
    private float perimeterPhraseTimer;
    private float perimeterPhraseInterval;
    /// <summary>
    /// Negative infinity makes the time since the last notice infinite, so the very first click
    /// gets its answer.
    /// </summary>
    private float lastToldNotReady = float.NegativeInfinity;

    public string NpcArchetype
    {
        get => npcArchetype;
        set => npcArchetype = value;
    }

    /// <summary>
    /// Looked up on first use and kept. A null is not kept, so a character who is not in the cast
    /// is looked up again at the next access.
    /// </summary>
    public Character? Npc => field ??= CharacterManager.GetCharacter(npcArchetype);

    public AIAgent? Agent => Npc?.Get<AIAgent>();

    public Transform? OverrideSpawnPoint { get; set; }

    /// <summary>
    /// The character's own body stands for the microgame, so the player walks to the guest and not
    /// to the object that holds this component.
    /// </summary>
    public override SceneObject SceneObject => Npc?.SceneObject ?? base.SceneObject;

    public override Vector3 Position => Npc?.Transform.Position ?? Vector3.Zero;

    public override PointerInteractable? PointerInteractable =>
        field ??= Npc?.GetInChildren<PointerInteractable>(includeInactive: true);

    /// <summary>
    /// The character may be active already without this spawn having placed it. The draw passes
    /// over this spawn until the character is inactive again.
    /// </summary>
    public override bool IsReadyToSpawn => base.IsReadyToSpawn && !CharacterManager.IsActive(npcArchetype);

    /// <summary>
    /// OnSpawn wipes the tags, so each visit starts out not interactable and becomes so only once
    /// the tag has been set anew.
    /// </summary>
    public override bool IsInteractable => base.IsInteractable && Npc?.Tags.Contains(ReadyToTalkTag) == true;

    public bool CanPlayPerimeterPhrase =>
        !DialogManager.Instance.IsInDialog && DistanceToPlayer < npcSpawnCollection?.PerimeterSize;

    public override void Initialize()
    {
        // Dropping the handlers before anything else means that a repeated Initialize leaves none
        // behind from an earlier round.
        SetSubscriptions(false);
        Despawn();
        GameState = MicrogameState.ReadyToSpawn;
    }

    public override void Run()
    {
        Player.Instance.Get<NavAgentController>()?.StopHard();
        GameState = MicrogameState.Running;
        hasPassedFirstNode = false;
    }

    /// <summary>
    /// Reached from OnExit when the guest has left, and from the collection's clean-up in whatever
    /// state the guest is. It must therefore bear a guest who never spawned: the collection is null
    /// then, and Retire gives Finished.
    /// </summary>
    public override void End()
    {
        SetSubscriptions(false);
        Retire(npcSpawnCollection);
        Despawn();
    }

    public void Despawn()
    {
        if (Npc is not { } npc)
            return;

        // A visit that is cut short in mid-dialog hears no end of it, and would come back unclickable.
        SetClickable(true);
        // The icon is only touched while the body is still active, so this has to come before the
        // deactivation.
        if (npc.SceneObject.IsActive)
            npc.Icons?.ShowIcon(CharacterIcons.WANT_INTERACTION, false);
        npc.SceneObject.IsActive = false;
        if (Agent is not { } agent)
            return;

        agent.PauseBrain();
        // IsNavigationNodeFree counts the characters whose CurrentNavigationNode bears a name.
        // Were it left set, a guest who has gone would still occupy the place and could hold back
        // new spawns.
        agent.CurrentNavigationNode?.RemoveAgent(agent);
        agent.CurrentNavigationNode = null;
    }

    /// <summary>
    /// The gender picks the list. A missing character, another gender or an empty list ends it
    /// without a sound.
    /// </summary>
    public void PlayPerimeterPhrase()
    {
        var phrases = Npc?.Gender switch
        {
            Gender.Male => npcSpawnCollection?.MalePerimeterPhrases,
            Gender.Female => npcSpawnCollection?.FemalePerimeterPhrases,
            _ => null,
        };
        if (phrases is null or [] || Npc is not { } npc)
            return;

        PlatformLog.Message("Playing perimeter phrase", this);
        var voice = npc.GetOrAdd<AudioSource>();
        voice.Clip = phrases.RandomElement();
        voice.Play();
        npc.Get<LipSync>()?.StartLipsync(voice);
    }

    /// <summary>
    /// Runs before the base Spawn stores the collection's reach and sets the state, so nothing in
    /// here may count on GameState being Spawned or on IsWithinReach.
    /// </summary>
    protected override void OnSpawn(IMicrogameCollection collection)
    {
        npcSpawnCollection = collection as NpcSpawnCollection;
        SetSubscriptions(true);
        if (Npc is not { } npc || npcSpawnCollection is not { } customers)
            return;

        npc.Tags.Clear();
        // With no kernel named, the agent keeps the brain it has.
        if (customers.AiKernel != "")
            Agent?.PerformBrainTransplant(AIKernels.Get(customers.AiKernel));
        if (customers.UseDialogue && customers.DialogueCategory != "")
            dialogue = DialogManager.Instance.Selector.OverrideByCategory(npc, customers.DialogueCategory);
        if (customers.UsePerimeterAudio)
            perimeterPhraseInterval = customers.PerimeterInterval.RandomWithin;
        npc.Get<EyeAndHeadLook>()?.headWeight = 1;
        npc.SceneObject.IsActive = true;

        // A place given for this one spawn wins over the collection's points. The pattern fails on
        // a null list as well as on an empty one, and with no place at all the guest appears
        // wherever the body already stands.
        var place =
            OverrideSpawnPoint ?? (customers.SpawnPoints is [_, ..] points ? points.RandomElement() : null);
        if (place is null)
            return;

        spawnPoint = place;
        npc.Get<NPCNavigator>()?.Teleport(place);
    }

    /// <summary>Within reach a click is the kernel's business.</summary>
    protected override void OnClicked()
    {
        // With a range of 10, a click on a ready guest 12 away sends the player walking. At 8 away
        // neither branch applies, since IsOnTheirWay needs the ready tag to be missing.
        if (IsInteractable && Player.Instance.CanInteract && !IsWithinReach)
            Approach();
        else if (IsOnTheirWay && Player.Instance.CanInteract)
            TellNotReady();
    }

    /// <summary>Within reach the kernel takes a click on the guest, so it is told of one.</summary>
    public override void UseWithinReach()
    {
        // Takes the place of the base's Run: the state is left alone here, and the kernel decides
        // what follows from the event.
        if (IsInteractable && Player.Instance.CanInteract && IsWithinReach)
            Agent?.FireEvent(AIAgent.EventNames.MouseUp);
    }

    /// <summary>Come to talk, and still walking to where they will.</summary>
    public bool IsOnTheirWay =>
        GameState == MicrogameState.Spawned
        && npcSpawnCollection is { UseDialogue: true }
        && Npc?.Tags.Contains(ReadyToTalkTag) == false
        && Agent?.Get<NPCNavigator>()?.IsAtDestination() == false;

    private void TellNotReady()
    {
        // After a notice at 10.0 a click at 11.0 is passed over and one at 11.5 is answered.
        // Clicks passed over do not move the stored time, so steady clicking cannot put off the
        // next notice.
        if (Clock.Time - lastToldNotReady < NotReadyInterval)
            return;
        lastToldNotReady = Clock.Time;
        EventBus.Publish(
            new FloatyNotification(
                Texts.Get(NotReadyToken),
                EventLocation.World(Npc?.Head?.Position ?? Position)
            )
        );
    }

    protected override void EachFrame()
    {
        if (
            GameState != MicrogameState.Spawned
            || npcSpawnCollection is not { UsePerimeterAudio: true } customers
        )
            return;

        // Time adds up even while the player is far off or in a dialog. With an interval of 8 and
        // the timer at 20, the phrase comes on the first frame the player is near and free.
        perimeterPhraseTimer += Clock.Delta;
        if (perimeterPhraseTimer < perimeterPhraseInterval || !CanPlayPerimeterPhrase)
            return;

        PlayPerimeterPhrase();
        (perimeterPhraseTimer, perimeterPhraseInterval) = (0, customers.PerimeterInterval.RandomWithin);
    }

    /// <summary>
    /// The shared bus would otherwise go on calling a destroyed object.
    /// </summary>
    protected override void WhenDestroyed() => SetSubscriptions(false);

    /// <summary>
    /// Both directions run through one list, so an event added here is also removed again. A
    /// handler subscribed elsewhere would outlast the visit.
    /// </summary>
    private void SetSubscriptions(bool subscribe)
    {
        EventBus.SetSubscribed<AITaskCallbackEventMessage>(subscribe, OnAITaskCallback);
        EventBus.SetSubscribed<NpcEvent.AiNavigationExit>(subscribe, OnExit);
        EventBus.SetSubscribed<DialogEvent.Start>(subscribe, OnDialogStart);
        EventBus.SetSubscribed<DialogEvent.End>(subscribe, OnDialogEnd);
        EventBus.SetSubscribed<DialogTagEvent.CustomTag>(subscribe, OnCustomTag);
        EventBus.SetSubscribed<DialogEvent.NodeSelected>(subscribe, OnNodeSelected);
        EventBus.SetSubscribed<DialogEvent.EndDialogTimer>(subscribe, OnDialogTimerEnded);
        EventBus.SetSubscribed<MinigameQuitMessage>(subscribe, OnQuit);

        // As the scene closes the cast may be gone, and looking for it would make an empty one.
        if (CharacterManager.Exists)
            ListenForClicks(subscribe);
    }

    private void OnAITaskCallback(AITaskCallbackEventMessage message)
    {
        var agent = message.Agent;
        if (agent.Character != Npc || npcSpawnCollection is not { } customers)
            return;

        // The part before the first colon names the command and the next is its argument:
        // "Expression:Smile" runs Smile, while a bare "Expression" matches no case and is ignored.
        switch (message.Method.Split(':'))
        {
            case ["Expression", var name, ..]:
                agent.Get<Expressions>()?.Run(name, blendAmount: 1, blendDuration: 1);
                break;
            case ["SetEntranceNode", ..] when spawnPoint is not null:
                // The first child of the spawn point serves as the door to walk to; a point
                // without children is its own target.
                var entrance = spawnPoint.Children is [var door, ..] ? door : spawnPoint;
                agent.SetNavigationTarget(entrance.Position, removeFromNavNode: true);
                break;
            case ["SetNavNode", ..]:
                agent.SetNavigationTarget(customers.RandomNodes, align: true);
                break;
            case ["SetExitNode", ..]:
                agent.SetNavigationTarget(customers.ExitNode, align: true);
                break;
            // A tap takes some frames to become a dialog, so another guest's may have got there first.
            case ["ShowContext" or "StartDialogue", ..]
                when DialogManager.Instance.IsInDialog && GameState != MicrogameState.Running:
                agent.FireEvent("PlayerBusy");
                break;
            // Stays below the busy case, which must get the first look at both commands. Put above
            // it, this would open the panel during another guest's dialog.
            case ["ShowContext", ..]:
                ShowContext();
                break;
            case ["StartDialogue", ..] when dialogue is not null:
                DialogManager.Instance.StartDialog(dialogue);
                break;
        }
    }

    private void ShowContext()
    {
        // A dialog without a context entry opens no panel, so old text is not shown for it.
        if (dialogue is null || !dialogue.TryGet(ContextKey, out LocalizedString? context))
            return;

        EventBus.Publish(new PanelMessage(PanelNames.CharacterContext, 0) { Body = context });
        PanelSupervisor.ShowPanel(PanelNames.CharacterContext);
    }

    private void OnExit(NpcEvent.AiNavigationExit e)
    {
        if (e.Character == Npc)
            End();
    }
}
