namespace Core.AI.Tasks;

/// <summary>Does nothing, but may stand in a kernel.</summary>
public sealed class AITaskSetAnimatorFloat : AITask;
