namespace Engine.Audio;

/// <summary>While enabled, takes the low frequencies out of the audio source on its object.</summary>
public sealed class HighPassFilter : Component
{
    /// <summary>In hertz.</summary>
    [Stored]
    public float cutoffFrequency = 5000;
}
