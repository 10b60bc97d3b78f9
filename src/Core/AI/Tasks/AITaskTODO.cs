namespace Core.AI.Tasks;

/// <summary>Logs an author's reminder that a kernel is unfinished.</summary>
public sealed class AITaskTODO : AITask
{
    public string Message { get; set; } = "";

    public override void Enter() => PlatformLog.Message($"TODO: {Message}", Agent);
}
