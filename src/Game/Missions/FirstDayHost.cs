using System.Linq;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.InputSystems;
using Core.Interaction;
using Core.MissionSystem;
using Core.PlayerSystem;
using Engine.Tweens.Kinds;
using Game.Art.People;
using Game.Scenes.People;
using Game.Screens;

namespace Game.Missions;

/// <summary>
/// Runs the first day in free roam: the rota board hands out its missions one after the other, Grace
/// waits by the staff door to be greeted, and the tasks and the map show while a mission runs. The board
/// waits until it is opened, so that a tutorial can teach the controls first. Leaving free roam stops the
/// mission and takes all of it away.
/// </summary>
public sealed class FirstDayHost : Component
{
    [Stored]
    public required Trigger rotaBoard;

    [Stored]
    public required Transform shiftLeadSpot;

    [Stored]
    public required MissionLog log;

    [Stored]
    public required MissionMap map;

    /// <summary>How long Grace takes to turn to the trainee who comes to talk.</summary>
    private const float TurnToTalkSeconds = 0.4f;

    private Character? shiftLead;
    private Mission? running;
    private bool showsBubble;
    private bool boardIsOpen;
    private int keptSecondsLeft;

    public bool IsHosting { get; private set; }

    /// <summary>Whether the tasks card shows, which it does once the board has been opened for good.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The mission that the board started and that has not ended yet.</summary>
    public Mission? Running => running;

    public Character? ShiftLead => shiftLead;

    /// <summary>Whether every mission of the first day is done, so that the board has nothing left to hand out.</summary>
    public static bool IsDayDone => FirstDayProgress.Next is null;

    public void Enter()
    {
        IsHosting = true;
        var manager = MissionManager.Instance;
        if (!manager.MissionExists(FirstDay.Safety))
            manager.Compile(null);
        shiftLead = BringShiftLead();
        showsBubble = false;
        // The items, the board and Grace answer the pointer only while the player may touch things.
        Player.Instance.CanInteract = true;
        EventBus.Subscribe<ReactionTriggered>(OnReaction);
        EventBus.Subscribe<ReactionOutOfReach>(OnOutOfReach);
        EventBus.Subscribe<Mission.MissionEnded>(OnMissionEnded);
        EventBus.Subscribe<MissionObjective.ObjectiveEnded>(OnObjectiveEnded);
        EventBus.Subscribe<MissionObjective.ObjectiveUpdated>(OnObjectiveUpdated);
        rotaBoard.SceneObject.SetActive(true);
        rotaBoard.Listen = false;
        map.IsEnabled = true;
    }

    /// <summary>Lets the board hand out missions, while something else tells the trainee about it.</summary>
    public void OpenBoard()
    {
        boardIsOpen = IsHosting;
        KeepTheBoardInStep();
    }

    /// <summary>Opens the board and shows the tasks card, which tells of the board until a mission runs.</summary>
    public void Open()
    {
        if (!IsHosting || IsOpen)
            return;
        IsOpen = true;
        // A mission that the trainee left goes on where it stood.
        running ??= FirstDayProgress.TakeUp(MissionManager.Instance);
        TagDoneTasks();
        ShowWhatWasUsed();
        OpenBoard();
        log.DayIsDone = IsDayDone;
        PanelSupervisor.ShowPanel(PanelNames.Missions);
    }

