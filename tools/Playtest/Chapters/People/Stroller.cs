using Engine.Animation;
using Engine.Navigation;
using Engine.UI;
using Game.Art.People;

namespace Playtest.Chapters.People;

/// <summary>Walks a figure from one chance spot of the test room to the next, pulling faces, until it is clicked.</summary>
internal sealed class Stroller : Component, IRootMotionHandler, IClickHandler
{
    private const float TurnSeconds = 0.4f;

    private readonly FaceExpression mood = FaceExpression.Emotions[
        Chance.Range(0, FaceExpression.Emotions.Count)
    ];
    private readonly float moodPhase = Chance.Range(0, MathF.Tau);
    private float angle;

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
        Transform.Rotate(Vector3.Up * angle * Clock.Delta / TurnSeconds);
    }

    protected override void WhenStarted() => Require<EyeAndHeadLook>().LookAtPlayer();

    protected override void EachFrame()
    {
        if (!IsPicked)
        {
            if (Agent.RemainingDistance < 0.4f)
                Agent.Destination = new Vector3(Chance.Range(-4.5f, 4.5f), 0, Chance.Range(-4.5f, 3.5f));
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
