namespace Core.AI.Tasks;

/// <summary>Succeeds at once; a person who does not walk idles anyway.</summary>
public sealed class AITaskIdle : AITask
{
    /// <summary>Read from the kernel, but not used.</summary>
    public string IdleAnimation { get; set; } = "";

    public override void Enter() => Agent.StartIdle();
}
