/*
 * Turns its object each frame by speed times frame time: at 90 degrees per second, a 0.02 s frame
 * adds 1.8 degrees.
 */
namespace Core.Animation.Behaviours;

/// <summary>Spins its object about one of the object's own axes.</summary>
public sealed class ConstantRotation : Component
{
    [Stored]
    public Vector3 rotationAxis = Vector3.Forward;

    [Stored]
    public float degreesPerSecond;

    public float DegreesPerSecond
    {
        get => degreesPerSecond;
        set => degreesPerSecond = value;
    }

    /// <summary>
    /// Normalising keeps rounding errors from building up over many frames.
    /// </summary>
    protected override void EachFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Quaternion.AroundAxis(rotationAxis, degreesPerSecond * Clock.Delta)
        );
}
