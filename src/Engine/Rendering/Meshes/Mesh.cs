namespace Engine.Rendering.Meshes;

/// <summary>
/// Triangles, clockwise when seen from the front, in one run for each material slot. A mesh never changes
/// once it is built (see <see cref="Modelling.ModelBuilder"/>), so any number of renderers can share it.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;
    private readonly IndexRange[] slots;
    private readonly BoneWeights[] skin;
    private readonly BlendShape[] blendShapes;

    internal Mesh(
        Vertex[] vertices,
        int[] indices,
        IndexRange[] slots,
        BoneWeights[] skin,
        BlendShape[] blendShapes
    )
    {
        this.vertices = vertices;
        this.indices = indices;
        this.slots = slots;
        this.skin = skin;
        this.blendShapes = blendShapes;

        Extent extent = Extent.Empty;
        foreach (ref readonly Vertex vertex in Vertices)
            extent = extent.With(vertex.Position);
        Bounds = extent.Bounds;
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public ReadOnlySpan<IndexRange> Slots => slots;

    /// <summary>One entry a vertex, or none when the mesh has no skin.</summary>
    public ReadOnlySpan<BoneWeights> Skin => skin;
    public ReadOnlySpan<BlendShape> BlendShapes => blendShapes;
    public Bounds Bounds { get; }

    /// <summary>The index of the blend shape of exactly this name, or -1.</summary>
    public int BlendShapeIndex(string name)
    {
        for (int i = 0; i < blendShapes.Length; i++)
        {
            if (blendShapes[i].Name == name)
                return i;
        }
        return -1;
    }
}