    public void Exit()
    {
        if (!IsHosting)
            return;
        IsHosting = false;
        IsOpen = false;
        boardIsOpen = false;
        EventBus.Unsubscribe<ReactionTriggered>(OnReaction);
        EventBus.Unsubscribe<ReactionOutOfReach>(OnOutOfReach);
        EventBus.Unsubscribe<Mission.MissionEnded>(OnMissionEnded);
        EventBus.Unsubscribe<MissionObjective.ObjectiveEnded>(OnObjectiveEnded);
        EventBus.Unsubscribe<MissionObjective.ObjectiveUpdated>(OnObjectiveUpdated);
        // Kept before the mission is taken away, which fails what is left of it.
        FirstDayProgress.Keep(running);
        MissionManager.Instance.MissionAgent?.RemoveMissions();
        running = null;
        UntagTasks();
        Player.Instance.CanInteract = false;
        rotaBoard.Listen = false;
        rotaBoard.SceneObject.SetActive(false);
        log.Clear();
        PanelSupervisor.HidePanel(PanelNames.Missions);
        PanelSupervisor.HidePanel(PanelNames.MissionMap);
        map.IsEnabled = false;
        if (shiftLead.IsAlive())
            shiftLead.SceneObject.Destroy();
        shiftLead = null;
    }

    protected override void WhenStarted()
    {
        foreach (var trigger in Stage.FindAll<Trigger>().Append(rotaBoard).Distinct())
            BindCursor(trigger);
    }

    protected override void WhenDestroyed() => Exit();

    protected override void EachFrame()
    {
        if (!IsHosting)
            return;
        KeepTheBoardInStep();
        HoldTheClockWhileTheShopIsCovered();
        KeepTheTimeLeft();
        // The map makes room for the answers of a dialog.
        var showsMap = running is not null && !DialogManager.Instance.IsInDialog;
        if (showsMap != PanelSupervisor.IsPanelShowing(PanelNames.MissionMap))
        {
            if (showsMap)
                PanelSupervisor.ShowPanel(PanelNames.MissionMap);
            else
                PanelSupervisor.HidePanel(PanelNames.MissionMap);
        }
        // Her bubble says that she has something to say, for as long as a task gives her the dialog.
        if (!shiftLead.IsAlive() || shiftLead.Icons is not { } icons)
            return;
        // In her talk she has no need to say so any more, and the close-up would cut it.
        var wantsToTalk = shiftLead.DefaultDialog is not null && !DialogManager.Instance.IsInDialog;
        if (wantsToTalk != showsBubble)
            icons.ShowIcon(CharacterIcons.WANT_INTERACTION, showsBubble = wantsToTalk);
        if (showsBubble && icons.Transform.Find(CharacterIcons.WANT_INTERACTION) is { } bubble)
            KeepClearOfTheTasks(bubble);
    }

    /// <summary>How far her bubble may move aside to come out from under the tasks card: beyond her shoulder, not across the room.</summary>
    private const float MostBubbleShift = 0.8f;

    private const float BubbleClearance = 0.03f;

