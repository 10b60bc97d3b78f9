using System.Globalization;
using System.Linq;
using Core;
using Core.MissionSystem;
using Engine;

namespace Game.Missions;

/// <summary>
/// What a trainee has done of the first day, kept with the rest of their progress in the user's variables: the
/// missions completed, and where the one under way stood when the trainee left it.
/// </summary>
public static class FirstDayProgress
{
    /// <summary>The completed missions, by name, with commas between them.</summary>
    public const string DoneVariable = "FirstDayDone";

    /// <summary>The mission under way: its name, its step, and each task's status, count and seconds left.</summary>
    public const string UnderWayVariable = "FirstDayUnderWay";

    /// <summary>Which of a thing's parts a use took, as item=part with semicolons between, for a thing of several parts.</summary>
    public const string TakenVariable = "FirstDayTaken";

    private static Core.Data.IPersistentData? Store => User.Variables?.Schedule;

    public static IReadOnlyList<string> Done =>
        Store?.GetString(DoneVariable) is { Length: > 0 } text ? text.Split(',') : [];

    /// <summary>The first mission that is not done yet, or null once the first day is over.</summary>
    public static string? Next => FirstDay.Missions.FirstOrDefault(mission => !Done.Contains(mission));

    public static void Complete(string mission)
    {
        if (Store is not { } store || Done.Contains(mission))
            return;
        store.SetString(DoneVariable, string.Join(',', Done.Append(mission)));
    }

    /// <summary>The part of the thing that a use took, or null when none is kept.</summary>
    public static string? Taken(string item) => TakenParts().FirstOrDefault(pair => pair.Item == item).Part;

    public static void KeepTaken(string item, string part)
    {
        if (Store is not { } store || Taken(item) == part)
            return;
        var kept = TakenParts().Where(pair => pair.Item != item).Append((Item: item, Part: part));
        store.SetString(TakenVariable, string.Join(';', kept.Select(pair => $"{pair.Item}={pair.Part}")));
    }

    private static IEnumerable<(string Item, string Part)> TakenParts() =>
        (Store?.GetString(TakenVariable) ?? "")
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .Select(pair => (Item: pair[0], Part: pair[1]));

    /// <summary>Remembers where the mission stands; a mission that is over leaves nothing to take up.</summary>
    public static void Keep(Mission? mission)
    {
        if (Store is not { } store)
            return;
        var kept = mission is null || mission.IsDone ? "" : Write(mission);
        if (store.GetString(UnderWayVariable) != kept)
            store.SetString(UnderWayVariable, kept);
    }

    /// <summary>
    /// Starts the kept mission again where it stood, or returns null when none was under way. A kept record that
    /// cannot be read (another version's, or damaged) is dropped with a warning: the mission starts afresh at the board.
    /// </summary>
    public static Mission? TakeUp(MissionManager manager)
    {
        if (Store?.GetString(UnderWayVariable) is not { Length: > 0 } text)
            return null;
        if (Read(text, manager) is not { } kept)
        {
            PlatformLog.Warning(
                $"The first day's mission under way could not be read, so it starts afresh: {text}"
            );
            Store.SetString(UnderWayVariable, "");
            return null;
        }
        if (manager.SpawnMission(kept.Name) is not { } mission)
            return null;
        if (kept.Step >= mission.Phases.Count)
            return mission;
        for (var phase = 0; phase <= kept.Step && phase < kept.Phases.Count; phase++)
        {
            if (phase == kept.Step)
                mission.JumpToPhase(kept.Step);
            var objectives = mission.Phases[phase].Live.ToList();
            var tasks = kept.Phases[phase];
            for (var task = 0; task < objectives.Count && task < tasks.Count; task++)
                Restore(objectives[task], tasks[task], isRunning: phase == kept.Step);
        }
        return mission;
    }

    private sealed record KeptMission(string Name, int Step, IReadOnlyList<IReadOnlyList<KeptTask>> Phases);

    private readonly record struct KeptTask(
        MissionObjective.ObjectiveStatus Status,
        int Count,
        int SecondsLeft
    );

    /// <summary>The kept record, or null where any part of it is not what <see cref="Write"/> makes.</summary>
    private static KeptMission? Read(string text, MissionManager manager)
    {
        if (
            text.Split('|') is not [var name, var stepText, var phasesText]
            || !manager.MissionExists(name)
            || !TryCount(stepText, out var step)
        )
            return null;
        List<IReadOnlyList<KeptTask>> phases = [];
        foreach (var phaseText in phasesText.Split('/'))
        {
            List<KeptTask> tasks = [];
            foreach (var taskText in phaseText.Split(';'))
            {
                if (
                    taskText.Split(',') is not [var statusText, var countText, var secondsText]
                    || !TryCount(statusText, out var status)
                    || !Enum.IsDefined((MissionObjective.ObjectiveStatus)status)
                    || !TryCount(countText, out var count)
                    || !TryCount(secondsText, out var seconds)
                )
                    return null;
                tasks.Add(new((MissionObjective.ObjectiveStatus)status, count, seconds));
            }
            phases.Add(tasks);
        }
        return new(name, step, phases);
    }

    private static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static void Restore(MissionObjective objective, KeptTask kept, bool isRunning)
    {
        if (objective is CountedMissionObjective counted)
            counted.CurrentCount = kept.Count;
        if (!isRunning)
        {
            objective.Status = kept.Status;
            return;
        }
        if (kept.Status == MissionObjective.ObjectiveStatus.Success)
            objective.Succeed();
        else if (kept.Status == MissionObjective.ObjectiveStatus.Failed)
            objective.Fail();
        else if (objective.WithinSeconds > 0)
            objective.KeepRemainingSeconds(int.Min(kept.SecondsLeft, objective.WithinSeconds));
    }

    private static string Write(Mission mission)
    {
        var phases = mission.Phases.Select(phase =>
            string.Join(
                ';',
                phase.Live.Select(objective =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{(int)objective.Status},{(objective as CountedMissionObjective)?.CurrentCount ?? 0},{Left(objective)}"
                    )
                )
            )
        );
        return $"{mission.Name}|{mission.PhaseIndex}|{string.Join('/', phases)}";
    }

    private static int Left(MissionObjective objective) =>
        objective.Status == MissionObjective.ObjectiveStatus.InProgress && objective.WithinSeconds > 0
            ? Math.Max(objective.RemainingSeconds, 0)
            : objective.WithinSeconds;
}
