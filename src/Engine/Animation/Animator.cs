using Engine.Animation.Bodies;
using Engine.Animation.Clips;
using Engine.Animation.Graphs;
using Engine.Animation.States;

namespace Engine.Animation;

/// <summary>
/// Poses the objects below its own from a controller's clips, anew in every frame, between the frame
/// phase and the late phase. Being enabled starts it afresh in the controller's first state.
/// </summary>
public sealed class Animator : Component
{
    [Stored]
    public AnimationController? controller;

    /// <summary>Lets clips move the object, unless an <see cref="IRootMotionHandler"/> beside it does.</summary>
    [Stored]
    public bool appliesRootMotion = true;

    private static readonly ActiveSet<Animator> Enabled = new();

    private readonly List<WeightedClip> mix = [];
    private readonly List<AnimationOutput> outputs = [];
    private readonly PoseGoals goals = new();
    private StateMachine? machine;
    private HumanBody? body;

    public AnimationParameters Parameters { get; } = new();

    public AnimationState? CurrentState => Machine?.Current;

    /// <summary>The state being faded to, during a cross-fade.</summary>
    public AnimationState? NextState => Machine?.Next;

    /// <summary>The clips of the last pose, with their weights.</summary>
    public IReadOnlyList<WeightedClip> PlayingClips => mix;

    private PoseMixer Mixer => field ??= new PoseMixer(Transform);

    private HumanBody Body => body ??= new HumanBody(Transform, Mixer);

    private StateMachine? Machine =>
        machine?.Controller == controller
            ? machine
            : machine = controller is null ? null : new StateMachine(controller, Parameters);

    /// <summary>The graph output that the animator shows in place of its own states, if a playing graph has one.</summary>
    public AnimationOutput? DrivingOutput
    {
        get
        {
            for (var i = outputs.Count - 1; i >= 0; i--)
            {
                if (outputs[i] is { Graph: { IsValid: true, IsPlaying: true }, Source: not null } output)
                    return output;
            }
            return null;
        }
    }

    internal StateMachine? OwnMachine => Machine;

    /// <summary>Null when the figure has no such bone.</summary>
    public Transform? GetBone(HumanBone bone) => Body[bone];

    /// <summary>Advances every animator and runs the root-motion pass.</summary>
    internal static void AdvanceAll()
    {
        foreach (var animator in Enabled)
        {
            PlatformLog.Guard(animator, static it => it.Advance(Clock.Delta), animator);
        }
    }

    /// <summary>Poses the bones of every animator and runs the inverse-kinematics pass.</summary>
    internal static void PoseAll()
    {
        foreach (var animator in Enabled)
        {
            PlatformLog.Guard(animator, static it => it.Pose(Clock.Delta), animator);
        }
    }

    /// <summary>Puts the output last, so that it drives the animator while its graph plays.</summary>
    internal void Attach(AnimationOutput output)
    {
        outputs.Remove(output);
        outputs.Add(output);
    }

    internal void Detach(AnimationOutput output) => outputs.Remove(output);

    protected override void WhenEnabled() => Enabled.Add(this);

    protected override void WhenDisabled()
    {
        Enabled.Remove(this);
        Parameters.Clear();
        machine = null;
    }

    private void Advance(float seconds)
    {
        mix.Clear();
        if (DrivingOutput is { } output)
        {
            output.Graph.EvaluateForFrame();
            // The graph's own code may have taken the source away.
            if (output.Source is { IsDestroyed: false } source)
                source.Collect(mix, 1);
        }
        else
        {
            Machine?.Advance(seconds);
            Machine?.Collect(mix);
        }

        var (shift, turn) = (Vector3.Zero, 0f);
        foreach (var (clip, time, weight, speed) in mix)
        {
            var played = clip.Loops || time <= clip.Length ? weight * speed * seconds : 0;
            shift += clip.RootVelocity * played;
            turn += clip.RootTurnRate * played;
        }
        MoveRoot(
            Transform.Rotation * (shift * Transform.WorldScale),
            Quaternion.AroundAxis(Vector3.Up, turn)
        );
    }

    private void MoveRoot(Vector3 positionChange, Quaternion rotationChange)
    {
        var isHandled = false;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRootMotionHandler handler and Component { IsActiveAndEnabled: true })
            {
                handler.HandleRootMotion(positionChange, rotationChange);
                isHandled = true;
            }
        }

        if (appliesRootMotion && !isHandled && (positionChange != Vector3.Zero || !rotationChange.IsIdentity))
        {
            Transform.Position += positionChange;
            Transform.Rotation *= rotationChange;
        }
    }

    private void Pose(float seconds)
    {
        Mixer.Pose(mix);
        goals.Clear();
        var hasGoals = false;
        EyeAndHeadLook? gaze = null;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case IPoseGoalSetter setter and Component { IsActiveAndEnabled: true }:
                    setter.SetGoals(goals);
                    hasGoals = true;
                    break;
                case EyeAndHeadLook { IsActiveAndEnabled: true } look:
                    gaze = look;
                    break;
            }
        }

        if (hasGoals || gaze is not null)
        {
            Body.Apply(goals);
            gaze?.Apply(Body, seconds);
        }
    }
}
