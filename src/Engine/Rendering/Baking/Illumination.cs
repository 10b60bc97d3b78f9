using System.Linq;
using System.Runtime.CompilerServices;
using Engine.Imaging;
using Engine.Rendering.Lighting;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Baking;

/// <summary>
/// Works out the light at any point among the static triangles. Rays follow fixed patterns, so a bake is the
/// same every time and on any number of threads.
/// </summary>
internal sealed class Illumination(RayScene blockers, IEnumerable<Light> lights, Ambience ambience)
{
    /// <summary>Neighbouring texels use different patterns; the mean over this many is smooth.</summary>
    public const int Patterns = 9;

    private const int TexelRays = 7;
    private const int VertexRays = 12;
    private const float Lift = 0.004f;
    private const float Negligible = 0.004f;
    private const float GoldenAngle = 2.3999632f;

    private static readonly Vector3[] TexelHemisphere = Hemisphere(TexelRays * Patterns);
    private static readonly Vector3[] VertexHemisphere = Hemisphere(VertexRays);
    private static readonly Vector3[] SourceSpots = [.. Enumerable.Range(0, Patterns).Select(SpotOnSphere)];

    private readonly LightSource[] sources = [.. lights.Select(light => new LightSource(light))];
    private readonly Vector3 above = Linear(ambience.above);
    private readonly Vector3 below = Linear(ambience.below);
    private readonly Vector3 shade = Linear(ambience.shade);
    private readonly float shadeReach = ambience.shadeReach;

    /// <summary>Colours are squared into light and light is rooted back, which is close to the display's curve.</summary>
    public static Vector3 Linear(Color color) =>
        new Vector3(color.R, color.G, color.B) * new Vector3(color.R, color.G, color.B);

    /// <summary>
    /// Half of the factor by which this light multiplies a colour, so that a byte has room for sunshine. The
    /// shader of moving things applies the same curve.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Exposed(Vector3 light) =>
        Vector3.SquareRoot(light * 1.4f / (Vector3.One + light * 0.4f)) / 2;

    public static Pixel ToPixel(Vector3 color) => Pixel.From(new Color(color.X, color.Y, color.Z));

    /// <summary>One pattern's share of everything but the sun at a lightmap texel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 SoftLight(SurfacePoint point, int pattern)
    {
        Vector3 from = point.Position + point.Normal * Lift;
        Vector3 light = Ambient(
            from,
            point.Normal,
            TexelHemisphere,
            pattern,
            Patterns,
            seesThroughBacks: false
        );
        foreach (LightSource source in sources)
        {
            if (!source.IsSun)
                light += Direct(source, from, point.Normal, SourceSpots[pattern], seesThroughBacks: false);
        }
        return light;
    }

    /// <summary>One pattern's share of the sun at a lightmap texel. It is kept apart to keep its edges crisp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Sunlight(SurfacePoint point, int pattern)
    {
        Vector3 light = default;
        foreach (LightSource source in sources)
        {
            if (source.IsSun)
                light += Direct(
                    source,
                    point.Position + point.Normal * Lift,
                    point.Normal,
                    SourceSpots[pattern],
                    seesThroughBacks: false
                );
        }
        return light;
    }

    /// <summary>All light at a vertex. Shapes sink into each other, so its rays may start inside a solid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 AtVertex(SurfacePoint point)
    {
        Vector3 from = point.Position + point.Normal * Lift;
        Vector3 light = Ambient(from, point.Normal, VertexHemisphere, 0, 1, seesThroughBacks: true);
        foreach (LightSource source in sources)
            light += Direct(source, from, point.Normal, default, seesThroughBacks: true);
        return light;
    }

    /// <summary>The light on a moving thing that fills this box.</summary>
    public LightCube Around(Bounds bounds)
    {
        LightCube cube = default;
        for (int face = 0; face < LightCube.Faces; face++)
            cube[face] = new Vector4(Sky(LightCube.DirectionOf(face)) * 0.85f, 0);

        Vector3 rise = Vector3.UnitY * bounds.Size.Y / 3;
        foreach (LightSource source in sources)
        {
            Vector3 light = source.At(bounds.Center, out Vector3 toLight);
            if (light == Vector3.Zero)
                continue;
            int seen = 0;
            for (int level = -1; level <= 1; level++)
                seen += source.IsHidden(
                    blockers,
                    bounds.Center + rise * level,
                    default,
                    seesThroughBacks: true
                )
                    ? 0
                    : 1;
            for (int face = 0; face < LightCube.Faces; face++)
            {
                // Wrapped a little round the sides, as skin and cloth are lit.
                float facing = MathF.Max(0, Vector3.Dot(LightCube.DirectionOf(face), toLight) * 0.8f + 0.15f);
                cube[face] += new Vector4(light * (facing * seen / 3), 0);
            }
        }
        return cube;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Sky(Vector3 normal) => Vector3.Lerp(below, above, normal.Y / 2 + 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Ambient(
        Vector3 from,
        Vector3 normal,
        Vector3[] rays,
        int first,
        int stride,
        bool seesThroughBacks
    )
    {
        (Vector3 tangent, Vector3 bitangent) = Directions.Across(normal);
        float openness = 0;
        for (int i = first; i < rays.Length; i += stride)
        {
            Vector3 direction = tangent * rays[i].X + bitangent * rays[i].Y + normal * rays[i].Z;
            openness += blockers.Distance(from, direction, shadeReach, seesThroughBacks);
        }
        openness /= shadeReach * rays.Length / stride;
        return Sky(normal) * Vector3.Lerp(shade, Vector3.One, openness * openness);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Direct(
        LightSource source,
        Vector3 from,
        Vector3 normal,
        Vector3 spot,
        bool seesThroughBacks
    )
    {
        Vector3 light = source.At(from, out Vector3 toLight) * Vector3.Dot(normal, toLight);
        return
            light.X + light.Y + light.Z < Negligible
            || source.IsHidden(blockers, from, spot, seesThroughBacks)
            ? default
            : light;
    }

    /// <summary>Directions about +z, denser where light counts for more.</summary>
    private static Vector3[] Hemisphere(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                {
                    float share = (i + 0.5f) / count;
                    (float sin, float cos) = MathF.SinCos(i * GoldenAngle);
                    return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(share), MathF.Sqrt(1 - share));
                }),
        ];

    private static Vector3 SpotOnSphere(int i)
    {
        float y = (i + 0.5f) / Patterns * 2 - 1;
        (float sin, float cos) = MathF.SinCos(i * GoldenAngle);
        return new Vector3(cos * MathF.Sqrt(1 - y * y), y, sin * MathF.Sqrt(1 - y * y));
    }
}
