namespace Core.AI.Conditions;

/// <summary>Always takes its first exit.</summary>
public sealed class AIConditionOr : AICondition;
