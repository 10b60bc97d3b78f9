using Core.Utilities;
using Engine.Audio;

namespace Core.Audio;

/// <summary>Provides the course's clips, downloading them when needed.</summary>
public sealed class VersionedAudioCollection : AudioCollectionBase
{
    public override bool GetClip(string clipName, Action<AudioClip?>? playAction)
    {
        VersionedAudioClip.Get(clipName, clip => playAction?.Invoke(clip));
        return true;
    }
}
