/*
 * Runs the ambience and music channels, one looping clip each. Starting and stopping both kill the
 * source's tweens first, then act at once or through Fade, which binds its tween to the source so
 * that KillTweens reaches it.
 */
using Engine.Audio;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Core.Audio;

public sealed partial class AudioManager
{
    private AudioSource Ambience => Sources[c_ambienceIndex];
    private AudioSource Music => Sources[c_musicIndex];

    /// <summary>
    /// An unknown ambience name is ignored without a log entry; PlayMusic reports one.
    /// </summary>
    public void PlayAmbience(string clipName, float fadeInTime = 0) =>
        StartLoop(Ambience, AudioClipCatalog.GetLocalClip(clipName), fadeInTime);

    public void StopAmbience(float fadeOutTime = 0) => PauseLoop(Ambience, fadeOutTime);

    public void PlayMusic(string clipName, float fadeInTime = 0) =>
        StartLoop(Music, FindOrReport(clipName), fadeInTime);

    public void StopMusic(float fadeOutTime = 0) => PauseLoop(Music, fadeOutTime);

    /// <summary>
    /// Stays true during a fade-out, because the source pauses only when the fade completes.
    /// </summary>
    public bool IsPlayingMusic() => Music.IsPlaying;

    public void SetMusicVolume(float volume, float time) => Fade(Music, volume, time);

    private static void StartLoop(AudioSource source, AudioClipEntry? entry, float fadeInTime)
    {
        // An unknown name leaves the current loop playing.
        if (entry is null)
            return;
        // A fade-out that is still under way would pause the new loop when it ends.
        source.KillTweens();
        (source.Clip, source.loop, source.Volume) = (entry.Clip, true, fadeInTime > 0 ? 0 : entry.Volume);
        source.Play();
        if (fadeInTime > 0)
            Fade(source, entry.Volume, fadeInTime);
    }

    private static void PauseLoop(AudioSource source, float fadeOutTime)
    {
        source.KillTweens();
        if (fadeOutTime > 0)
            Fade(source, 0, fadeOutTime).WhenCompleted(source.Pause);
        else
            source.Pause();
    }

    private static Tween Fade(AudioSource source, float volume, float seconds) =>
        Tween.To(() => source.Volume, value => source.Volume = value, volume, seconds).For(source);
}
