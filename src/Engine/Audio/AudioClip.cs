using System.IO;

namespace Engine.Audio;

/// <summary>A named sound that an <see cref="AudioSource"/> can play.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, Waveform waveform)
    {
        Name = name;
        Waveform = waveform;
        Length = (float)waveform.Seconds;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public AudioLoadState LoadState => Waveform is null ? AudioLoadState.Unloaded : AudioLoadState.Loaded;

    /// <summary>The sound, or null once the clip is unloaded or destroyed.</summary>
    public Waveform? Waveform
    {
        get => IsDestroyed ? null : field;
        private set;
    }

    /// <summary>Decodes a WAV or OGG Vorbis file. A bad file gives null and a warning.</summary>
    public static AudioClip? Decode(byte[] file, string name)
    {
        try
        {
            return new AudioClip(name, Waveform.Decode(file));
        }
        catch (InvalidDataException failure)
        {
            return Refuse(name, failure);
        }
    }

    /// <summary>Loads a WAV or OGG Vorbis file, naming the clip after it. A bad or missing file gives null and a warning.</summary>
    public static AudioClip? Load(string path)
    {
        try
        {
            return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, failure);
        }
    }

    /// <summary>Lets go of the sound for good. Sources that play the clip stop.</summary>
    public void Unload() => Waveform = null;

    private static AudioClip? Refuse(string name, Exception failure)
    {
        PlatformLog.Warning($"The sound \"{name}\" cannot be loaded: {failure.Message}");
        return null;
    }
}
