namespace Game.Art.People.Modelling;

/// <summary>
/// A rounded form given by its horizontal slices, such as a head or a torso, on which features and
/// clothes can be laid. Bearings are in degrees from the front towards the figure's right.
/// </summary>
internal sealed class Hull(float bottom, float top, Func<float, Hull.Slice> sliceAt)
{
    /// <summary>2 would make each slice an ellipse; a little more flattens its front.</summary>
    private const float Squareness = 2.35f;

    /// <summary>The bearing for the u of a sheet that goes right round, starting at the back.</summary>
    public static float Bearing(float u) => (0.5f - u) * 360;

    /// <param name="lift">How far off the surface.</param>
    public Vector3 Around(float bearing, float y, float lift = 0) =>
        lift == 0 ? PointAt(bearing, y) : PointAt(bearing, y) + NormalAt(bearing, y) * lift;

    /// <summary>The point that is seen at (x, y) from straight ahead.</summary>
    public Vector3 Front(float x, float y, float lift = 0) => Around(BearingOf(x, y), y, lift);

    /// <summary>The bearing of the point that is seen at (x, y) from straight ahead.</summary>
    public float BearingOf(float x, float y)
    {
        var slice = SliceAt(y);
        var across = MathF.Min(MathF.Abs(x) / slice.HalfWidth, 1);
        var depth = slice.HalfDepth * MathF.Pow(1 - MathF.Pow(across, Squareness), 1 / Squareness);
        return float.RadiansToDegrees(MathF.Atan2(x, depth));
    }

    public Vector3 Front(Vector2 point, float lift = 0) => Front(point.X, point.Y, lift);

    /// <summary>The way the surface faces near a point.</summary>
    public Vector3 NormalNear(Vector3 point) =>
        NormalAt(float.RadiansToDegrees(MathF.Atan2(point.X, point.Z - SliceAt(point.Y).Forward)), point.Y);

    private Slice SliceAt(float y)
    {
        var slice = sliceAt(Math.Clamp(y, bottom, top));
        return slice with
        {
            HalfWidth = MathF.Max(slice.HalfWidth, 1e-5f),
            HalfDepth = MathF.Max(slice.HalfDepth, 1e-5f),
        };
    }

    private Vector3 PointAt(float bearing, float y)
    {
        var slice = SliceAt(y);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        var sum =
            MathF.Pow(MathF.Abs(sin) / slice.HalfWidth, Squareness)
            + MathF.Pow(MathF.Abs(cos) / slice.HalfDepth, Squareness);
        var radius = MathF.Pow(sum, -1 / Squareness);
        return new Vector3(sin * radius, y, cos * radius + slice.Forward);
    }

    private Vector3 NormalAt(float bearing, float y)
    {
        const float Step = 2e-4f;
        y = Math.Clamp(y, bottom + Step, top - Step);
        var sideways = PointAt(bearing + 1, y) - PointAt(bearing - 1, y);
        var upward = PointAt(bearing, y + Step) - PointAt(bearing, y - Step);
        return Vector3.Normalize(Vector3.Cross(sideways, upward));
    }

    /// <param name="Forward">How far the middle of the slice lies ahead of the axis.</param>
    public readonly record struct Slice(float HalfWidth, float HalfDepth, float Forward);
}
