using System.Globalization;
using System.Linq;
using Core;
using Core.DialogModule;
using Core.Events;
using Core.MissionSystem;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Game.Missions;

/// <summary>
/// Follows the running mission on the bus: lists its current tasks with their counts and time left,
/// and announces each new step, each task added to it and the end of the mission.
/// </summary>
public sealed class MissionLog : Component
{
    public const string StepToken = "mission.step";
    public const string TaskAddedToken = "mission.task_added";
    public const string DoneToken = "mission.done";
    public const string MissedToken = "mission.missed";
    public const string BoardToken = "mission.board";
    public const string TimedOutToken = "mission.timed_out";
    public const string GoesOnToken = "mission.goes_on";
    public const string DayDoneToken = "mission.day_done";
    public const string WhatNextToken = "mission.what_next";
    public const string NextToken = "mission.next";
    public const string TooFarToken = "mission.too_far";

    /// <summary>How long an announcement stays, in seconds.</summary>
    public const float AnnouncementSeconds = 4;

    /// <summary>Where the tasks lie over the room, which a marker over someone keeps clear of.</summary>
    [Stored]
    public LayoutRect? tasksCard;

    [Stored]
    public required Text title;

    [Stored]
    public required Text hint;

    [Stored]
    public required List<SceneObject> rows;

    [Stored]
    public required SceneObject banner;

    [Stored]
    public required Text bannerHeading;

    [Stored]
    public required Text bannerBody;

    [Stored]
    public Sprite? open;

    [Stored]
    public Sprite? done;

    [Stored]
    public Sprite? missed;

    [Stored]
    public Color openColor;

    [Stored]
    public Color doneColor;

    [Stored]
    public Color missedColor;

    private Mission? shown;
    private MissionPhase? stepToTell;
    private MissionPhase? toldStep;
    private float bannerUntil;
    private int shownSignature;

    /// <summary>The mission whose tasks are listed, if one runs.</summary>
    public Mission? Shown => shown;

    /// <summary>Once every mission is done, the card says so and what comes next, in place of the board's call.</summary>
    public bool DayIsDone
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>What the trainee is to do now, for the hint at the foot of the screen.</summary>
    public string NextStep { get; private set; } = "";

    public bool IsAnnouncing => banner.IsActive;

    /// <summary>Clears the list and the announcement, as when the trainee leaves.</summary>
    public void Clear()
    {
        shown = null;
        (stepToTell, toldStep) = (null, null);
        banner.SetActive(false);
        Refresh();
    }

    protected override void WhenEnabled()
    {
        EventBus.Subscribe<Mission.MissionBegan>(OnMissionBegan);
        EventBus.Subscribe<MissionPhase.MissionPhaseBegan>(OnPhaseBegan);
        EventBus.Subscribe<MissionObjective.ObjectiveBegan>(OnObjectiveBegan);
        EventBus.Subscribe<Mission.MissionEnded>(OnMissionEnded);
        EventBus.Subscribe<Core.Interaction.ReactionOutOfReach>(OnOutOfReach);
        Refresh();
    }

    protected override void WhenDisabled()
    {
        EventBus.Unsubscribe<Mission.MissionBegan>(OnMissionBegan);
        EventBus.Unsubscribe<MissionPhase.MissionPhaseBegan>(OnPhaseBegan);
        EventBus.Unsubscribe<MissionObjective.ObjectiveBegan>(OnObjectiveBegan);
        EventBus.Unsubscribe<Mission.MissionEnded>(OnMissionEnded);
        EventBus.Unsubscribe<Core.Interaction.ReactionOutOfReach>(OnOutOfReach);
    }

    protected override void EachFrame()
    {
        // The news lies at the foot of the screen, which a dialog's answers need.
        if (
            banner.IsActive
            && (Clock.Time >= bannerUntil || DialogManager.Exists && DialogManager.Instance.IsInDialog)
        )
            banner.SetActive(false);
        if (shown is not null && Signature(shown) != shownSignature)
        {
            Refresh();
            // The news of a step keeps to what is still to do of it, for as long as it shows.
            if (banner.IsActive && toldStep is { } told)
                TellOfStep(told, isRetold: true);
        }
        if (stepToTell is { } step)
        {
            stepToTell = null;
            TellOfStep(step);
        }
    }

    private void OnMissionBegan(Mission.MissionBegan message)
    {
        shown = message.Mission;
        Refresh();
    }

    // A mission taken up again begins its step and then sets back what was done of it, so its news waits a frame.
    private void OnPhaseBegan(MissionPhase.MissionPhaseBegan message)
    {
        if (message.Mission != shown)
            return;
        Refresh();
        stepToTell = message.MissionPhase;
    }

    /// <summary>Tells of the tasks of the step that are still to do, and of any that the step before missed.</summary>
    private void TellOfStep(MissionPhase phase, bool isRetold = false)
    {
        if (shown is null || phase.Mission != shown || shown.CurrentPhase != phase)
            return;
        var toDo = phase.Live.Where(objective =>
            objective.Status == MissionObjective.ObjectiveStatus.InProgress
        );
        if (!toDo.Any())
        {
            if (isRetold)
                banner.SetActive(false);
            return;
        }
        var tasks = string.Join("\n", toDo.Select(objective => objective.DescriptionFromData));
        var index = shown.Phases.IndexOf(phase);
        // The step before ran out of time: the mission goes on all the same, and counts as missed at its end.
        var missed =
            index > 0
                ? shown.Phases[index - 1].Live.Where(Failed).Select(task => task.DescriptionFromData)
                : [];
        var until = bannerUntil;
        if (missed.Any())
            Announce(
                Texts.Get(TimedOutToken),
                $"{string.Join("\n", missed)}\n{string.Format(CultureInfo.CurrentCulture, Texts.Get(GoesOnToken), tasks.Replace("\n", ", "))}"
            );
        else
            Announce(Texts.Get(StepToken), tasks);
        toldStep = phase;
        if (isRetold)
            bannerUntil = until;
    }

