/*
 * Enters and exits its members along with itself, because a member that listens for an agent event
 * registers only in Enter.
 */
namespace Core.AI.Events;

/// <summary>Active while every member is.</summary>
public sealed class AIEventAnd : AIEventContainer
{
    public override void Enter()
    {
        base.Enter();
        Events.ForEach(member => member.Enter());
    }

    public override void Exit()
    {
        base.Exit();
        Events.ForEach(member => member.Exit());
    }

    public override bool CheckIsActive() => AreAllActive();
}
