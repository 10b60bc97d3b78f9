/*
 * Listens to the agent from Enter to Exit and keeps a firing in a flag until the next check reads
 * and clears it, so several firings between two checks count as one.
 */
namespace Core.AI.Events;

/// <summary>Active for one tick after an agent event has fired.</summary>
public class AIEventCustomEvent : AIEvent
{
    private bool hasFired;

    public string EventName { get; set; } = "";

    public override void Enter()
    {
        base.Enter();
        Agent.AddEventListener(OnFired, EventName);
        // Drops a firing left over from an earlier step.
        hasFired = false;
    }

    public override void Exit()
    {
        base.Exit();
        Agent.RemoveEventListener(OnFired, EventName);
    }

    public override bool CheckIsActive()
    {
        var isActive = hasFired;
        hasFired = false;
        return isActive;
    }

    private void OnFired(string eventName) => hasFired = true;
}
