/*
 * Builds a small graph in Initialize and then steers it mainly by weights: the state machine and a
 * mixer of clips feed an outer mixer, which feeds this node. Two kinds of fade can run side by
 * side. Clip-to-clip fades are set up as a target and a speed per clip and stepped by
 * PrepareFrame, while the fade between animator and clips is driven by Execute.Until in Switch.
 * Initialize has to run first, since until then there are no clips and no mixers to act on.
 */
using Core.Utilities;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.Graphs;

namespace Core.Animation;

/// <summary>
/// A custom node of an animator's graph that plays a list of loose clips over the animator's own states: it
/// cross-fades between the clips and blends the whole list in and out against the state machine.
/// </summary>
public sealed class ClipController : PlayableBehaviour
{
    /// <summary>
    /// These input numbers double as values of clipMixerWeight: 0 shows only the animator, 1 only
    /// the clips.
    /// </summary>
    public const int AnimatorIndex = 0;
    public const int ClipMixerIndex = 1;

    private const float DefaultSwitchSeconds = 0.5f;

    /// <summary>A weight this close to its target counts as there: the stepping stops moving it at that distance.</summary>
    private const float ReachedTolerance = 0.01f;

    /// <summary>Clips above this weight are heard clearly enough to loop.</summary>
    private const float AudibleWeight = 0.1f;

    [Stored]
    public float clipMixerWeight;

    [Stored]
    public float[] clipWeightTargets = [];

    /// <summary>
    /// Weight change per second, negative while a clip fades out; entry i belongs to the same clip
    /// as entry i of the targets and of clips.
    /// </summary>
    [Stored]
    public float[] clipWeightDeltaSpeeds = [];

    private StateMachinePlayable? controllerPlayable;
    private MixerPlayable? controllerMixer;
    private MixerPlayable? animationMixer;
    private readonly List<ClipPlayable> clips = [];
    private int nextMixerIndex;
    private int activeClipIndex;
    /// <summary>
    /// Goes up with each switch, so a fade still running can tell that a newer one has replaced it.
    /// </summary>
    private int switchRuns;
    private (int Index, Action Callback)? pendingCompletion;

    public int ActiveClipIndex => activeClipIndex;

    public int NextMixerIndex => nextMixerIndex;

    public float ClipMixerWeight => clipMixerWeight;

    public IReadOnlyList<ClipPlayable> Clips => clips;

    public float ClipWeight(int index) => animationMixer?.GetInputWeight(index) ?? 0;

    public void Initialize(Animator animator, AnimationClip[] clipsToPlay, Playable self, PlayableGraph graph)
    {
        controllerMixer = graph.CreateMixer(2);
        animationMixer = graph.CreateMixer(clipsToPlay.Length);
        controllerPlayable = graph.CreateStateMachine(animator);
        // The animator starts at full weight and the clips at 0, so the clips stay hidden until a
        // switch.
        controllerMixer.ConnectInput(AnimatorIndex, controllerPlayable, 1);
        controllerMixer.ConnectInput(ClipMixerIndex, animationMixer, 0);
        self.SetInputCount(1);
        self.ConnectInput(0, controllerMixer, 1);

        clips.Clear();
        for (var i = 0; i < clipsToPlay.Length; i++)
        {
            var node = graph.CreateClip(clipsToPlay[i]);
            animationMixer.ConnectInput(i, node, 0);
            clips.Add(node);
        }

        clipWeightTargets = new float[clips.Count];
        clipWeightDeltaSpeeds = new float[clips.Count];
        if (clips.Count > 0)
        {
            // The first clip already has full weight inside its hidden mixer, so a switch to the
            // clips has a pose to show.
            clipWeightTargets[0] = 1;
            animationMixer.SetInputWeight(0, 1);
        }
        activeClipIndex = 0;
    }

    public void SwitchToAnimator() => SwitchToAnimator(DefaultSwitchSeconds);

    public void SwitchToAnimator(float transitionTimeSeconds) =>
        Switch(AnimatorIndex, transitionTimeSeconds, "Switched Animator");

    public void SwitchToClips() => SwitchToClips(DefaultSwitchSeconds);

    public void SwitchToClips(float transitionTimeSeconds) =>
        Switch(ClipMixerIndex, transitionTimeSeconds, "Switched Clips");

    /// <summary>
    /// The two input weights add up to 1. The value is stored even without a valid mixer.
    /// </summary>
    public void SetClipMixerWeight(float weight)
    {
        clipMixerWeight = Scalar.Clamp01(weight);
        if (controllerMixer is not { IsValid: true } mixer)
            return;
        mixer.SetInputWeight(AnimatorIndex, 1 - clipMixerWeight);
        mixer.SetInputWeight(ClipMixerIndex, clipMixerWeight);
    }

    public void NextClip() => ChangeClipNow(+1);

    public void PreviousClip() => ChangeClipNow(-1);

    public void NextClip(float transitionTimeSeconds) => ChangeClip(+1, transitionTimeSeconds);

    public void PreviousClip(float transitionTimeSeconds) => ChangeClip(-1, transitionTimeSeconds);

