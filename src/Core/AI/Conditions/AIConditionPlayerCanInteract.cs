using Core.PlayerSystem;

namespace Core.AI.Conditions;

/// <summary>Takes its first exit when the player may interact, else its second.</summary>
public sealed class AIConditionPlayerCanInteract : AICondition
{
    public override void CheckCondition() => TakeExit(Player.Instance.CanInteract ? 0 : 1);
}
