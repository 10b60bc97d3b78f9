using Engine.Audio;

namespace Core.Audio;

/// <summary>Delivers clips by name, now or later.</summary>
public interface IAudioClipProvider
{
    /// <summary>Whether a clip will be handed to the callback.</summary>
    bool GetClip(string clipName, Action<AudioClip?>? playAction);
}
