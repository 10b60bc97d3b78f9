/*
 * Follows the dialog voice and turns its loudness into jaw rotation or viseme weights. Dialog
 * events choose whether this character is the speaker; FollowDialog then stores the dialog source
 * with its current clip, or clears both. EachLateFrame does the rest: while that source plays that
 * clip, UpdateLipsync moves the mouth, and in the first frame after it ends the mouth is closed
 * once. The lip driver is prepared in WhenStarted, before the events are subscribed.
 */
using Core.Audio;
using Core.DialogModule;
using Core.Events;
using Core.Extension;
using Core.PlayerSystem;
using Engine.Audio;

namespace Core.Characters;

/// <summary>Moves the mouth with the loudness of the character's voice, and closes it afterwards.</summary>
public sealed class LipSync : Component
{
    /// <summary>
    /// A voice counts as loud above this weight, measured after the multiplier: with 200, above a
    /// level of 0.0005.
    /// </summary>
    private const float SpeakingWeight = 0.1f;
    /// <summary>
    /// A sibilant viseme gives way to a random one after this time, or sooner if the voice falls
    /// quiet and rises again.
    /// </summary>
    private const float SibilantSeconds = 0.1f;

    [Stored]
    public LipDriver lipDriver;

    [Stored]
    public Transform? jawTransform;

    [Stored]
    public float rotationMultiplierBone = 200;

    [Stored]
    public RotationAxis rotationAxis = RotationAxis.Z;

    [Stored]
    public float rotationMultiplierExp = 200;

    /// <summary>The expressions from which each loud stretch draws one.</summary>
    [Stored]
    public List<string> vismes = [];

    [Stored]
    public string sibilantVisme = "RR Viseme";

    private readonly SpeechMeter meter = new();
    private Expressions? expressions;
    private AudioSource? source;
    /// <summary>
    /// Kept to notice when the source moves on to another clip, which ends the lip sync.
    /// </summary>
    private AudioClip? clip;
    private Vector3 jawAtRest;
    /// <summary>
    /// The viseme that currently carries weight. Change it only through ChangeViseme, or the old
    /// one stays open.
    /// </summary>
    private string? viseme;
    /// <summary>
    /// True during a loud stretch, so that each stretch draws one viseme and not a new one in every
    /// frame.
    /// </summary>
    private bool goingUp;
    /// <summary>
    /// Null while no sibilant is being held, which makes the comparison with the clock false.
    /// </summary>
    private float? sibilantTime;

    /// <summary>What moves the mouth.</summary>
    public enum LipDriver
    {
        /// <summary>A lip-sync component from elsewhere. The game brings none.</summary>
        External,
        Expressions,
        JawBoneOnly,
    }

    /// <summary>The jaw bone's own axis about which it opens.</summary>
    public enum RotationAxis
    {
        /// <summary>
        /// OpenJaw casts these to a vector element index, so X, Y and Z must stay 0, 1 and 2.
        /// </summary>
        X,
        Y,
        Z,
    }

    /// <summary>Whether the followed source still plays the clip that it had at the start.</summary>
    public bool IsAudioPlaying { get; private set; }

    private bool IsPlayer => Get<Player>() is not null;

    public void StartLipsync(AudioSource? audioSource)
    {
        // Null is ignored and leaves the source followed so far in place; StopLipsynch is the way
        // to let go of it.
        if (audioSource is not null)
            (source, clip) = (audioSource, audioSource.Clip);
    }

    /// <summary>
    /// The mouth is closed by the next EachLateFrame, which finds no source.
    /// </summary>
    public void StopLipsynch() => (source, clip) = (null, null);

    protected override void WhenStarted()
    {
        switch (lipDriver)
        {
            case LipDriver.JawBoneOnly when jawTransform is null:
                PlatformLog.Error("Bone based lipsync requires a head bone assigned as jaw transform!", this);
                // Returns before the subscription, so without a jaw this component does not react
                // to dialog events.
                return;
            case LipDriver.JawBoneOnly:
                jawAtRest = jawTransform.LocalEuler;
                break;
            case LipDriver.Expressions:
                // On failure expressions stays null, and UpdateLipsync then goes no further than
                // the jaw.
                if (!TryGet(out expressions))
                    PlatformLog.Error("Blendshape lipsync requires an Expressions component!", this);
                if (vismes.Exists(string.IsNullOrEmpty))
                    PlatformLog.Error($"Empty Visme on: {SceneObject.Name}", this);
                break;
            default:
                PlatformLog.Error(
                    $"There is no external lip-sync component on {SceneObject.Name}: choose another lip driver.",
                    this
                );
                break;
        }
        SetSubscribed(true);
    }

