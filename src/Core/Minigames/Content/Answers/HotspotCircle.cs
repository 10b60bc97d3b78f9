namespace Core.Minigames;

/// <summary>A circle whose centre counts from the upper left. It stretches with a picture that is not square.</summary>
public sealed class HotspotCircle : HotspotShape
{
    public double CenterX { get; set; }
    public double CenterY { get; set; }
    public double Radius { get; set; }

    public override (Vector2 Min, Vector2 Max) GetAnchors() =>
        (
            new((float)(CenterX - Radius), (float)(1 - (CenterY + Radius))),
            new((float)(CenterX + Radius), (float)(1 - (CenterY - Radius)))
        );
}
