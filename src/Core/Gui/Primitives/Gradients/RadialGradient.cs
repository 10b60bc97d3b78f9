using Engine.UI;

namespace Core.Gui.Primitives;

/// <summary>A disc whose gradient runs from the middle to the rim.</summary>
public class RadialGradient : RadialGradientBase
{
    [Stored]
    public int sliceCount = 40;

    [Stored]
    public FillMode fillMode;

    /// <summary>What gives the diameter: the shorter side, the longer side or the diagonal.</summary>
    public enum FillMode
    {
        Clamp,
        Overflow,
        Envelop,
    }

    public Color OverrideColor
    {
        get => overrideColor;
        set => Set(ref overrideColor, value, Affects.Mesh);
    }

    protected override int RayCount => sliceCount;

    protected override bool IsClosed => true;

    protected override float Diameter(Vector2 size) =>
        fillMode switch
        {
            FillMode.Clamp => MathF.Min(size.X, size.Y),
            FillMode.Overflow => MathF.Max(size.X, size.Y),
            FillMode.Envelop => size.Length(),
            _ => throw new ArgumentOutOfRangeException(nameof(fillMode), fillMode, null),
        };

    protected override float TurnOf(int ray) => (float)ray / sliceCount;
}
