namespace Core.AI.Conditions;

/// <summary>Never leaves by itself: only an exit event moves the kernel on.</summary>
public sealed class AIConditionAnd : AICondition
{
    public override void CheckCondition() { }
}