    // Close by and at the left of the view, her bubble would lie under the tasks card; it moves aside, towards the
    // middle of the view and as little as it can, until it shows beside the card. It keeps its height, so that it
    // never sinks behind her head.
    private void KeepClearOfTheTasks(Transform bubble)
    {
        if (bubble.Parent is not { } holder)
            return;
        if (
            log.tasksCard is not { } card
            || !PanelSupervisor.IsPanelShowing(PanelNames.Missions)
            || Engine.Rendering.Camera.Main is not { } camera
            || bubble.SceneObject.GetInChildren<Engine.Rendering.Renderers.Renderer>() is not { } drawn
        )
        {
            if (bubble.LocalPosition != Vector3.Zero)
                bubble.LocalPosition = Vector3.Zero;
            return;
        }
        var covered = Rect.FromCorners(
            card.LocalToScreen(card.LocalRect.Min),
            card.LocalToScreen(card.LocalRect.Max)
        );
        var aside = camera.Transform.Right with { Y = 0 };
        if (aside.IsNear(Vector3.Zero))
            return;
        aside = Vector3.Normalize(aside);
        var bounds = drawn.Bounds;
        bounds = bounds with { Center = bounds.Center - (bubble.Position - holder.Position) };
        var shift = 0f;
        if (IsCovered(0))
        {
            var (low, high) = (0f, MostBubbleShift);
            for (var round = 0; round < 10; round++)
            {
                var middle = (low + high) / 2;
                (low, high) = IsCovered(middle) ? (middle, high) : (low, middle);
            }
            // A little clear of the card's edge, which the bubble, turning to the view as it moves, may otherwise touch.
            shift = float.Min(high + BubbleClearance, MostBubbleShift);
        }
        var wanted = holder.Position + aside * shift;
        if (!bubble.Position.IsNear(wanted))
            bubble.Position = wanted;

        bool IsCovered(float moved)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var point =
                    new Vector3(
                        (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                        (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                        (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                    )
                    + aside * moved;
                if (camera.WorldToScreenPoint(point) is not { Z: > 0 } shown)
                    return false;
                (min, max) = (Vector2.Min(min, shown.XY), Vector2.Max(max, shown.XY));
            }
            return Rect.FromCorners(min, max).Overlaps(covered);
        }
    }

    // The board offers the next mission whenever none runs; it is kept so each frame, as the board's own start
    // may come after the opening and set it back.
    private void KeepTheBoardInStep()
    {
        var listens = boardIsOpen && running is null && !IsDayDone;
        if (rotaBoard.Listen != listens)
            rotaBoard.Listen = listens;
    }

    // A talk, or the prompt that asks before leaving, keeps the trainee from the tasks, so their time stands still
    // meanwhile: a talk then goes by what was done before it, and ends before the step can run out under it.
    private void HoldTheClockWhileTheShopIsCovered()
    {
        if (running?.CurrentPhase is not { } phase)
            return;
        var holds =
            DialogManager.Instance.IsInDialog || PanelSupervisor.IsPanelShowing(PanelNames.FreeRoamLeave);
        foreach (var objective in phase.Objectives)
            if (objective is not null)
                objective.IsClockHeld = holds;
    }

    // The time left is kept as it goes, a second at a time, so that a game killed mid-step takes it up where it stood
    // and not with the step's whole time again.
    private void KeepTheTimeLeft()
    {
        if (running?.CurrentPhase is not { } phase)
            return;
        var secondsLeft = 0;
        foreach (var objective in phase.Objectives)
            if (objective is { Status: MissionObjective.ObjectiveStatus.InProgress, WithinSeconds: > 0 })
                secondsLeft += objective.RemainingSeconds;
        if (secondsLeft == keptSecondsLeft)
            return;
        keptSecondsLeft = secondsLeft;
        FirstDayProgress.Keep(running);
    }

    private static void BindCursor(Trigger trigger)
    {
        if (trigger.Get<PointerInteractable>() is not { } pointer)
            return;
        pointer.OnPointerEnter.AddListener(trigger.HandleOnMouseEnter);
        pointer.OnPointerExit.AddListener(trigger.HandleOnMouseExit);
    }

    private Character BringShiftLead()
    {
        var body = Person
            .BuildActor(Cast.Grace)
            .With(new PointerInteractable(), new HoverCursor { cursorAsset = Cursors.Default.Interact });
        body.Transform.Position = shiftLeadSpot.Position;
        body.Transform.Rotation = shiftLeadSpot.Rotation;
        SceneObject.AddChild(body);
        var character = body.Require<Character>();
        body.Require<PointerInteractable>().OnPointerClick.AddListener(_ => Greet(character));
        return character;
    }

    // Grace talks only while a task asks for it; the task gives her the dialog.
    private static void Greet(Character character)
    {
        if (character.DefaultDialog is not { } dialog || DialogManager.Instance.IsInDialog)
            return;
        // She turns to the trainee, so that the close-up of the talk shows her face and not the back of her head.
        character.Transform.TweenFacing(Player.Instance.Transform.Position, TurnToTalkSeconds);
        DialogManager.Instance.StartDialog(dialog, character);
    }

    private void OnReaction(ReactionTriggered message)
    {
        // Which apron was put on comes back as it was after a restart.
        if (
            IsTaskThing(message.Key)
            && message.Transform.SceneObject.Get<Trigger>() is { LastHiddenMesh: { } part }
        )
            FirstDayProgress.KeepTaken(message.Key, part);
        if (message.Key != FirstDay.RotaBoard || running is not null || FirstDayProgress.Next is not { } next)
            return;
        running = MissionManager.Instance.SpawnMission(next);
        TagDoneTasks();
        FirstDayProgress.Keep(running);
    }

    // A task's thing, or the board, clicked from afar walks the trainee over to it, as a guest or a station does.
    private void OnOutOfReach(ReactionOutOfReach message)
    {
        if (!IsTaskThing(message.Key) && message.Key != FirstDay.RotaBoard)
            return;
        if (Player.Exists && Player.Instance.CanMove && !Player.Instance.IsNavigating())
            Player.Instance.WalkToObject(message.Transform.SceneObject);
    }

    /// <summary>Whether a task of the step under way asks for the thing of that key to be used.</summary>
    public bool IsTaskThing(string key) =>
        running?.CurrentPhase?.Live.Any(objective =>
            objective is InteractWithObjective { Item: var item } && item == key
        ) == true;

    private void OnMissionEnded(Mission.MissionEnded message)
    {
        if (message.Mission != running)
            return;
        if (running.IsDone && !running.Phases.Exists(phase => phase.Live.Any(Failed)))
            FirstDayProgress.Complete(running.Name);
        running = null;
        FirstDayProgress.Keep(null);
        UntagTasks();
        log.DayIsDone = IsDayDone;
    }

    private void OnObjectiveEnded(MissionObjective.ObjectiveEnded message)
    {
        if (message.Mission != running)
            return;
        // A talk that no longer counts is not offered: she has nothing to say until a task asks for her again.
        if (
            message.Objective is TalkToObjective { Status: not MissionObjective.ObjectiveStatus.Success }
            && shiftLead.IsAlive()
        )
        {
            shiftLead.ClearDefaultDialog();
            shiftLead.Tags.Remove(TalkToObjective.InMissionTag);
            shiftLead.Tags.Remove(NpcTags.WantToTalk);
        }
        TagDoneTasks();
        FirstDayProgress.Keep(running);
    }

    private void OnObjectiveUpdated(MissionObjective.ObjectiveUpdated message)
    {
        if (message.Mission == running)
            FirstDayProgress.Keep(running);
    }

    // A thing used on an earlier visit stays used, as after a restart: the mission under way, or done, has gone past it.
    private void ShowWhatWasUsed()
    {
        var manager = MissionManager.Instance;
        var done = FirstDayProgress.Done;
        var used = manager
            .Missions.Where(mission => done.Contains(mission.Name))
            .SelectMany(mission => mission.Phases.SelectMany(phase => phase.Live))
            .Concat(
                running
                    ?.Phases.SelectMany(phase => phase.Live)
                    .Where(objective => objective.Status == MissionObjective.ObjectiveStatus.Success)
                    ?? []
            );
        foreach (var task in used.OfType<InteractWithObjective>())
        foreach (
            var item in manager.GetMissionItems(task.Item?.Replace("$", "", StringComparison.Ordinal) ?? "")
        )
            item.Get<Trigger>()?.ShowAsDone(FirstDayProgress.Taken(item.Name));
    }

    // A talk that follows a task asks the player's tags whether it was done: each task done carries its name.
    private void TagDoneTasks()
    {
        UntagTasks();
        foreach (var objective in running?.Phases.SelectMany(phase => phase.Live) ?? [])
            if (objective is { Status: MissionObjective.ObjectiveStatus.Success, Name: { } name })
                Player.Instance.Tags.Add(name);
    }

    private static void UntagTasks() =>
        Player.Instance.Tags.currentTags.RemoveAll(tag =>
            tag.StartsWith(FirstDay.TaskTagStem, StringComparison.Ordinal)
        );

    private static bool Failed(MissionObjective objective) =>
        objective.Status == MissionObjective.ObjectiveStatus.Failed;
}
