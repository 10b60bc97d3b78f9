namespace Core.MissionSystem;

/// <summary>A message about one objective, and so also about its mission.</summary>
public abstract class MissionObjectiveEvent(MissionObjective objective)
    : Mission.MissionEvent(objective.Mission)
{
    public MissionObjective Objective { get; } = objective;
}
