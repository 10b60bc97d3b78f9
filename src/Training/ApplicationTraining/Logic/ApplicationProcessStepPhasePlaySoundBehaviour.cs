using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Audio;
using Core.DialogModule;
using Core.Utilities;
using Engine.Audio;
using Engine.Promises;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs a sound phase: it plays a sound of the course or the voice of a dialog line, and finishes at once or, when
/// it is to wait, once the sound has stopped. A sound that cannot be had never holds the phase.
/// </summary>
public sealed class ApplicationProcessStepPhasePlaySoundBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhasePlaySound>
{
    public const string NoDialog = "Dialog not found, thus the audio source promise can never be fulfilled";
    public const string NoDialogNode =
        "Dialog node not found, thus the audio source promise can never be fulfilled";
    public const string NoSoundName = "Sound name null, thus the audio source promise can never be fulfilled";
    public const string NoClip =
        "Sound could not be had, thus the audio source promise can never be fulfilled: ";

    private readonly Promise<AudioSource?> audioSourcePromise = new();
    private string? clipName;

    public ApplicationProcessStepPhasePlaySoundBehaviour() =>
        // Failures are reported in the log and end the phase; a rejection needs no further handler.
        audioSourcePromise.IgnoreFailure();

    /// <summary>Settles with the source that plays the sound, or fails when the sound cannot be had.</summary>
    public Promise<AudioSource?> AudioSource => audioSourcePromise;

    public override void Run()
    {
        ResetClickEventData();
        if (Phase.PlayDialogSound)
        {
            if (Dialogs.GetDialog(Phase.DialogId) is not { } dialog)
            {
                Fail(NoDialog);
                return;
            }
            if (dialog.GetAllNodes().Find(node => node.Id == Phase.DialogNodeId) is not { } node)
            {
                Fail(NoDialogNode);
                return;
            }
            Play(node.GetAudioFilename());
        }
        else if (string.IsNullOrEmpty(Phase.SoundName))
        {
            Fail(NoSoundName);
            return;
        }
        else
            Play(Phase.SoundName);

        if (Phase.WaitForSoundToFinish || IsFinished)
            return;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from sound without waiting", this);
        Finish();
    }

    public override void CleanUp()
    {
        if (!Phase.StopSoundOnContinue)
            return;
        if (!audioSourcePromise.IsPending)
        {
            PlatformLog.Warning(
                "The audio source promise for application play sound cleanup is not defined or already completed!",
                this
            );
            return;
        }
        var player = Player;
        var waits = Phase.WaitForSoundToFinish;
        audioSourcePromise.Done(source =>
        {
            if (!source.IsAlive() || !source.IsPlaying)
                return;
            if (waits)
            {
                source.Stop();
                return;
            }
            if (PlayerTrace.IsOn)
                PlatformLog.Message($"Waiting for {clipName} to finish playing", player);
            StopWhenLeftBehind(player, source);
        });
    }

    protected override void WhenDestroyed()
    {
        // A phase that was holding for its sound is gone: so is the sound.
        if (Phase.WaitForSoundToFinish && audioSourcePromise.State == PromiseState.Resolved)
            audioSourcePromise.Value?.Stop();
    }

    private void Play(string name)
    {
        clipName = name;
        VersionedAudioClip.Get(name).Done(Arrived, _ => Unavailable(name));
    }

    private void Arrived(AudioClip clip)
    {
        var waits = Phase.WaitForSoundToFinish;
        if (IsDestroyed && waits)
            return;
        var source = AudioManager.Instance.Play(clip);
        audioSourcePromise.Resolve(source);
        if (!waits || IsDestroyed)
            return;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from sound", this);
        Execute
            .Promise.OnCondition(() => !source.IsAlive() || !source.IsPlaying)
            .Done(() =>
            {
                if (!IsDestroyed && !IsFinished)
                    Finish();
            });
    }

    private void Unavailable(string name)
    {
        var message = NoClip + name;
        PlatformLog.Warning(message, this);
        audioSourcePromise.Reject(new PromiseCancelledException(message));
        if (IsDestroyed || IsFinished)
            return;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from sound without waiting", this);
        Finish();
    }

    private void Fail(string message)
    {
        PlatformLog.Warning($"{message} ({Phase.Name})", this);
        audioSourcePromise.Reject(new PromiseCancelledException(message));
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from sound without waiting", this);
        Finish();
    }

    /// <summary>
    /// A sound that began after its phase plays on through the next one, and stops when that phase ends without a
    /// follower, when the step changes, or when the process is left.
    /// </summary>
    private void StopWhenLeftBehind(AppTrainingPlayControl player, AudioSource source)
    {
        ApplicationProcessStepPhaseBaseBehaviour self = this;
        Execute
            .Promise.OnCondition(() => !player.IsAlive() || player.CurrentPhaseBehaviour != self)
            .Done(() =>
            {
                var step = player.IsAlive() ? player.CurrentStep : null;
                Execute
                    .Promise.OnCondition(() =>
                        !player.IsAlive()
                        || player.CurrentPhaseBehaviour is not { } current
                        || current.IsFinished
                        || !source.IsPlaying
                        || player.CurrentStep != step
                    )
                    .Done(() =>
                    {
                        PlatformLog.Warning(
                            $"Since the phase has finished or been cancelled we kill the audio clip: {clipName}"
                        );
                        if (source.IsPlaying)
                            source.Stop();
                    });
            });
    }
}
