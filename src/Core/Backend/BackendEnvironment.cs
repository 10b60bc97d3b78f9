namespace Core.Backend;

/// <summary>Which of the two backends the game talks to.</summary>
public enum BackendEnvironment
{
    Staging,
    Production,
}
