/*
 * Turns the movement of its object into step sounds, with no input but its position. EachFrame
 * measures the distance since the last frame and passes it to Walk or Stand. Walk counts a
 * remaining distance down to the next step, and Stand ends the walk with one quieter step. Both
 * play through TryStep, which also decides whose turn it is.
 */
using Core.Extension;
using Engine.Audio;

namespace Core.Audio;

/// <summary>Plays steps, left and right in turn, as its object moves.</summary>
public sealed class FootstepAudio : Component
{
    /// <summary>
    /// Distance covered between two step sounds, in the units of the object's position.
    /// </summary>
    [Stored]
    public float normalStepSize = 0.35f;

    /// <summary>The speed above which the object counts as moving.</summary>
    [Stored]
    public float velocityThreshold = 0.5f;

    /// <summary>Lets steps grow with speed, up to <see cref="runningStepSize"/> at <see cref="runningVelocity"/>.</summary>
    [Stored]
    public bool isRunningEnabled;

    [Stored]
    public float runningStepSize = 1;

    [Stored]
    public float runningVelocity = 1.8f;

    [Stored]
    public float audioPitchMin = 0.8f;

    [Stored]
    public float audioPitchMax = 1.2f;

    /// <summary>The volume of the last step before standing.</summary>
    [Stored]
    public float stoppingStepVolumeDip = 0.2f;

    [Stored]
    public List<AudioClip> footStepsSounds = [];

    [Stored]
    public required AudioSource audioSourceLeftFoot;

    [Stored]
    public required AudioSource audioSourceRightFoot;

    private Vector3 previousPosition;
    /// <summary>
    /// Below zero means that a step is due but has not sounded yet.
    /// </summary>
    private float distanceToNextStepSound;
    private bool alternateIsLeftFoot;
    private bool hasStoppingStepSoundPlayed;

    protected override void WhenCreated() => audioSourceLeftFoot.loop = false;

    protected override void WhenStarted() => distanceToNextStepSound = normalStepSize;

    protected override void EachFrame()
    {
        var delta = Vector3.Distance(Transform.Position, previousPosition);
        previousPosition = Transform.Position;
        // Scaling the threshold by the frame time compares speeds without a division: at 0.5 and a
        // frame of 0.02 seconds, the object must move more than 0.01.
        if (delta > velocityThreshold * Clock.Delta)
            Walk(delta);
        else
            Stand();
    }

    private void Walk(float delta)
    {
        hasStoppingStepSoundPlayed = false;
        distanceToNextStepSound -= delta;
        // When TryStep refuses, the distance stays below zero, so the step is tried again in the
        // next moving frame.
        if (distanceToNextStepSound >= 0 || !TryStep(volume: 1))
            return;
        // With the default values, a speed of 1.15 lies halfway between 0.5 and 1.8, so haste is
        // 0.5 and the next step comes after 0.675.
        var haste = isRunningEnabled
            ? Scalar.InverseLerp(velocityThreshold, runningVelocity, delta / Clock.Delta)
            : 0;
        distanceToNextStepSound = Scalar.Lerp(normalStepSize, runningStepSize, haste);
    }

    private void Stand()
    {
        // A foot still sounding serves as the last step. The flag is set either way, so a stop
        // gets one attempt, and only Walk allows another.
        if (!hasStoppingStepSoundPlayed && !audioSourceLeftFoot.IsPlaying && !audioSourceRightFoot.IsPlaying)
            TryStep(stoppingStepVolumeDip);
        hasStoppingStepSoundPlayed = true;
        distanceToNextStepSound = normalStepSize;
    }

    private bool TryStep(float volume)
    {
        var foot = alternateIsLeftFoot ? audioSourceLeftFoot : audioSourceRightFoot;
        // The turn does not pass on here, so the same foot is asked next time.
        if (foot.IsPlaying || footStepsSounds.Count == 0)
            return false;
        foot.Clip = footStepsSounds.RandomElement();
        foot.pitch = Chance.Range(audioPitchMin, audioPitchMax);
        foot.Volume = volume;
        foot.Play();
        alternateIsLeftFoot = !alternateIsLeftFoot;
        return true;
    }
}
