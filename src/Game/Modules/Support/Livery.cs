using Engine.Imaging;
using Engine.Rendering.Renderers;

namespace Quorvel.Dunmarrow;

/// <summary>
/// A car's own picture for driving to the right, for one whose words would read back to front if its sprite were
/// mirrored.
/// </summary>
public sealed class Livery : Component
{
    [Stored]
    public required Sprite facingLeft;

    [Stored]
    public required Sprite facingRight;

    /// <summary>Shows the picture for the way the car drives, never mirrored.</summary>
    public void Face(SpriteRenderer renderer, bool right)
    {
        renderer.Sprite = right ? facingRight : facingLeft;
        renderer.IsMirrored = false;
    }
}
