namespace Engine.Rendering.Lighting;

/// <summary>The light that comes from everywhere. The one enabled last holds; a world without one gets these defaults.</summary>
public sealed class Ambience : Component
{
    /// <summary>What falls on a surface that faces up.</summary>
    [Stored]
    public Color above = new(0.78f, 0.76f, 0.76f);

    /// <summary>What falls on a surface that faces down.</summary>
    [Stored]
    public Color below = new(0.6f, 0.54f, 0.5f);

    /// <summary>What is left of that light in a corner or under furniture.</summary>
    [Stored]
    public Color shade = new(0.36f, 0.26f, 0.26f);

    /// <summary>How far from static things their shade reaches.</summary>
    [Stored]
    public float shadeReach = 0.9f;

    /// <summary>Falls from the viewer on things that move, so that a face is readable wherever it stands.</summary>
    [Stored]
    public Color fill = new(0.5f, 0.47f, 0.44f);

    /// <summary>Where things that move throw their shadows, on a device that draws them.</summary>
    [Stored]
    public Vector3 shadowDirection = new(0.3f, -1, 0.2f);

    protected override void WhenEnabled() => WorldContents.Add(this);

    protected override void WhenDisabled() => WorldContents.Remove(this);
}
