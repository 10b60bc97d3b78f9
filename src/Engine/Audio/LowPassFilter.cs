namespace Engine.Audio;

/// <summary>While enabled, takes the high frequencies out of the audio source on its object.</summary>
public sealed class LowPassFilter : Component
{
    /// <summary>In hertz.</summary>
    [Stored]
    public float cutoffFrequency = 5000;
}
