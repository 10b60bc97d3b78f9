using Core.PlayerSystem;

namespace Core.AI.Conditions;

/// <summary>Takes the first condition exit whose name is a number above the level distance to the player, else the last exit.</summary>
public sealed class AIConditionDistance : AICondition
{
    public override void CheckCondition()
    {
        var distance = (Player.Instance.Transform.Position - Agent.Transform.Position).Flat.Length();
        TakeFirstOrLast(exit =>
            exit is AIStateExitCondition
            && KernelFormat.TryParseNumber(exit.Name, out var limit)
            && limit > distance
        );
    }
}
