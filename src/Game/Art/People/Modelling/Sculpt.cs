using System.Linq;
using Engine.Animation.Bodies;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;

namespace Game.Art.People.Modelling;

/// <summary>The small tools that all parts of a figure are modelled with.</summary>
internal static class Sculpt
{
    /// <summary>A smooth curve through points given in rising order, level at its peaks so that it never overshoots them.</summary>
    public static Curve Through(params (float At, float Value)[] points) =>
        new([
            .. points.Select(
                (point, i) =>
                {
                    var (before, after) = (
                        points[Math.Max(i - 1, 0)],
                        points[Math.Min(i + 1, points.Length - 1)]
                    );
                    var isPeak =
                        i > 0
                        && i < points.Length - 1
                        && (point.Value - before.Value) * (after.Value - point.Value) <= 0;
                    var slope = isPeak ? 0 : (after.Value - before.Value) / (after.At - before.At);
                    return new Curve.Key(point.At, point.Value, slope, slope);
                }
            ),
        ]);

    /// <summary>Evenly spaced points of a function from 0 to 1, both ends included.</summary>
    public static Vector3[] Path(int steps, Func<float, Vector3> point) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => point((float)i / steps))];

    /// <summary>Reads a list of evenly spaced values at a share of its length, as the rows of a sheet do.</summary>
    public static float Pick(float share, params ReadOnlySpan<float> values)
    {
        var at = Scalar.Clamp01(share) * (values.Length - 1);
        return float.Lerp(values[(int)at], values[Math.Min((int)at + 1, values.Length - 1)], at - (int)at);
    }

    /// <summary>Rises smoothly from 0 at one value to 1 at another.</summary>
    public static float Ramp(float from, float to, float value) =>
        Scalar.SmoothStep(Scalar.InverseLerp(from, to, value));

    /// <summary>1 at no distance, and next to nothing at twice the width.</summary>
    public static float Bump(float distance, float width) =>
        MathF.Exp(-distance * distance / (width * width));

    public static float Sin(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));

    public static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));

    /// <summary>The point of the unit circle at a share of the way round it.</summary>
    public static Vector2 Round(float share) => new(Cos(share * 360), Sin(share * 360));

    /// <summary>Darker below 1 and lighter above.</summary>
    public static Color Toned(this Color color, float factor) => (color * factor).WithAlpha(1);

    public static BoneWeights Between(HumanBone from, HumanBone to, float share) =>
        BoneWeights.Blend((int)from, (int)to, share);

    public static MeshPiece Skin(this MeshPiece piece, HumanBone bone) => piece.Skin((int)bone);

    public static MeshPiece Ball(
        this ModelBuilder model,
        Vector3 center,
        Vector3 radii,
        int sides = 8,
        int rings = 6
    ) => model.Sphere(1, sides, rings).Scale(radii).Move(center);

    /// <summary>A sheet lying on a hull and lit like it, whichever way its u and v run.</summary>
    public static MeshPiece Decal(
        this ModelBuilder model,
        Hull hull,
        int columns,
        int rows,
        Func<float, float, Vector3> point
    ) => model.Surface(columns, rows, point).Face(hull.NormalNear);

    /// <summary>A flat spot on the front of a hull.</summary>
    public static MeshPiece Dot(
        this ModelBuilder model,
        Hull hull,
        Vector2 center,
        float radius,
        float lift,
        int sides = 8
    ) =>
        model.Decal(
            hull,
            model.Divisions(sides),
            1,
            (u, v) => hull.Front(center + Round(u) * radius * v, lift)
        );

    /// <summary>Adds something modelled on the figure's right twice: mirrored to the left (side -1), then as it is.</summary>
    public static MeshPiece BothSides(this ModelBuilder model, Action<int> add) =>
        model.Group(() =>
        {
            model.Group(() => add(-1)).Scale(-1, 1, 1);
            add(1);
        });
}
