/*
 * Speaks lines on the dialog and narrator channels, with clips that arrive through promises. A
 * dialog request passes from PlayDialogPhrase to Cue, which loads the channel, and on to Speak,
 * which starts it; both compare their turn with dialogTurn, so a later request or stop outdates
 * them. FadeOutNarrator only arms a fade, which FadeNarrator advances on each frame.
 */
using Core.DialogModule;
using Core.Utilities;
using Engine.Audio;
using Engine.Promises;

namespace Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// Longest wait, in Clock time, for a clip to finish loading before it is played regardless.
    /// </summary>
    private const float LoadPatience = 3;

    private bool isWaitingForDialogClip;
    private bool isWaitingForNarratorClip;
    private bool fadeOutNarrator;
    /// <summary>
    /// Progress of the narrator's fade, from 0 at full volume to 1 at silence.
    /// </summary>
    private float fadeTime;

    /// <summary>Counts the requests and stops of the dialog voice, so that a line that arrives too late can tell.</summary>
    private int dialogTurn;

    /// <summary>What a voice is heard through.</summary>
    public enum FilterSet
    {
        None,
        Telephone,
    }

    /// <summary>
    /// Kept apart from the source's volume, which other plays on this channel can change; LoadLine
    /// applies it again for each line.
    /// </summary>
    public float DialogVolume
    {
        get;
        set => DialogSource.Volume = field = value;
    } = 1;

    public bool IsPlayingDialogPhrase => isWaitingForDialogClip || DialogSource.IsPlaying;

    public bool IsPlayingNarrator => isWaitingForNarratorClip || Narrator.IsPlaying;

    private AudioSource DialogSource => Sources[c_dialogIndex];
    private AudioSource Narrator => Sources[c_narratorIndex];

    /// <summary>Fetches and speaks a line, cutting the narrator short. Resolves with whether it plays, and never rejects.</summary>
    public Promise<bool> PlayDialogPhrase(
        string clipName,
        FilterSet filter = FilterSet.None,
        float startTime = 0
    )
    {
        // If request 4 is still fetching when request 5 arrives, 4 no longer equals dialogTurn and
        // resolves false without touching the channel.
        var turn = ++dialogTurn;
        var played = new Promise<bool>();
        isWaitingForDialogClip = true;
        AudioClipCatalog.GetOrDownloadDialogClip(clipName).Done(Cue, _ => Cue(null));
        return played;

        bool IsWanted() => turn == dialogTurn && !IsDestroyed;

        void Cue(AudioClip? clip)
        {
            // An outdated request must leave the flag alone, since a newer one may still be
            // fetching.
            if (IsWanted())
                isWaitingForDialogClip = false;
            // A failed fetch arrives here as null, which turns a rejection into false.
            if (!IsWanted() || clip is null || startTime > clip.Length)
            {
                played.Resolve(false);
                return;
            }

            LoadLine(clip, filter, startTime);
            var deadline = Clock.Time + LoadPatience;
            // The deadline guarantees that a clip which never reports Loaded cannot keep the
            // promise pending.
            Execute.OnCondition(
                () => clip.LoadState == AudioLoadState.Loaded || Clock.Time >= deadline,
                Speak
            );
        }

        void Speak()
        {
            // Checked again because a stop or a new request may have come during the wait.
            if (IsWanted())
            {
                DialogSource.Play();
                Narrator.Stop();
            }
            played.Resolve(IsWanted());
        }
    }

    public void PauseDialogPhrase() => DialogSource.Pause();

    public void ResumeDialogPhrase()
    {
        PlatformLog.Message($"CURRENT TIME: {DialogSource.Time}");
        DialogSource.Play();
    }

    public AudioSource GetDialogAudioSource() => DialogSource;

    public void SetDialogMixer(AudioGroup? mixerGroup) => DialogSource.group = mixerGroup;

    /// <summary>Rejects when the clip cannot be had.</summary>
    public Promise<bool> PlayNarrator(string clipName)
    {
        isWaitingForNarratorClip = true;
        // Finally clears the flag on success and failure alike, and a rejection still reaches the
        // caller.
        return AudioClipCatalog
            .GetOrDownloadDialogClip(clipName)
            .Finally(() => isWaitingForNarratorClip = false)
            .Then(clip =>
            {
                // A fade still armed would pull the new line's volume down on the following
                // frames.
                fadeOutNarrator = false;
                Start(Narrator, clip, volume: 1, loop: false);
                return true;
            });
    }

    /// <summary>Has the narrator speak a dialog's line. Resolves with the source that plays it, or null.</summary>
    public Promise<AudioSource?> PlayNarratorFromRecordedDialog(int dialogId, int nodeId)
    {
        var dialog = Dialogs.GetDialog(dialogId);
        if (dialog?.GetNodeForId(nodeId, includeExternalTreelinks: true) is { } line)
            return PlayNarrator(line.GetAudioFilename()).Then(plays => plays ? Narrator : null);

        PlatformLog.Error(
            dialog is null ? $"dialog {dialogId} is not found" : $"dialogNode {nodeId} is not found",
            this
        );
        return Promise.Resolved<AudioSource?>(null);
    }

    public void StopNarrator() => Narrator.Stop();

    internal void StopDialogPhrase()
    {
        // Outdates a line that is still being fetched or loaded, so it cannot start after the
        // stop.
        dialogTurn++;
        isWaitingForDialogClip = false;
        DialogSource.Stop();
    }

    internal void FadeOutNarrator()
    {
        // A narrator already at zero volume needs no fade; otherwise the fade starts over from
        // full volume.
        if (Narrator.Volume > 0)
            (fadeOutNarrator, fadeTime) = (true, 0);
    }

    /// <summary>
    /// Also true once the narrator is silent, not only while the fade runs.
    /// </summary>
    internal bool FadingNarrator() => fadeOutNarrator || Narrator.Volume <= 0;

    private static void ApplyFilters(AudioSource source, FilterSet filter)
    {
        // An undefined value leaves the source's filters as they were.
        if (!Enum.IsDefined(filter))
            return;
        var highPass = source.GetOrAdd<HighPassFilter>();
        var lowPass = source.GetOrAdd<LowPassFilter>();
        var distortion = source.GetOrAdd<DistortionFilter>();
        (highPass.cutoffFrequency, lowPass.cutoffFrequency, distortion.level) = (300, 3000, 0.5f);
        highPass.IsEnabled = lowPass.IsEnabled = distortion.IsEnabled = filter == FilterSet.Telephone;
    }

    /// <summary>
    /// Leaves the channel stopped with the line in place; Speak starts it later.
    /// </summary>
    private void LoadLine(AudioClip clip, FilterSet filter, float startTime)
    {
        // The channel owns its line. One that is spoken twice running must survive, and so must a loop that
        // only borrowed the channel.
        if (DialogSource is { loop: false, Clip: { } previous } && previous != clip)
        {
            previous.Unload();
            previous.DestroyNow();
        }
        DialogSource.Stop();
        (DialogSource.Clip, DialogSource.loop, DialogSource.Time, DialogSource.Volume) = (
            clip,
            false,
            startTime,
            DialogVolume
        );
        ApplyFilters(DialogSource, filter);
    }

    private void FadeNarrator()
    {
        if (!fadeOutNarrator)
            return;
        // Volume is set before time advances: with a Delta of 0.25 the calls give 1, 0.75, 0.5,
        // 0.25 and 0, and the fifth ends the fade.
        Narrator.Volume = Scalar.Lerp(1, 0, fadeTime);
        fadeTime += Clock.Delta;
        fadeOutNarrator = Narrator.Volume > 0;
    }
}
