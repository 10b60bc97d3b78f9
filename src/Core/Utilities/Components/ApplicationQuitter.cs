using Engine.Platform;

/// <summary>Lets an event quit the game.</summary>
public sealed class ApplicationQuitter : Component
{
    public void Quit() => Application.Quit();
}
