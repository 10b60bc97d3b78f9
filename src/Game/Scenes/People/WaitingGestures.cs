using System.Linq;
using Core.Animation;
using Core.DialogModule;
using Engine.Animation;
using Engine.Animation.Clips;
using Game.Art.People.Motion;

namespace Game.Scenes.People;

/// <summary>
/// Lets a person who stands about now and then make a loose gesture, such as a glance at the watch, blended over
/// their standing pose through the clips of a <see cref="CustomAnimationClipBehaviour"/>. A step or a dialog ends it.
/// </summary>
internal sealed class WaitingGestures : Component
{
    /// <summary>Slower than this, in metres per second, counts as standing.</summary>
    private const float StandingSpeed = 0.05f;

    private const float BlendSeconds = 0.4f;

    [Stored]
    public Gesture[] gestures = [Gesture.CheckWatch, Gesture.CrossArms, Gesture.Think];

    /// <summary>The seconds of standing still between two gestures, at least and at most.</summary>
    [Stored]
    public Vector2 pause = new(6, 14);

    private CustomAnimationClipBehaviour? clips;
    private Animator? animator;
    private float nextAt;
    private float endsAt;
    private bool isGesturing;

    public bool IsGesturing => isGesturing;

    protected override void WhenStarted()
    {
        animator = Get<Animator>();
        clips = GetOrAdd<CustomAnimationClipBehaviour>();
        WaitAgain();
    }

    protected override void EachFrame()
    {
        if (animator is null || clips is null)
            return;
        if (!IsStanding())
        {
            if (isGesturing)
                Stop(BlendSeconds / 2);
            WaitAgain();
            return;
        }

        if (isGesturing && Clock.Time >= endsAt)
            Stop(BlendSeconds);
        else if (!isGesturing && Clock.Time >= nextAt)
            Start();
    }

    protected override void WhenDisabled()
    {
        isGesturing = false;
        WaitAgain();
    }

    private bool IsStanding() =>
        animator is { IsActiveAndEnabled: true, NextState: null } standing
        && standing.CurrentState == standing.controller?.States[0]
        && standing.Parameters.GetFloat(FigureController.Speed) < StandingSpeed
        && !(DialogManager.Exists && DialogManager.Instance.IsInDialog);

    private void Start()
    {
        if (clips is null)
            return;
        if (clips.Controller is null)
            clips.InitWith([.. gestures.Select(ClipOf)]);
        if (clips.Controller is not { Clips.Count: > 0 } controller)
        {
            WaitAgain();
            return;
        }

        var index = Chance.Range(0, controller.Clips.Count);
        controller.Clips[index].Time = 0;
        controller.TransitionToClipIndex(index, 0, null);
        controller.SwitchToClips(BlendSeconds);
        (isGesturing, endsAt) = (true, Clock.Time + (float)controller.Clips[index].Duration - BlendSeconds);
    }

    private void Stop(float blendSeconds)
    {
        clips?.Controller?.SwitchToAnimator(blendSeconds);
        isGesturing = false;
        WaitAgain();
    }

    private void WaitAgain() => nextAt = Clock.Time + Chance.Range(pause.X, pause.Y);

    private AnimationClip? ClipOf(Gesture gesture) =>
        animator?.controller?.States.FirstOrDefault(state => state.Name == gesture.ToString())?.Motion
        as AnimationClip;
}
