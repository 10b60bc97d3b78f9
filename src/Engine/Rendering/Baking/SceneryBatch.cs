using System.Runtime.InteropServices;
using Engine.Imaging;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Baking;

/// <summary>The scenery that one draw call can show, in runs that are culled and ordered one by one.</summary>
public sealed class SceneryBatch(Texture? texture, bool usesLightmap)
{
    private readonly List<Run> runs = [];
    private readonly List<IndexRange> visible = [];

    public Texture? Texture => texture;

    public bool UsesLightmap => usesLightmap;

    /// <summary>The runs in view, nearest first, so that hidden pixels are rejected before they are shaded.</summary>
    public ReadOnlySpan<IndexRange> Visible => CollectionsMarshal.AsSpan(visible);

    internal void Add(IndexRange range, Bounds bounds) => runs.Add(new Run(range, bounds, 0));

    internal void Cull(in Frustum frustum, Vector3 eye)
    {
        Span<Run> all = CollectionsMarshal.AsSpan(runs);
        foreach (ref Run run in all)
            run.Distance = Vector3.DistanceSquared(eye, run.Bounds.Center);
        all.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        visible.Clear();
        foreach (ref Run run in all)
        {
            if (frustum.Overlaps(run.Bounds))
                visible.Add(run.Range);
        }
    }

    private record struct Run(IndexRange Range, Bounds Bounds, float Distance);
}
