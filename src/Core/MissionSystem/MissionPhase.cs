using System.Linq;
using Core.Audio;
using Core.Events;

namespace Core.MissionSystem;

/// <summary>A mission's step: all its objectives run at once, and it is done when none is in progress.</summary>
public sealed class MissionPhase(Mission mission)
{
    public const string BeginSound = "Mission_Phase_Begin";
    public const string ObjectiveAddedSound = "Mission_Phase_ObjectiveAdded";

    /// <summary>An entry is null where its line named a kind that the compiler did not know.</summary>
    public List<MissionObjective?> Objectives { get; } = [];

    public bool IsDone { get; set; }

    /// <summary>When it began, on the scene clock; 0 until then.</summary>
    public float BeginTime { get; private set; }

    public Mission Mission { get; } = mission;

    /// <summary>The objectives without the empty entries.</summary>
    public IEnumerable<MissionObjective> Live => Objectives.OfType<MissionObjective>();

    public void Begin()
    {
        BeginTime = Clock.SceneTime;
        AudioManager.Instance.PlayClipByName(BeginSound);
        foreach (var objective in Objectives.ToList())
        {
            if (objective is null)
                PlatformLog.Error("Mission objective did not compilde correctly. Misspelled??");
            else
                objective.Begin();
        }
        EventBus.Publish(new MissionPhaseBegan(this));
    }

    public void Update()
    {
        foreach (var objective in Live.ToList())
            objective.Update();
        IsDone = !Live.Any(objective => objective.Status == MissionObjective.ObjectiveStatus.InProgress);
    }

    /// <summary>Tells the bus; the objectives are not ended.</summary>
    public void End() => EventBus.Publish(new MissionPhaseEnded(this));

    /// <summary>Appends; once the phase has begun the objective begins at once, with a sound.</summary>
    public void AddObjective(MissionObjective objective)
    {
        Objectives.Add(objective);
        if (BeginTime <= 0)
            return;
        objective.Begin();
        AudioManager.Instance.PlayClipByName(ObjectiveAddedSound);
    }

    public sealed class MissionPhaseBegan(MissionPhase phase) : MissionPhaseEvent(phase);

    public sealed class MissionPhaseEnded(MissionPhase phase) : MissionPhaseEvent(phase);
}
