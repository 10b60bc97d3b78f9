using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Imaging;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Renderers;

namespace Engine.Rendering.Baking;

/// <summary>
/// One material slot of a static renderer, in world space, sorted into large flat faces, which get a chart in
/// the lightmap, and the rest, which is lit at its vertices.
/// </summary>
internal sealed class SceneryPart(MeshRenderer renderer, Mesh mesh, IndexRange range, Material material)
{
    /// <summary>A face shorter than this many texels is served as well by the light at its corners.</summary>
    private const float ShortestChart = 7;

    private readonly Matrix4x4 toWorld = renderer.Transform.LocalToWorld;

    public MeshRenderer Renderer => renderer;

    public Material Material => material;

    public List<(Vertex Vertex, Chart? Chart)> Vertices { get; } = [];

    public List<Chart> Charts { get; } = [];

    public List<int> VertexLitIndices { get; } = [];

    public List<int> ChartedIndices { get; } = [];

    public Extent Extent { get; private set; } = Extent.Empty;

    public bool IsLit => material.shading == Shading.Lit;

    /// <summary>Does the sorting, on any thread.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Prepare()
    {
        Vertex[] placed = Place();
        int[] indices = mesh.Indices.Slice(range.Start, range.Count).ToArray();
        if (toWorld.GetDeterminant() < 0)
            Array.Reverse(indices);

        var shared = new int[placed.Length];
        Array.Fill(shared, -1);
        for (int start = 0, end; start < indices.Length; start = end)
        {
            end = FaceEnd(placed, indices, start, out Vector3 normal);
            ReadOnlySpan<int> face = indices.AsSpan(start..end);
            if (ChartFor(placed, face, normal) is { } chart)
            {
                Charts.Add(chart);
                foreach (int index in face)
                    ChartedIndices.Add(Add(placed[index], chart));
                continue;
            }
            foreach (int index in face)
                VertexLitIndices.Add(
                    shared[index] >= 0 ? shared[index] : shared[index] = Add(placed[index], null)
                );
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddCornersTo(List<Vector3> corners)
    {
        var vertices = CollectionsMarshal.AsSpan(Vertices);
        foreach (List<int> indices in (ReadOnlySpan<List<int>>)[VertexLitIndices, ChartedIndices])
        {
            foreach (int index in indices)
                corners.Add(vertices[index].Vertex.Position);
        }
    }

    /// <summary>Writes the finished vertices, once the charts have their places.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bake(int first, Span<SceneryVertex> baked, Illumination illumination, Vector2 lightmapSize)
    {
        for (int i = 0; i < baked.Length; i++)
        {
            (Vertex vertex, Chart? chart) = Vertices[first + i];
            Color color = vertex.Color * material.color;
            Vector3 light =
                IsLit && chart is null
                    ? Illumination.Exposed(illumination.AtVertex(new(vertex.Position, vertex.Normal)))
                    : new Vector3(chart is null ? 0.5f : 1);
            Vector3 glow = new Vector3(material.Glow.R, material.Glow.G, material.Glow.B) / 2;
            Vector3 normal = (vertex.Normal + Vector3.One) / 2;
            baked[i] = new SceneryVertex(
                vertex.Position,
                vertex.Uv,
                chart?.TexelAt(vertex.Position) / lightmapSize ?? default,
                Illumination.ToPixel(new Vector3(color.R, color.G, color.B) * light + glow),
                Pixel.From(new Color(normal.X, normal.Y, normal.Z, material.gloss))
            );
        }
    }

    /// <summary>The end of the run of triangles from <paramref name="start"/> that touch and lie in one plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int FaceEnd(Vertex[] vertices, int[] indices, int start, out Vector3 normal)
    {
        normal = NormalAt(start);
        int end = start + 3;
        while (end < indices.Length && Vector3.Dot(NormalAt(end), normal) > 0.99999f && Touches(end))
            end += 3;
        return end;

        Vector3 NormalAt(int i)
        {
            Vector3 corner = vertices[indices[i]].Position;
            return Directions.UnitOr(
                Vector3.Cross(
                    vertices[indices[i + 1]].Position - corner,
                    vertices[indices[i + 2]].Position - corner
                ),
                Vector3.UnitY
            );
        }

        // Triangles of a fan meet in a point without sharing a vertex, hence the comparison of positions.
        bool Touches(int i)
        {
            for (int earlier = i - 1; earlier >= start; earlier--)
            {
                Vector3 point = vertices[indices[earlier]].Position;
                if (
                    point == vertices[indices[i]].Position
                    || point == vertices[indices[i + 1]].Position
                    || point == vertices[indices[i + 2]].Position
                )
                    return true;
            }
            return false;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Chart? ChartFor(Vertex[] vertices, ReadOnlySpan<int> face, Vector3 normal)
    {
        // Shine and glow are added at the vertices, after the light.
        if (!IsLit || material.gloss > 0 || material.Glow != Color.Black)
            return null;

        Extent extent = Extent.Empty;
        bool isFlat = true;
        foreach (int index in face)
        {
            extent = extent.With(vertices[index].Position);
            isFlat &= Vector3.Dot(vertices[index].Normal, normal) > 0.999f;
        }

        // A chart shades a facet of a curve flat, which pays only on a long one.
        if (extent.Size.Length() * renderer.lightDetail < ShortestChart * (isFlat ? 1 : 4))
            return null;

        Vector3[] corners = [.. face.ToArray().Select(index => vertices[index].Position)];
        Vector3[] edges = [corners[1] - corners[0], corners[2] - corners[1], corners[0] - corners[2]];

        // The middle edge of half a rectangle is its long side, which gives the tightest chart.
        Array.Sort(edges, (a, b) => a.LengthSquared().CompareTo(b.LengthSquared()));
        return new Chart(
            corners,
            normal,
            Directions.UnitOr(edges[1], Directions.Across(normal).Tangent),
            renderer.lightDetail
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vertex[] Place()
    {
        Matrix4x4.Invert(toWorld, out Matrix4x4 inverse);
        Matrix4x4 normalToWorld = Matrix4x4.Transpose(inverse);
        Vertex[] placed = mesh.Vertices.ToArray();
        foreach (ref Vertex vertex in placed.AsSpan())
        {
            vertex.Position = Vector3.Transform(vertex.Position, toWorld);
            vertex.Normal = Directions.UnitOr(
                Vector3.TransformNormal(vertex.Normal, normalToWorld),
                Vector3.UnitY
            );
        }
        return placed;
    }

    private int Add(Vertex vertex, Chart? chart)
    {
        Extent = Extent.With(vertex.Position);
        Vertices.Add((vertex, chart));
        return Vertices.Count - 1;
    }
}
