using Core.Utilities;
using Engine.Audio;
using Engine.Promises;

namespace Core.Audio;

/// <summary>
/// The scene's one sound player: a channel each for the dialog voice, the narrator, the ambience and the
/// music, and a pool for one-shot sounds.
/// </summary>
public sealed partial class AudioManager : Highlander<AudioManager>
{
    public const int c_allChannels = -1;
    public const int c_dialogIndex = 0;
    public const int c_narratorIndex = 1;
    public const int c_ambienceIndex = 2;
    public const int c_musicIndex = 3;
    public const int c_availableIndex = 4;

    private const float RepeatCooldown = 0.25f;

    /// <summary>The four fixed channels included.</summary>
    [Stored]
    public int numberOfSources = 7;

    private readonly List<QueuedPlay> queuedPlays = [];

    /// <summary>Silences plays by name; a clip that is handed over still plays.</summary>
    public bool MuteAll { get; set; }

    /// <summary>Kept for callers to consult.</summary>
    public bool MuteFeedback { get; set; }

    // Lazy, since another component's creation hook may play before this one's has run.
    private AudioSource[] Sources => field ??= CreateSources();

    /// <summary>
    /// Plays on a free source of the pool. A clip that has only just begun is not doubled, unless the cooldown
    /// is overridden; in exclusive mode it is not doubled at all.
    /// </summary>
    public AudioSource? Play(
        AudioClip? aClip,
        float volume = 1,
        bool loop = false,
        bool exclusiveMode = false,
        bool overrideCooldown = false,
        Action? onComplete = null
    )
    {
        if (!aClip.IsAlive())
        {
            PlatformLog.Warning("AudioClip is null");
            return null;
        }
        foreach (var source in Sources)
        {
            if (
                source.IsPlaying
                && source.Clip == aClip
                && (exclusiveMode || (source.Time < RepeatCooldown && !overrideCooldown))
            )
                return null;
        }
        if (FirstSilent(c_availableIndex) is not { } free)
        {
            PlatformLog.Warning("No free audio sources available to play the sound", this);
            return null;
        }

        Start(free, aClip, volume, loop);
        if (onComplete is not null)
            Execute.Delayed(aClip.Length, onComplete);
        return free;
    }

    public AudioSource? PlayClipByName(string clipName) =>
        !MuteAll && FindOrReport(clipName) is { } entry ? Play(entry.Clip, entry.Volume) : null;

    public Promise<AudioSource> PlayPromise(AudioClip? aClip, float volume = 1, bool loop = false) =>
        Play(aClip, volume, loop) is { } source
            ? Promise.Resolved(source)
            : Promise<AudioSource>.Rejected(null);

    public Promise<AudioSource?> PlayVersionedSoundPromise(string clipName)
    {
        var played = new Promise<AudioSource?>();
        VersionedAudioClip
            .Get(clipName)
            .Done(
                clip => played.Resolve(IsDestroyed ? null : Play(clip)),
                _ => played.Reject(new PromiseCancelledException("The versioned sound could not be located"))
            );
        return played;
    }

    /// <summary>Loops the clip for a while on the first silent source, which may be one of the fixed channels.</summary>
    public void PlayForSeconds(
        AudioClip? clip,
        float seconds,
        float volume = 1,
        bool randomStartPosition = false
    )
    {
        if (!clip.IsAlive())
        {
            PlatformLog.Warning("AudioClip is null");
            return;
        }
        if (FirstSilent(0) is not { } source)
            return;

        Start(source, clip, volume, loop: true, randomStartPosition ? Chance.Range(0, clip.Length) : 0);
        Execute.Delayed(
            seconds,
            () =>
            {
                // A voice or a loop may have claimed its channel since.
                if (source.Clip == clip)
                    source.Stop();
            }
        );
    }

    public void Stop(AudioClip? aClip)
    {
        foreach (var source in Sources)
        {
            if (source.IsPlaying && source.Clip == aClip)
                source.Stop();
        }
    }

    /// <summary>Plays once the channel is silent; with <see cref="c_allChannels"/>, once all but the ambience are.</summary>
    public void AfterChannel(
        int channel,
        AudioClip audioClip,
        float volume = 1,
        bool loop = false,
        bool exclusiveMode = false
    ) => queuedPlays.Add(new QueuedPlay(channel, audioClip, volume, loop, exclusiveMode));

    public void StopAllSounds()
    {
        foreach (var source in Sources)
            source.Clip = null;
    }

    protected override void OnAwake() => _ = Sources;

    protected override void EachFrame()
    {
        FadeNarrator();
        for (var i = 0; i < queuedPlays.Count; i++)
        {
            if (TryPlay(queuedPlays[i]))
                queuedPlays.RemoveAt(i--);
        }
    }

    private static AudioClipEntry? FindOrReport(string clipName)
    {
        var entry = AudioClipCatalog.GetLocalClip(clipName);
        if (entry is null)
            PlatformLog.Error($"Clip not found: {clipName}");
        return entry;
    }

    private static void Start(AudioSource source, AudioClip? clip, float volume, bool loop, float time = 0)
    {
        source.Stop();
        (source.Clip, source.Volume, source.loop, source.Time) = (clip, volume, loop, time);
        source.Play();
    }

    private bool TryPlay(QueuedPlay play)
    {
        for (var channel = 0; channel < Sources.Length; channel++)
        {
            var isAwaited =
                play.Channel == c_allChannels ? channel != c_ambienceIndex : channel == play.Channel;
            if (isAwaited && Sources[channel].IsPlaying)
                return false;
        }
        if (play.Channel == c_allChannels)
            Play(play.AudioClip, play.Volume, play.Loop, play.ExclusiveMode);
        else
            Start(Sources[play.Channel], play.AudioClip, play.Volume, play.Loop);
        return true;
    }

    private AudioSource? FirstSilent(int from)
    {
        var index = Array.FindIndex(Sources, from, static source => !source.IsPlaying);
        return index < 0 ? null : Sources[index];
    }

    private AudioSource[] CreateSources()
    {
        var holder = SceneObject.AddChild(new SceneObject("AudioSources"));
        var sources = new AudioSource[int.Max(numberOfSources, c_availableIndex)];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = holder.AddChild(new SceneObject($"AudioSource{i}")).Add(new AudioSource());
            ApplyFilters(sources[i], FilterSet.None);
        }
        return sources;
    }

    /// <summary>A sound that waits for its channel to fall silent.</summary>
    public sealed record QueuedPlay(
        int Channel,
        AudioClip AudioClip,
        float Volume,
        bool Loop,
        bool ExclusiveMode
    );
}
