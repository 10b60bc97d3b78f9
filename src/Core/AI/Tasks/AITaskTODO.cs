namespace Core.AI.Tasks;

/// <summary>
/// A task of the kernel format that a course's author leaves where a behaviour is still to be written: it does nothing
/// but log the author's reminder, and finishes at once.
/// </summary>
public sealed class AITaskTODO : AITask
{
    public string Message { get; set; } = "";

    public override void Enter() => PlatformLog.Message($"TODO: {Message}", Agent);
}
