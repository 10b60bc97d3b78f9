/*
 * Steers a figure between random spots with a navigation agent while its animation does the actual
 * moving. EachFrame picks destinations and feeds angle and speed to the animator; HandleRootMotion
 * turns the animated step into the agent's velocity and rotates the figure. A click sets IsPicked
 * for good, which ends the wandering and turns the figure to face forward.
 */
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Animation.States;
using Engine.Navigation;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Game.Art.People.Faces;
using Game.Art.People.Motion;

namespace Playtest.Chapters.People;

/// <summary>Walks a figure from one chance spot of a room to the next, pulling faces, until it is clicked.</summary>
internal sealed class Stroller : Component, IRootMotionHandler, IClickHandler
{
    private const float TurnSeconds = 0.4f;

    private readonly FaceExpression mood = FaceExpression.Emotions[
        Chance.Range(0, FaceExpression.Emotions.Count)
    ];
    /// <summary>
    /// A random start within the sine wave, so that the figures do not all pull faces in step.
    /// </summary>
    private readonly float moodPhase = Chance.Range(0, MathF.Tau);
    private float angle;

    /// <summary>The x and z within which it picks its spots.</summary>
    public Rect Area { get; init; } = new(-4.5f, -4.5f, 9, 8);

    public bool IsPicked { get; private set; }

    private NavigationAgent Agent => field ??= Require<NavigationAgent>();

    private AnimationParameters Parameters => field ??= Require<Animator>().Parameters;

    public void WhenClicked(PointerData pointer)
    {
        IsPicked = true;
        Agent.ClearPath();
        Parameters.SetTrigger(nameof(Gesture.Wave));
        CastChapter.Show(SceneObject, FaceExpression.Emotions[0]);
    }

    public void HandleRootMotion(Vector3 positionChange, Quaternion rotationChange)
    {
        Agent.Velocity = positionChange / Clock.Delta;
        // Turns by a share of the remaining angle: at 90 degrees and a frame of 0.02 seconds, by
        // 4.5 degrees.
        Transform.Rotate(Vector3.Up * angle * Clock.Delta / TurnSeconds);
    }

    protected override void WhenStarted() => Require<EyeAndHeadLook>().LookAtPlayer();

    protected override void EachFrame()
    {
        if (!IsPicked)
        {
            if (Agent.RemainingDistance < 0.4f)
                Agent.Destination = new Vector3(
                    Chance.Range(Area.XMin, Area.XMax),
                    0,
                    Chance.Range(Area.YMin, Area.YMax)
                );
            // The sum runs from -0.5 to 1.5 and is clamped, so the face rests for a while at none
            // and at full strength.
            CastChapter.Show(SceneObject, mood, Scalar.Clamp01(0.5f + MathF.Sin(Clock.Time + moodPhase)));
        }

        angle = Vector3.SignedAngle(
            Transform.Forward,
            IsPicked ? Vector3.Forward : Agent.DesiredVelocity,
            Vector3.Up
        );
        Parameters.SetFloat(FigureController.Angle, angle);
        Parameters.SetFloat(FigureController.Speed, Agent.DesiredVelocity.Length(), 0.15f, Clock.Delta);
    }
}
