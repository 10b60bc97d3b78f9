namespace Core.Gui.Primitives;

/// <summary>Beams that radiate from the middle, each with the gradient along it.</summary>
public class RadialGradientBeams : RadialGradientBase
{
    [Stored]
    public int beamCount = 10;

    /// <summary>The share of its sector that a beam covers.</summary>
    [Stored]
    public float beamWidth = 0.5f;

    [Stored]
    public FillMode fillMode;

    /// <summary>What gives the diameter: the shorter or the longer side.</summary>
    public enum FillMode
    {
        Clamp,
        Overflow,
    }

    protected override int RayCount => 2 * beamCount;

    protected override bool IsClosed => false;

    protected override float Diameter(Vector2 size) =>
        fillMode switch
        {
            FillMode.Clamp => MathF.Min(size.X, size.Y),
            FillMode.Overflow => MathF.Max(size.X, size.Y),
            _ => throw new ArgumentOutOfRangeException(nameof(fillMode), fillMode, null),
        };

    protected override float TurnOf(int ray)
    {
        var (beam, edge) = Math.DivRem(ray, 2);
        return (beam + (edge - 0.5f) * beamWidth) / beamCount;
    }
}
