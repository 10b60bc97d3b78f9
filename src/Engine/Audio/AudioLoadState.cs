namespace Engine.Audio;

/// <summary>Whether a clip holds its sound. Clips are decoded whole, so there is no state between.</summary>
public enum AudioLoadState
{
    Unloaded,
    Loaded,
}
