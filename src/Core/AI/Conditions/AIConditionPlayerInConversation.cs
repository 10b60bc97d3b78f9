using Core.DialogModule;

namespace Core.AI.Conditions;

/// <summary>Takes its first exit while a dialog runs, else its second.</summary>
public sealed class AIConditionPlayerInConversation : AICondition
{
    public override void CheckCondition() => TakeExit(DialogManager.Instance.IsInDialog ? 0 : 1);
}
