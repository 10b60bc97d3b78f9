using Engine.Audio;

namespace Core.Audio;

/// <summary>A clip with the name that it is played by and its volume.</summary>
public sealed class AudioClipEntry
{
    /// <summary>The clip's own name stands in while this is empty.</summary>
    [Stored]
    public string name = "";

    [Stored]
    public float volume = 1;

    [Stored]
    public AudioClip? audioClip;

    public AudioClipEntry() { }

    public AudioClipEntry(AudioClip clip) => (name, audioClip) = (clip.Name, clip);

    public string Name => string.IsNullOrEmpty(name) ? audioClip?.Name ?? "" : name;
    public float Volume => volume;
    public AudioClip? Clip => audioClip;

    public static implicit operator AudioClip?(AudioClipEntry? entry) => entry?.Clip;
}
