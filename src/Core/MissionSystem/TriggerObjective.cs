/*
 * Listens on the event bus from Begin to End and counts the matching triggers; reaching the count
 * calls Succeed, which itself calls End.
 */
using Core.Events;

namespace Core.MissionSystem;

/// <summary>Counts the <see cref="Mission.ObjectiveTriggeredEvent"/>s of its trigger name.</summary>
public sealed class TriggerObjective : CountedMissionObjective
{
    public string? TriggerName { get; set; }

    public override void Begin()
    {
        base.Begin();
        EventBus.Subscribe<Mission.ObjectiveTriggeredEvent>(OnTriggered);
    }

    public override void End()
    {
        base.End();
        EventBus.Unsubscribe<Mission.ObjectiveTriggeredEvent>(OnTriggered);
    }

    private void OnTriggered(Mission.ObjectiveTriggeredEvent message)
    {
        // Succeed and Fail set Status before End unsubscribes, so a trigger raised in between is
        // not counted.
        if (message.TriggerName != TriggerName || Status != ObjectiveStatus.InProgress)
            return;
        CurrentCount++;
        if (IsCountReached)
            Succeed();
    }
}
