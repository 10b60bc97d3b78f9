namespace Core.AI;

/// <summary>An exit whose name a condition state tests.</summary>
public sealed class AIStateExitCondition : AIStateExit;
