using Engine.Rendering.Renderers;

namespace Core.Characters;

/// <summary>Marks a place in a scene. Its marker is hidden in the game.</summary>
public class SpawnPoint : Component
{
    protected override void WhenStarted() => Get<Renderer>()?.IsEnabled = false;
}
