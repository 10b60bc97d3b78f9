using Core.Characters;

namespace Core.AI.Conditions;

/// <summary>Takes the first exit named after one of the person's tags, else the last exit.</summary>
public sealed class AIConditionTag : AICondition
{
    public override void CheckCondition() =>
        TakeFirstOrLast(exit => Agent.Character.Tags.Contains(exit.Name));
}
