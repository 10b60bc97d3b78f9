using Engine.Audio;

namespace Core.Audio;

/// <summary>The base of clip providers in a scene. By itself it has no clips.</summary>
public class AudioCollectionBase : Component, IAudioClipProvider
{
    public virtual bool GetClip(string clipName, Action<AudioClip?>? playAction) => false;
}
