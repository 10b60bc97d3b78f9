namespace Core.Tutorial;

/// <summary>What a tutorial task tells others of its progress.</summary>
public sealed class UserTaskEvents
{
    [Stored]
    public EngineEvent OnActivated = new();

    [Stored]
    public EngineEvent OnStarted = new();

    [Stored]
    public EngineEvent OnCompleted = new();

    [Stored]
    public EngineEvent OnInstructionsShown = new();

    [Stored]
    public EngineEvent OnHideInstructions = new();
}