    private static bool Failed(MissionObjective objective) =>
        objective.Status == MissionObjective.ObjectiveStatus.Failed;

    // Objectives that join a phase after it began are news of their own.
    private void OnObjectiveBegan(MissionObjective.ObjectiveBegan message)
    {
        if (message.Mission != shown || message.Mission.CurrentPhase is not { BeginTime: var began })
            return;
        if (began >= Clock.SceneTime)
            return;
        Refresh();
        Announce(Texts.Get(TaskAddedToken), message.Objective.DescriptionFromData ?? "");
    }

    // Only a task's own thing, or the board, is news: other things of the shop have their own ways.
    private void OnOutOfReach(Core.Interaction.ReactionOutOfReach message)
    {
        var isTask =
            shown?.CurrentPhase?.Live.Any(objective =>
                objective is InteractWithObjective { Item: var item } && item == message.Key
            ) == true;
        if (isTask || message.Key == FirstDay.RotaBoard)
            Announce(Texts.Get(TooFarToken), "");
    }

    private void OnMissionEnded(Mission.MissionEnded message)
    {
        if (message.Mission != shown)
            return;
        var failed = message.Mission.Phases.Any(phase =>
            phase.Live.Any(objective => objective.Status == MissionObjective.ObjectiveStatus.Failed)
        );
        shown = null;
        Refresh();
        // The last mission of the day ends the day, and the news says what comes after it.
        var endsTheDay = !failed && FirstDay.Missions[^1] == message.Mission.Name;
        Announce(
            Texts.Get(failed ? MissedToken : DoneToken),
            endsTheDay
                ? $"{Texts.Get(message.Mission.Name)}\n{Texts.Get(DayDoneToken)} {Texts.Get(WhatNextToken)}"
                : Texts.Get(message.Mission.Name)
        );
    }

    private void Announce(string heading, string body)
    {
        toldStep = null;
        (bannerHeading.Content, bannerBody.Content) = (heading, body);
        bannerBody.SceneObject.SetActive(body.Length > 0);
        banner.SetActive(true);
        bannerUntil = Clock.Time + AnnouncementSeconds;
    }

    private void Refresh()
    {
        var objectives = shown?.CurrentPhase?.Live.ToList() ?? [];
        title.Content = shown is null ? "" : shown.Description;
        title.SceneObject.SetActive(shown is not null);
        hint.SceneObject.SetActive(shown is null);
        hint.Content = DayIsDone
            ? $"{Texts.Get(DayDoneToken)} {Texts.Get(WhatNextToken)}"
            : Texts.Get(BoardToken);
        var toDo = objectives.Where(objective =>
            objective.Status == MissionObjective.ObjectiveStatus.InProgress
        );
        if (shown is null)
            NextStep = hint.Content;
        else if (toDo.Any())
            NextStep = string.Format(
                CultureInfo.CurrentCulture,
                Texts.Get(NextToken),
                string.Join(" · ", toDo.Select(objective => objective.DescriptionFromData))
            );
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            row.SetActive(index < objectives.Count);
            if (index >= objectives.Count)
                continue;
            var objective = objectives[index];
            var icon = row.GetInChildren<Image>()!;
            (icon.Sprite, icon.Color) = objective.Status switch
            {
                MissionObjective.ObjectiveStatus.Success => (done, doneColor),
                MissionObjective.ObjectiveStatus.Failed => (missed, missedColor),
                _ => (open, openColor),
            };
            var (text, progress) = (row.GetAllInChildren<Text>(true)[0], row.GetAllInChildren<Text>(true)[1]);
            text.Content = objective.Description.Trim();
            progress.Content = Progress(objective);
            progress.SceneObject.SetActive(progress.Content.Length > 0);
        }
        shownSignature = shown is null ? 0 : Signature(shown);
    }

    /// <summary>The count so far and the time left, such as "1 / 3 · 01:58".</summary>
    public static string Progress(MissionObjective objective)
    {
        var count = objective is CountedMissionObjective { Count: >= 1 } counted
            ? $"{counted.CurrentCount} / {counted.Count}"
            : "";
        if (objective.WithinSeconds <= 0 || objective.Status != MissionObjective.ObjectiveStatus.InProgress)
            return count;
        var left = Math.Max(objective.RemainingSeconds, 0);
        var clock = $"{left / 60:00}:{left % 60:00}";
        return count.Length == 0 ? clock : $"{count} · {clock}";
    }

    private static int Signature(Mission mission)
    {
        var hash = new HashCode();
        hash.Add(mission.CurrentPhase);
        foreach (var objective in mission.CurrentPhase?.Live ?? [])
        {
            hash.Add(objective.Status);
            hash.Add(objective is CountedMissionObjective counted ? counted.CurrentCount : 0);
            hash.Add(objective.WithinSeconds > 0 ? objective.RemainingSeconds : 0);
        }
        return hash.ToHashCode();
    }
}
