/*
 * Builds the merged mesh, its batches and its lightmap in the constructor, in an order that
 * matters. Parts are prepared first, because the blockers, charts and vertex counts come from
 * them; then the ray scene is built and the charts are packed, which fixes the lightmap's height.
 * Only then do jobs bake texels and vertices in parallel, while AddRun has already filed each
 * part's indices under a batch.
 */
using System.Linq;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Engine.Imaging;
using Engine.Rendering.Lighting;
using Engine.Rendering.Meshes;
using Engine.Rendering.Renderers;

namespace Engine.Rendering.Baking;

/// <summary>
/// All static renderers merged into one mesh and a few batches, with light, soft shadows and contact shade
/// traced once on every core: into a lightmap for large faces and into the vertex colours for the rest.
/// </summary>
public sealed class Scenery
{
    private const int LightmapWidth = 1024;
    private const int RowsPerJob = 32;
    private const int VerticesPerJob = 512;

    private readonly SceneryVertex[] vertices;
    private readonly List<int> indices = [];
    private readonly List<SceneryBatch> batches = [];

    internal Scenery(IEnumerable<MeshRenderer> renderers, IEnumerable<Light> lights, Ambience ambience)
    {
        SceneryPart[] parts = [.. renderers.SelectMany(PartsOf)];
        Parallel.ForEach(parts, part => part.Prepare());

        List<Vector3> blockers = [];
        // Parts that are unlit or cast no shadows are still drawn, but rays pass through them.
        foreach (SceneryPart part in parts.Where(part => part.IsLit && part.Renderer.castsShadows))
            part.AddCornersTo(blockers);
        Illumination = new Illumination(new RayScene(CollectionsMarshal.AsSpan(blockers)), lights, ambience);

        Chart[] charts = [.. parts.SelectMany(part => part.Charts).OrderByDescending(chart => chart.Height)];
        Vector2 lightmapSize = new(LightmapWidth, Pack(charts));
        // Traced straight into the pixels that the texture takes over, so that the large picture is never held twice.
        var texels = new Pixel[LightmapWidth * (int)lightmapSize.Y];
        vertices = new SceneryVertex[parts.Sum(part => part.Vertices.Count)];

        List<Action> jobs = [.. charts.SelectMany(chart => JobsFor(chart, texels))];
        int firstVertex = 0;
        foreach (SceneryPart part in parts)
        {
            // Passing firstVertex as an argument gives each job its own part's value. A lambda
            // written here would capture the running variable, which has reached the total before
            // any job starts.
            jobs.AddRange(JobsFor(part, firstVertex, lightmapSize));
            AddRun(part, part.VertexLitIndices, firstVertex, usesLightmap: false);
            AddRun(part, part.ChartedIndices, firstVertex, usesLightmap: true);
            firstVertex += part.Vertices.Count;
        }
        // Returns only when all jobs are done, so the texture below gets finished pixels.
        Parallel.Invoke([.. jobs]);
        Lightmap = new Texture2D(texels, LightmapWidth) { Name = "Lightmap", KeepsPixels = false };

        // The dearest pixels go last, when most of what hides them has been drawn.
        batches = [.. batches.OrderBy(batch => batch.Texture is not null)];
    }

    public ReadOnlySpan<SceneryVertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<SceneryBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public Texture2D Lightmap { get; }

    internal Illumination Illumination { get; }

    private static IEnumerable<SceneryPart> PartsOf(MeshRenderer renderer)
    {
        if (renderer.mesh is not { } mesh)
            yield break;
        for (int slot = 0; slot < mesh.Slots.Length; slot++)
        {
            // Slots left out here are neither merged nor able to block light.
            if (mesh.Slots[slot].Count > 0 && renderer.MaterialFor(slot) is { CanMerge: true } material)
                yield return new SceneryPart(renderer, mesh, mesh.Slots[slot], material);
        }
    }

    /// <summary>Lays the charts, tallest first, on shelves and gives the height that they take.</summary>
    private static int Pack(Chart[] charts)
    {
        (int x, int y, int top) = (0, 0, 1);
        // Charts of 600x40, 500x30 and 400x20 go to (0, 0), (0, 40) and (500, 40), and the height
        // is 70. Since top starts at 1, a scene without charts still gets a lightmap of one row.
        foreach (Chart chart in charts)
        {
            if (x + chart.Width > LightmapWidth)
                (x, y) = (0, top);
            chart.Place = (x, y);
            x += chart.Width;
            top = Math.Max(top, y + chart.Height);
        }
        return top;
    }

    private IEnumerable<Action> JobsFor(Chart chart, Pixel[] texels) =>
        Slices(chart.Height, RowsPerJob)
            .Select<(int Start, int End), Action>(rows =>
                () => chart.Bake(rows.Start, rows.End, Illumination, texels, LightmapWidth)
            );

    /// <summary>
    /// The part counts from its own first vertex, the shared array from firstVertex: with 1000 and
    /// a slice of 512..700, the job writes vertices 1512 to 1699. Slices do not overlap, so no lock
    /// is needed.
    /// </summary>
    private IEnumerable<Action> JobsFor(SceneryPart part, int firstVertex, Vector2 lightmapSize) =>
        Slices(part.Vertices.Count, VerticesPerJob)
            .Select<(int Start, int End), Action>(slice =>
                () =>
                    part.Bake(
                        slice.Start,
                        vertices.AsSpan(firstVertex + slice.Start, slice.End - slice.Start),
                        Illumination,
                        lightmapSize
                    )
            );

    /// <summary>
    /// The last slice takes the remainder: 70 rows by 32 give 0..32, 32..64 and 64..70. A count of
    /// 0 gives none.
    /// </summary>
    private static IEnumerable<(int Start, int End)> Slices(int count, int length)
    {
        for (int start = 0; start < count; start += length)
            yield return (start, Math.Min(count, start + length));
    }

    private void AddRun(SceneryPart part, List<int> run, int firstVertex, bool usesLightmap)
    {
        if (run.Count == 0)
            return;
        Texture? texture = part.Material.texture;
        SceneryBatch? batch = batches.Find(batch =>
            batch.Texture == texture && batch.UsesLightmap == usesLightmap
        );
        if (batch is null)
            batches.Add(batch = new SceneryBatch(texture, usesLightmap));
        // Must come before the loop, because indices.Count is where the run will start. The bounds
        // are those of the whole part, even if it is divided between two batches.
        batch.Add(new IndexRange(indices.Count, run.Count), part.Extent.Bounds);
        foreach (int index in run)
            indices.Add(firstVertex + index);
    }
}
