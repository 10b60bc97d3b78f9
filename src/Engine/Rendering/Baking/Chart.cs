using System.Buffers;
using System.Runtime.CompilerServices;
using Engine.Imaging;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Baking;

/// <summary>
/// The rectangle of the lightmap that covers one flat face. Its outermost texels lie on the face's edges, so
/// filtering never reaches into a neighbour.
/// </summary>
internal sealed class Chart
{
    /// <summary>Three texels each way hold every ray pattern once.</summary>
    private const int Window = 3;
    private const int MostTexels = 512;

    /// <summary>Keeps samples on an edge out of the wall that the face meets there.</summary>
    private const float Inset = 0.006f;

    private readonly Vector3 origin;
    private readonly Vector3 across;
    private readonly Vector3 up;
    private readonly Vector3 normal;
    private readonly Vector2 size;

    /// <param name="across">A direction in the face, which the rectangle's rows follow.</param>
    public Chart(ReadOnlySpan<Vector3> corners, Vector3 normal, Vector3 across, float texelsPerMetre)
    {
        (this.normal, this.across, up) = (normal, across, Vector3.Cross(normal, across));
        Vector2 min = default;
        Vector2 max = default;
        origin = corners[0];
        foreach (Vector3 corner in corners)
        {
            min = Vector2.Min(min, InPlane(corner));
            max = Vector2.Max(max, InPlane(corner));
        }
        origin += across * min.X + up * min.Y;
        size = Vector2.Max(max - min, new Vector2(1e-5f));
        Width = Math.Clamp((int)(size.X * texelsPerMetre) + 2, Window, MostTexels);
        Height = Math.Clamp((int)(size.Y * texelsPerMetre) + 2, Window, MostTexels);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The chart's first texel in the lightmap.</summary>
    public (int X, int Y) Place { get; set; }

    /// <summary>Where a point of the face lies in the lightmap, in texels.</summary>
    public Vector2 TexelAt(Vector3 point) =>
        InPlane(point) / size * new Vector2(Width - 1, Height - 1)
        + new Vector2(Place.X + 0.5f, Place.Y + 0.5f);

    /// <summary>Lights a band of rows, so that several threads can share a large chart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bake(
        int firstRow,
        int endRow,
        Illumination illumination,
        Span<Pixel> lightmap,
        int lightmapWidth
    )
    {
        int low = WindowStart(firstRow, Height);
        int high = WindowStart(endRow - 1, Height) + Window;
        var samples = ArrayPool<(Vector3 Soft, Vector3 Sun)>.Shared.Rent((high - low) * Width);
        for (int y = low; y < high; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int pattern = y % Window * Window + x % Window;
                samples[(y - low) * Width + x] = (
                    illumination.SoftLight(PointAt(x, y), pattern),
                    illumination.Sunlight(PointAt(x, y), pattern)
                );
            }
        }

        for (int y = firstRow; y < endRow; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector3 sun = samples[(y - low) * Width + x].Sun;
                Vector3 soft = default;
                bool isSunEdge = false;
                int corner = (WindowStart(y, Height) - low) * Width + WindowStart(x, Width);
                for (int i = 0; i < Illumination.Patterns; i++)
                {
                    var sample = samples[corner + i / Window * Width + i % Window];
                    soft += sample.Soft / Illumination.Patterns;
                    isSunEdge |= sample.Sun != sun;
                }
                Vector3 light = soft + (isSunEdge ? SunOverTexel(x, y, illumination) : sun);
                lightmap[(Place.Y + y) * lightmapWidth + Place.X + x] = Illumination.ToPixel(
                    Illumination.Exposed(light)
                );
            }
        }
        ArrayPool<(Vector3, Vector3)>.Shared.Return(samples);
    }

    private static int WindowStart(int texel, int count) => Math.Clamp(texel - 1, 0, count - Window);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 SunOverTexel(int x, int y, Illumination illumination)
    {
        Vector3 light = default;
        for (int i = 0; i < Illumination.Patterns; i++)
            light += illumination.Sunlight(PointAt(x + (i % Window - 1) / 2f, y + (i / Window - 1) / 2f), i);
        return light / Illumination.Patterns;
    }

    private Vector2 InPlane(Vector3 point) =>
        new(Vector3.Dot(point - origin, across), Vector3.Dot(point - origin, up));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private SurfacePoint PointAt(float x, float y)
    {
        Vector2 margin = Vector2.MinNative(new Vector2(Inset), size / 2);
        Vector2 at = Vector2.ClampNative(
            new Vector2(x / (Width - 1), y / (Height - 1)) * size,
            margin,
            size - margin
        );
        return new SurfacePoint(origin + across * at.X + up * at.Y, normal);
    }
}
