namespace Core.Minigames;

/// <summary>A rectangle, given by the distance of each side from the same side of the picture.</summary>
public sealed class HotspotRectangle : HotspotShape
{
    public double Left { get; set; }
    public double Right { get; set; }
    public double Top { get; set; }
    public double Bottom { get; set; }

    public override (Vector2 Min, Vector2 Max) GetAnchors() =>
        (new((float)Left, (float)Bottom), new((float)(1 - Right), (float)(1 - Top)));
}
