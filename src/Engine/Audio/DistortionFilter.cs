namespace Engine.Audio;

/// <summary>While enabled, overdrives the audio source on its object.</summary>
public sealed class DistortionFilter : Component
{
    /// <summary>From 0 (clean) to 1.</summary>
    [Stored]
    public float level = 0.5f;
}
