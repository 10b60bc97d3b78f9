namespace ApplicationTraining.UI;

/// <summary>Turns its object steadily, as a decoration.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a second about each of the object's own axes.</summary>
    [Stored]
    public Vector3 amount;

    protected override void EachLateFrame() => Transform.Rotate(amount * Clock.Delta);
}
