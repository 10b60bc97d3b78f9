using Engine.Rendering;
using Engine.Rendering.Renderers;

namespace Engine.Animation.Bodies;

/// <summary>
/// Keeps a person's gaze alive: the eyes dart, the head follows a moment later, and the lids blink.
/// It works on top of the pose of the <see cref="Animator"/> beside it, before the late phase.
/// </summary>
public sealed class EyeAndHeadLook : Component
{
    private const float GlanceDistance = 4;
    private const float PlayerNoticeAngle = 70;
    private const float BlinkSeconds = 0.2f;

    /// <summary>From 0 to 10: how restless the eyes are.</summary>
    [Stored]
    public float nervousness = 3;

    /// <summary>From 0 to 1: how much of a look the head makes, leaving the rest to the eyes.</summary>
    [Stored]
    public float headWeight = 0.5f;

    /// <summary>Keeps the head well short of the shoulders.</summary>
    [Stored]
    public bool limitsHeadAngle = true;

    /// <summary>The share of idle glances that go to the player, when the player is in front.</summary>
    [Stored]
    public float lookAtPlayerRatio = 0.2f;

    /// <summary>The mesh whose lids blink.</summary>
    [Stored]
    public SkinnedMeshRenderer? face;

    [Stored]
    public string[] blinkShapes = ["Blink_Left", "Blink_Right"];

    private float attentionLeft;
    private float headDelay;
    private float untilGlance;
    private bool glancesAtPlayer;
    private Vector2 glance;
    private Vector2 headLook;
    private Vector3 eyeDirection = Vector3.Forward;
    private float untilBlink = 1;
    private float blinkShare;

    public bool IsLookingAtPlayer => attentionLeft > 0;

    /// <summary>Looks at the main camera.</summary>
    /// <param name="seconds">Negative for as long as nothing else is asked.</param>
    /// <param name="headLatency">The seconds by which the head starts after the eyes.</param>
    public void LookAtPlayer(float seconds = -1, float headLatency = 0.075f)
    {
        attentionLeft = seconds < 0 ? float.PositiveInfinity : seconds;
        headDelay = headLatency;
        untilGlance = 0;
    }

    public void LookAroundIdly() => attentionLeft = untilGlance = 0;

    protected override void WhenDisabled() => CloseLids(0);

    internal void Apply(HumanBody body, float seconds)
    {
        attentionLeft -= seconds;
        headDelay -= seconds;
        untilGlance -= seconds;
        var player = Camera.Main?.Transform.Position;
        if (untilGlance <= 0)
        {
            ChooseGlance(player);
        }

        if (body[HumanBone.LeftEye] is { } leftEye && body[HumanBone.RightEye] is { } rightEye)
        {
            var eyes = (leftEye.Position + rightEye.Position) / 2;
            var watched = IsLookingAtPlayer || glancesAtPlayer ? player : null;
            var aside = Quaternion.FromEuler(glance.Y, glance.X, 0);
            var ahead = Transform.Rotation * Quaternion.FromEuler(body.HeadLook.Y, body.HeadLook.X, 0);
            var wanted = watched is { } point ? Quaternion.Looking(point - eyes) * aside : ahead * aside;
            var distance = watched is { } near
                ? MathF.Max(1.5f, Vector3.Distance(near, eyes))
                : GlanceDistance;
            Look(body, eyes, wanted * Vector3.Forward, distance, seconds);
        }
        Blink(seconds);
    }

    private void ChooseGlance(Vector3? player)
    {
        var isInFront =
            player is { } point
            && Vector3.Dot((point - Transform.Position).Normalized, Transform.Forward)
                > MathF.Cos(float.DegreesToRadians(PlayerNoticeAngle));
        glancesAtPlayer = isInFront && Chance.Value < lookAtPlayerRatio;
        // Watching a face, the eyes only wander over it.
        var spread = IsLookingAtPlayer || glancesAtPlayer ? new Vector2(2, 1) : new Vector2(20, 5);
        glance = new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * spread;
        untilGlance = Chance.Range(1.5f, 5f) / (1 + nervousness / 5);
        headDelay = MathF.Max(headDelay, 0.05f);
    }

    private void Look(HumanBody body, Vector3 eyes, Vector3 direction, float distance, float seconds)
    {
        const float HeadRate = 5;
        const float EyeRate = 28;
        if (headDelay <= 0)
        {
            var shortfall =
                body.LookTowards(eyes + direction * distance, limitsHeadAngle ? 60 : 85) - body.HeadLook;
            headLook = Vector2.Lerp(shortfall * headWeight, headLook, MathF.Exp(-HeadRate * seconds));
        }

        body.TurnHead(headLook);
        eyeDirection = Vector3.Lerp(direction, eyeDirection, MathF.Exp(-EyeRate * seconds));
        body.AimEyes(eyes + eyeDirection * distance, 1);
    }

    private void Blink(float seconds)
    {
        untilBlink -= seconds;
        if (untilBlink <= -BlinkSeconds)
        {
            untilBlink = Chance.Range(2f, 6f);
        }

        // Lids fall faster than they rise.
        var progress = Scalar.Clamp01(-untilBlink / BlinkSeconds);
        CloseLids(100 * Scalar.Clamp01(MathF.Min(progress / 0.3f, (1 - progress) / 0.55f)));
    }

    /// <summary>Changes only this component's share of the weights: expressions add theirs.</summary>
    private void CloseLids(float share)
    {
        if (share == blinkShare || !face.IsAlive())
        {
            return;
        }

        foreach (var shape in blinkShapes)
        {
            if (face.BlendShapeIndex(shape) is var index and >= 0)
            {
                face.SetBlendShapeWeight(index, face.GetBlendShapeWeight(index) + share - blinkShare);
            }
        }
        blinkShare = share;
    }
}
