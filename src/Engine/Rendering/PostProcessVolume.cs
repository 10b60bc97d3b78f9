namespace Engine.Rendering;

/// <summary>Effects on the whole picture of the world. The one enabled last holds.</summary>
public sealed class PostProcessVolume : Component
{
    /// <summary>The focal length at which the background is fully blurred.</summary>
    public const float FullBlur = 50;

    /// <summary>The depth of field: 0 is sharp throughout, and <see cref="FullBlur"/> blurs the background.</summary>
    [Stored]
    public float focalLength;

    /// <summary>The depth in focus when no figure stands in the middle of the view; one that does is kept sharp.</summary>
    [Stored]
    public float focusDistance = 2.5f;

    /// <summary>How much the corners darken, from 0 to 1.</summary>
    [Stored]
    public float vignette;

    protected override void WhenEnabled() => WorldContents.Add(this);

    protected override void WhenDisabled() => WorldContents.Remove(this);
}
