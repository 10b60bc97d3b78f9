/*
 * Steers a gaze in two stages. LookAround, LookAt and the timed ChooseLook only set targets: where
 * to look, how fast, and whether to look at all. SetGoals then eases the blend and the look point
 * towards them and writes the pose goals, while EachFrame derives the lids from the eased point,
 * so they move with the gaze and do not jump to its target.
 */
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Rendering;

namespace Core.Characters;

/// <summary>For a person who does not walk: looks around, looks at the camera while speaking, and moves the lids with the gaze.</summary>
public sealed class HeadController : Component, IPoseGoalSetter
{
    private const float FocusDistance = 10;
    private const float ShortestTurn = 0.25f;
    private const float LongestTurn = 2;
    private const float LeastBlend = 0.1f;

    [Stored]
    public required Transform head;

    [Stored]
    public bool lookAroundFromStart = true;

    [Stored]
    public string eyelidBlendshapeName_Left = "Blink_Left";

    [Stored]
    public string eyelidBlendshapeName_Right = "Blink_Right";

    private Vector2 idleSeedHorizontal = new(-5, 1);
    private Vector2 idleSeedVertical = new(-2, 0.5f);
    private Vector2 lookAtSeed = new(-0.2f, 0.2f);
    private float turnTime = 1;
    private float blendTarget = 1;
    private float blend;
    private float blendVelocity;
    private Vector3 lookTarget;
    private Vector3 lookPoint;
    private Vector3 lookVelocity;
    private float nextLookChange;
    private float nextSeedTime;
    private bool isLookingAround;
    private bool shouldReseed;

    public bool Sitting { get; set; }

    private Vector3 StraightAhead => head.Position + Transform.Forward * FocusDistance;

    public void LookAround(bool enable)
    {
        if (!enable)
        {
            // Only the blend target drops, so the head eases back instead of snapping.
            blendTarget = 0;
        }
        else if (!isLookingAround)
        {
            // Starting both points straight ahead keeps the gaze from sweeping in from an old
            // target. When looking around is already on, this is skipped, but the call still turns
            // reseeding back on after a fixed LookAt.
            lookTarget = lookPoint = StraightAhead;
            blendTarget = 1;
        }
        isLookingAround = shouldReseed = enable;
    }

    /// <param name="seedPosition">Lets the look stray and then move on. Such calls are ignored when they come too often.</param>
    public void LookAt(Vector3 pos, bool seedPosition, float turnTime)
    {
        // An unseeded call gets through at any time, yet it too starts the wait of 1 to 3 seconds
        // for seeded ones.
        if (seedPosition && Clock.Time <= nextSeedTime)
            return;

        blendTarget = 1;
        // A seeded look holds for at least 2 seconds before ChooseLook may replace it. An unseeded
        // one stops the reseeding and holds until another call changes it.
        nextLookChange = Clock.Time + 2;
        lookTarget = pos + Vector3.Up * (seedPosition ? Draw(lookAtSeed) : 0);
        this.turnTime = turnTime;
        shouldReseed = seedPosition;
        nextSeedTime = Clock.Time + Chance.Range(1f, 3f);
    }

    /// <summary>Each is a range, from X to Y.</summary>
    public void SetSeedSizes(Vector2 idleSeedHorizontal, Vector2 idleSeedVertical, Vector2 lookAtSeed) =>
        (this.idleSeedHorizontal, this.idleSeedVertical, this.lookAtSeed) = (
            idleSeedHorizontal,
            idleSeedVertical,
            lookAtSeed
        );

    void IPoseGoalSetter.SetGoals(PoseGoals goals)
    {
        blend = Scalar.SmoothDamp(blend, blendTarget, ref blendVelocity, 0.5f);
        // Below this the goals are left alone and the look point stands still.
        if (blend <= LeastBlend)
            return;

        goals.LookAtWeights = Sitting
            ? new(blend, Head: 1, Eyes: 1)
            : new(blend, Head: 0.5f, Eyes: 1, Clamp: 0.75f);
        goals.LookAtPosition = lookPoint = Vector3.SmoothDamp(
            lookPoint,
            lookTarget,
            ref lookVelocity,
            turnTime
        );
    }

    protected override void WhenStarted() => LookAround(lookAroundFromStart);

    protected override void EachFrame()
    {
        if (shouldReseed && blendTarget > LeastBlend && Clock.Time > nextLookChange)
            ChooseLook();
        if (Get<Expressions>() is not { } expressions)
            return;

        var floor = EyelidFloor(lookPoint.Y - head.Position.Y);
        expressions.SetBlendShapeMinimumLevel(eyelidBlendshapeName_Left, floor);
        expressions.SetBlendShapeMinimumLevel(eyelidBlendshapeName_Right, floor);
    }

    private static float Draw(Vector2 range) => Chance.Range(range.X, range.Y);

    /// <summary>
    /// The angle assumes a target FocusDistance away, however far it really is. A rise of 1 is 5.7
    /// degrees, within the 10 that are let pass, and gives 5. A rise of 3 is 16.7 degrees, 6.7 too
    /// many: looking up gives -1.7, looking down 6.7.
    /// </summary>
    private static float EyelidFloor(float rise)
    {
        var degreesOffLevel = MathF.Atan(MathF.Abs(rise) / FocusDistance) * Scalar.RadiansToDegrees - 10;
        return degreesOffLevel < 0 ? 5
            : rise > 0 ? 5 - degreesOffLevel
            : degreesOffLevel;
    }

    private void ChooseLook()
    {
        nextLookChange = Clock.Time + Chance.Range(1f, 10f);
        // While speech plays and there is a main camera, the gaze strays a little around the
        // camera, vertically between lookAtSeed.X and 0; otherwise it wanders around straight
        // ahead.
        lookTarget =
            Get<LipSync>() is { IsAudioPlaying: true } && Camera.Main is { } camera
                ? camera.Transform.Position
                    + Transform.Right * Draw(lookAtSeed)
                    + Vector3.Up * Chance.Range(lookAtSeed.X, 0)
                : StraightAhead
                    + Transform.Right * Draw(idleSeedHorizontal)
                    + Vector3.Up * Draw(idleSeedVertical);
        turnTime = Chance.Range(ShortestTurn, LongestTurn);
    }
}
