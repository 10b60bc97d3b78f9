namespace Core.AI;

/// <summary>A branch point: a state that runs no sequence and picks one of its exits.</summary>
public abstract class AICondition : AIState
{
    public override void Enter() => CancelTransition();

    public override void Exit() { }

    public override void Tick() => CheckCondition();

    public virtual void CheckCondition() => TakeExit(0);

    /// <summary>A condition that lacks the exit stays where it is.</summary>
    protected void TakeExit(int index)
    {
        if (index >= 0 && index < Exits.Count)
            TransitionTo(Exits[index].NextStates);
    }

    protected void TakeFirstOrLast(Predicate<AIStateExit> holds) =>
        TakeExit(Exits.FindIndex(holds) is var index and >= 0 ? index : Exits.Count - 1);
}