    protected override void EachLateFrame()
    {
        var wasPlaying = IsAudioPlaying;
        if (source.IsAlive() && source.IsPlaying && source.Clip == clip)
        {
            IsAudioPlaying = true;
            UpdateLipsync(source);
            return;
        }

        IsAudioPlaying = false;
        // Runs once per clip, so the jaw and visemes are left alone while nobody speaks.
        if (wasPlaying)
        {
            OpenJaw(0);
            ChangeViseme(null);
            goingUp = false;
        }
    }

    protected override void WhenDestroyed() => SetSubscribed(false);

    private void SetSubscribed(bool subscribed)
    {
        EventBus.SetSubscribed<DialogEvent.PlayerBeganTalking>(subscribed, OnPlayerBeganTalking);
        EventBus.SetSubscribed<DialogEvent.NpcBeganTalking>(subscribed, OnNpcBeganTalking);
    }

    /// <summary>
    /// Both sides speak through the same dialog source, so everyone but the player must let go of
    /// it here, or their mouths would move to the player's voice.
    /// </summary>
    private void OnPlayerBeganTalking(DialogEvent.PlayerBeganTalking message) => FollowDialog(IsPlayer);

    /// <summary>
    /// Comparing with true lets a missing node pass as an ordinary line. A reflection node makes
    /// the character stop following, even as the current speaker.
    /// </summary>
    private void OnNpcBeganTalking(DialogEvent.NpcBeganTalking message) =>
        FollowDialog(
            !IsPlayer
                && message.CurrentNpc?.SceneObject == SceneObject
                && DialogManager
                    .Instance.Parser.GetCurrentDialogNode()
                    ?.HasTag("reflection_node", caseSensitive: true) != true
        );

    private void FollowDialog(bool isSpeaker)
    {
        if (isSpeaker)
            StartLipsync(AudioManager.Instance.GetDialogAudioSource());
        else
            StopLipsynch();
    }

    private void UpdateLipsync(AudioSource voice)
    {
        var level = meter.Level(voice);
        OpenJaw(level);
        if (expressions is null)
            return;

        var weight = level * rotationMultiplierExp;
        // The first test keeps a held sibilant from being detected again and extending its own
        // time.
        if (viseme != sibilantVisme && meter.DetectSibilant(voice))
        {
            ChangeViseme(sibilantVisme);
            (goingUp, sibilantTime) = (true, Clock.Time);
        }
        else if (Clock.Time > sibilantTime + SibilantSeconds)
        {
            // A sibilant found at 12.0 ends up here just after 12.1. Since goingUp was set with
            // it, the same loud stretch does not draw another viseme.
            ChangeViseme(vismes.RandomElement());
            sibilantTime = null;
        }
        else if (weight <= SpeakingWeight)
        {
            // The viseme stays and shrinks with the voice; the next rise draws a new one.
            goingUp = false;
        }
        else if (!goingUp)
        {
            goingUp = true;
            ChangeViseme(vismes.RandomElement());
        }

        if (viseme is not null)
            expressions.SetVisemeWeight(viseme, weight);
    }

    private void OpenJaw(float level)
    {
        // Measured from the rest pose each time, so rotation does not pile up: level 0.05 with
        // multiplier 200 adds 10 on the chosen axis.
        if (lipDriver == LipDriver.JawBoneOnly)
            jawTransform?.LocalEuler =
                jawAtRest + Vector3.Zero.WithElement((int)rotationAxis, level * rotationMultiplierBone);
    }

    private void ChangeViseme(string? next)
    {
        // Later weights go only to the new viseme, so the old one has to be brought to 0 first.
        if (viseme is not null)
            expressions?.SetVisemeWeight(viseme, 0);
        viseme = next;
    }
}
