using System.Globalization;
using System.Linq;
using Core;
using Core.MissionSystem;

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

    /// <summary>Remembers where the mission stands; a mission that is over leaves nothing to take up.</summary>
    public static void Keep(Mission? mission)
    {
        if (Store is not { } store)
            return;
        var kept = mission is null || mission.IsDone ? "" : Write(mission);
        if (store.GetString(UnderWayVariable) != kept)
            store.SetString(UnderWayVariable, kept);
    }

    /// <summary>Starts the kept mission again where it stood, or returns null when none was under way.</summary>
    public static Mission? TakeUp(MissionManager manager)
    {
        var parts = (Store?.GetString(UnderWayVariable) ?? "").Split('|');
        if (
            parts is not [var name, var step, var tasks]
            || !manager.MissionExists(name)
            || !int.TryParse(step, CultureInfo.InvariantCulture, out var index)
            || manager.SpawnMission(name) is not { } mission
        )
            return null;
        if (index < 0 || index >= mission.Phases.Count)
            return mission;
        var phases = tasks.Split('/');
        for (var phase = 0; phase <= index && phase < phases.Length; phase++)
        {
            if (phase == index)
                mission.JumpToPhase(index);
            var objectives = mission.Phases[phase].Live.ToList();
            var kept = phases[phase].Split(';');
            for (var task = 0; task < objectives.Count && task < kept.Length; task++)
                Restore(objectives[task], kept[task], isRunning: phase == index);
        }
        return mission;
    }

    private static void Restore(MissionObjective objective, string kept, bool isRunning)
    {
        if (kept.Split(',') is not [var statusText, var countText, var secondsText])
            return;
        var status = (MissionObjective.ObjectiveStatus)int.Parse(statusText, CultureInfo.InvariantCulture);
        if (objective is CountedMissionObjective counted)
            counted.CurrentCount = int.Parse(countText, CultureInfo.InvariantCulture);
        if (!isRunning)
        {
            objective.Status = status;
            return;
        }
        if (status == MissionObjective.ObjectiveStatus.Success)
            objective.Succeed();
        else if (status == MissionObjective.ObjectiveStatus.Failed)
            objective.Fail();
        else if (objective.WithinSeconds > 0)
            objective.KeepRemainingSeconds(int.Parse(secondsText, CultureInfo.InvariantCulture));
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
