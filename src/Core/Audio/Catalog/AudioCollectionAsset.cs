namespace Core.Audio;

/// <summary>Named clips for an <see cref="AudioClipCatalog"/>.</summary>
public sealed class AudioCollectionAsset : Asset
{
    [Stored]
    public List<AudioClipEntry> clipEntries = [];

    public List<AudioClipEntry> ClipEntries => clipEntries;
}