    /// <summary>
    /// Fades every other clip out and this one in; the callback runs on the first frame on which it is there. A later
    /// transition takes the place of this one, and this callback then never runs.
    /// </summary>
    public void TransitionToClipIndex(
        int desiredIndex,
        float transitionDurationSeconds,
        Action? onTransitionComplete
    )
    {
        Trace($"Transition To Index: {desiredIndex}");
        // A fade over 0.25 s gives a speed of 4 per second; a duration of 0 or less gives a speed
        // so large that the clamp in PrepareFrame completes it in one step.
        var speed = transitionDurationSeconds > 0 ? 1 / transitionDurationSeconds : float.MaxValue;
        for (var i = 0; i < clips.Count; i++)
        {
            clipWeightTargets[i] = 0;
            clipWeightDeltaSpeeds[i] = -speed;
        }

        pendingCompletion = null;
        // An index out of range leaves each clip fading out, with no callback kept.
        if (desiredIndex < 0 || desiredIndex >= clips.Count)
            return;
        clipWeightTargets[desiredIndex] = 1;
        clipWeightDeltaSpeeds[desiredIndex] = speed;
        if (onTransitionComplete is not null)
            pendingCompletion = (desiredIndex, onTransitionComplete);
    }

    public bool TransitionToClipName(
        string clipName,
        float transitionDurationSeconds,
        Action? onTransitionComplete
    )
    {
        if (!TryFindClipIndex(clipName, out var index))
            return false;
        TransitionToClipIndex(index, transitionDurationSeconds, onTransitionComplete);
        return true;
    }

    public bool TryFindClipIndex(string name, out int index)
    {
        index = clips.FindIndex(clip => clip.Clip.Name == name);
        return index >= 0;
    }

    public override void PrepareFrame(Playable owner, FrameData info)
    {
        if (clips.Count == 0 || animationMixer is not { IsValid: true } mixer)
            return;

        // The active clip loops whatever its weight; the others loop only while above
        // AudibleWeight.
        if (HasEnded(clips[activeClipIndex]))
            clips[activeClipIndex].Time = 0;

        for (var i = 0; i < clips.Count; i++)
        {
            var weight = mixer.GetInputWeight(i);
            // At a speed of 2 per second, a 0.02 s frame moves the weight by 0.04; the clamp
            // catches a last step that overshoots.
            if (MathF.Abs(weight - clipWeightTargets[i]) > ReachedTolerance)
                mixer.SetInputWeight(i, Scalar.Clamp01(weight + clipWeightDeltaSpeeds[i] * info.DeltaTime));
            if (mixer.GetInputWeight(i) > AudibleWeight && HasEnded(clips[i]))
                clips[i].Time = 0;
        }

        if (
            pendingCompletion is var (index, callback)
            && MathF.Abs(mixer.GetInputWeight(index) - clipWeightTargets[index]) <= ReachedTolerance
        )
        {
            // Cleared before the call, so that a transition started inside the callback can store
            // its own.
            pendingCompletion = null;
            callback();
        }
    }

    private static bool HasEnded(ClipPlayable clip) => clip.Time >= clip.Duration;

    /// <summary>
    /// Wraps round at both ends: with 3 clips, 3 becomes 0 and -1 becomes 2. An empty list gives 0.
    /// </summary>
    private int ClampIndex(int index) =>
        index >= clips.Count ? 0
        : index < 0 ? Math.Max(0, clips.Count - 1)
        : index;

    private void ChangeClipNow(int step)
    {
        if (clips.Count == 0 || animationMixer is not { IsValid: true } mixer)
            return;
        activeClipIndex = ClampIndex(activeClipIndex + step);
        var active = clips[activeClipIndex];
        active.Time = 0;
        Trace($"Switching to Clip: {active.Clip.Name}");
        // Weights are set directly here, so a fade under way is dropped along with its callback.
        pendingCompletion = null;
        for (var i = 0; i < clips.Count; i++)
        {
            (clipWeightTargets[i], clipWeightDeltaSpeeds[i]) = (0, 0);
            if (i != activeClipIndex)
                mixer.SetInputWeight(i, 0);
        }
        mixer.SetInputWeight(activeClipIndex, 1);
        clipWeightTargets[activeClipIndex] = 1;
    }

    private void ChangeClip(int step, float transitionTimeSeconds)
    {
        if (transitionTimeSeconds <= 0)
        {
            ChangeClipNow(step);
            return;
        }
        // Only the index moves at once; the weights follow in PrepareFrame, and the clip is not
        // rewound.
        activeClipIndex = ClampIndex(activeClipIndex + step);
        TransitionToClipIndex(activeClipIndex, transitionTimeSeconds, null);
    }

    private void Switch(int towards, float seconds, string doneMessage)
    {
        if (seconds <= 0)
        {
            // Counting up here as well stops a timed fade that would otherwise go on changing the
            // weight.
            switchRuns++;
            nextMixerIndex = towards;
            SetClipMixerWeight(towards);
            return;
        }

        nextMixerIndex = towards;
        // A newer switch, in either direction, takes over from this one where it stands; two fades running
        // the same way would otherwise finish in half the time asked for.
        var run = ++switchRuns;
        // Exact comparison works because SetClipMixerWeight clamps to 0 or 1. The fade starts at
        // the present weight, so going from 0.4 to the clips with 0.5 s asked for takes about 0.3
        // s.
        Execute.Until(
            () =>
                nextMixerIndex != towards
                || run != switchRuns
                || clipMixerWeight == towards
                || controllerMixer is not { IsValid: true },
            () =>
                SetClipMixerWeight(
                    clipMixerWeight + (towards == ClipMixerIndex ? 1 : -1) * Clock.Delta / seconds
                ),
            () =>
            {
                // The loop also ends when overtaken or when the mixer is gone, so the message
                // needs its own check.
                if (nextMixerIndex == towards && clipMixerWeight == towards)
                    Trace(doneMessage);
            }
        );
    }

    // Every gesture of a person passes here, so these lines are for a verbose log only.
    private static void Trace(string text)
    {
        if (App.DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(text);
    }
}
