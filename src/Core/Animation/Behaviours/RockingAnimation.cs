using Core.Attributes;
using Engine.Tweens;

namespace Core.Animation.Behaviours;

/// <summary>Rocks its object about the z axis a few times and sets it upright again.</summary>
public sealed class RockingAnimation : Component
{
    /// <summary>The seconds from one side to the other.</summary>
    [Stored]
    public float periodDuration = 0.01f;

    [Stored]
    public float angleDelta = 15;

    [Stored]
    public int rockingTimes = 5;

    [Stored]
    public EaseCurve easingType = EaseCurve.InOutSine;

    [Stored]
    public bool debug;

    public float ZRot
    {
        get => Transform.Rotation.Euler.Z;
        set => Transform.Rotation = Quaternion.FromEuler(0, 0, value);
    }

    [MethodButton]
    public void Play()
    {
        Trace("Starting Rocking Animation");
        TurnTo(angleDelta, periodDuration / 2).WhenCompleted(Rock);
    }

    private void Rock()
    {
        if (rockingTimes > 1)
            TurnTo(-angleDelta, periodDuration).Looped(rockingTimes - 1, LoopKind.Yoyo).WhenCompleted(Settle);
        else
            Settle();
    }

    private void Settle() =>
        TurnTo(0, periodDuration / 2).WhenCompleted(() => Trace("Rocking Animation Complete"));

    // Read as -180 to 180: a lean of -15 degrees reads 345, and would come upright by a whole turn.
    private Tween TurnTo(float angle, float duration) =>
        Tween
            .To(() => Scalar.DeltaAngle(0, ZRot), z => ZRot = z, angle, duration)
            .Eased(easingType)
            .For(this);

    private void Trace(string line)
    {
        if (debug)
            PlatformLog.Message(line, this);
    }
}
