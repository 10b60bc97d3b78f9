using System.Linq;
using Core.Utilities;
using Engine.Audio;
using Engine.Promises;

namespace Core.Audio;

/// <summary>The scene's built-in sounds by name, and the way to the course's spoken lines.</summary>
public sealed class AudioClipCatalog : Lowlander<AudioClipCatalog>
{
    [Stored]
    public List<AudioCollectionAsset> audioAssetCollections = [];

    // Lazy, since another component's creation hook may ask before this one's has run.
    private OrderedDictionary<string, AudioClipEntry> Entries => field ??= Merge();

    /// <summary>Ignores letter case.</summary>
    public static AudioClipEntry? GetLocalClip(string clipName) => Self.Entries.GetValueOrDefault(clipName);

    /// <summary>Looks for a built-in line, ignoring letter case and a voice suffix on either name.</summary>
    public static bool TryGetDialogClip(string clipName, Action<AudioClip>? onFound)
    {
        var clip = Self.Entries.Values.FirstOrDefault(entry => IsSameLine(clipName, entry.Name))?.Clip;
        if (!clip.IsAlive())
            return false;
        onFound?.Invoke(clip);
        return true;
    }

    /// <summary>Rejects when the course has no such clip.</summary>
    public static Promise<AudioClip> GetOrDownloadDialogClip(string clipName) =>
        VersionedAudioClip.Get(clipName);

    protected override void OnAwake() => _ = Entries;

    private static bool IsSameLine(string dialogNodeId, string audioName) =>
        audioName.Length > 0
        && (
            IsSame(audioName, dialogNodeId)
            || IsVoiceOf(audioName, dialogNodeId)
            || IsVoiceOf(dialogNodeId, audioName)
        );

    private static bool IsVoiceOf(string voiced, string line) =>
        voiced is [.., 'M' or 'K'] && IsSame(voiced[..^1], line);

    private static bool IsSame(string one, string other) =>
        one.Equals(other, StringComparison.OrdinalIgnoreCase);

    private OrderedDictionary<string, AudioClipEntry> Merge()
    {
        // Course content names built-in clips in any letter case, as it does spoken lines.
        OrderedDictionary<string, AudioClipEntry> merged = new(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in audioAssetCollections.SelectMany(collection => collection.ClipEntries))
        {
            if (!merged.TryAdd(entry.Name, entry))
                PlatformLog.Error($"Multiple registrations on name: {entry.Name}", this);
        }
        return merged;
    }
}
