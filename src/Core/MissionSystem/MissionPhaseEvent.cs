namespace Core.MissionSystem;

/// <summary>A message about one phase, and so also about its mission.</summary>
public abstract class MissionPhaseEvent(MissionPhase phase) : Mission.MissionEvent(phase.Mission)
{
    public MissionPhase MissionPhase { get; } = phase;
}
