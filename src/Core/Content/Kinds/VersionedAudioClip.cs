using Engine.Audio;
using Engine.Promises;

namespace Core.Utilities;

/// <summary>Gets a WAV or OGG Vorbis sound of the course by name. A missing one is null for a callback and rejects a promise.</summary>
public sealed class VersionedAudioClip(string name, string? language, Action<AudioClip?>? callback)
    : VersionedResource<AudioClip>(name, language, callback)
{
    public static void Get(string name, Action<AudioClip?>? callback) =>
        VersionHandler.GetAudioClip(name, callback);

    public static Promise<AudioClip> Get(string name) => VersionHandler.GetAudioClip(name);

    public static void Cache(string name) => VersionHandler.GetAudioClip(name, null);
}
