/// <summary>Spins its object.</summary>
public sealed class Rotator : Component
{
    /// <summary>Turns per second about each local axis.</summary>
    [Stored]
    public Vector3 rotation;

    protected override void EachFrame() => Transform.Rotate(rotation * (Clock.Delta * 360));
}
