/*
 * Holds the running missions and drives them. AddMission begins a mission, EachFrame updates it
 * and drops it once done, and the remove methods abandon missions before that. AddMissionObjective
 * extends a mission while one of its phases is current.
 */
using System.Linq;

namespace Core.MissionSystem;

/// <summary>The running missions of the player, newest first, each advanced once a frame.</summary>
public sealed class MissionAgent : Component
{
    public List<Mission> Missions { get; } = [];

    /// <summary>
    /// False during the pause between two phases, when a mission has no current phase; the overload
    /// that takes a name stays true throughout.
    /// </summary>
    public bool IsInMission() => Missions.Any(mission => mission.IsInProgress);

    public bool IsInMission(string missionName) => Missions.Exists(mission => mission.Name == missionName);

    public void AddMission(Mission mission)
    {
        // Inserting at the front makes a search by name find the newest copy first.
        Missions.Insert(0, mission);
        mission.Begin();
    }

    /// <summary>Stops the newest running mission of that name; its running objectives fail.</summary>
    public void RemoveMission(string missionName)
    {
        if (Missions.Find(mission => mission.Name == missionName) is not { } found)
            return;
        Missions.Remove(found);
        found.Abandon();
    }

    /// <summary>Stops every running mission, as when the player leaves the place where they run.</summary>
    public void RemoveMissions()
    {
        // The copy keeps the missions reachable after Clear, and the loop is unaffected if
        // abandoning one changes the list.
        var running = Missions.ToList();
        Missions.Clear();
        foreach (var mission in running)
            mission.Abandon();
    }

    /// <summary>Adds a line to the mission's current phase, where it begins at once.</summary>
    public void AddMissionObjective(Mission? mission, string missionObjective)
    {
        if (mission is null)
        {
            PlatformLog.Error("Add mission objective for null mission", this);
            return;
        }
        if (!MissionCompiler.CompileObjective(mission, missionObjective, out var objective, out var problem))
        {
            PlatformLog.Error($"Mission objective \"{missionObjective}\": {problem}", this);
            return;
        }
        if (objective is null)
            return;
        // The current phase is null during the pause after a phase and after the last one, so the
        // line is dropped, not queued.
        if (mission.CurrentPhase is not { } phase)
        {
            PlatformLog.Warning($"Mission {mission.Name} is between phases; nothing added.", this);
            return;
        }
        phase.AddObjective(objective);
        // A line with visible text can bring a hidden mission onto the list.
        mission.UpdateVisibility();
        PlatformLog.Message($"Added mission objective: [{mission.Name}]{objective.Name}");
    }

    public Mission? GetMissionForObjective(string? missionObjective)
    {
        if (string.IsNullOrEmpty(missionObjective))
        {
            PlatformLog.Error("mission-objective name string null", this);
            return null;
        }
        return Missions.Find(mission =>
            mission.Phases.Exists(phase => phase.Live.Any(objective => objective.Name == missionObjective))
        );
    }

    protected override void EachFrame()
    {
        for (var index = 0; index < Missions.Count; index++)
        {
            var mission = Missions[index];
            mission.Update();
            if (!mission.IsDone)
                continue;
            // End is enough here, without Abandon, because NextPhase ended the last phase before
            // it set IsDone.
            mission.End();
            Missions.Remove(mission);
            // The next mission slides into the freed slot: after removing index 1 of three, the
            // third sits at 1 and would otherwise miss this frame.
            index--;
        }
    }
}
