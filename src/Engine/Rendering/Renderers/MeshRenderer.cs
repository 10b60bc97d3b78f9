namespace Engine.Rendering;

/// <summary>
/// Draws a mesh: each of its slots with the material of that slot, or in its vertex colours alone where there
/// is none. Materials beyond the mesh's slots, such as an outline, draw the whole mesh again.
/// </summary>
public class MeshRenderer : Renderer
{
    private static readonly Material Plain = new() { Name = "Plain" };

    [Stored]
    public Mesh? mesh;

    /// <summary>
    /// Promises that the mesh, its materials and its place stay as they are, so that it can be merged and its
    /// light baked. Enabling or disabling a static renderer bakes the whole world again.
    /// </summary>
    [Stored]
    public bool isStatic;

    /// <summary>Lightmap texels to a metre on the large flat faces of a static renderer.</summary>
    [Stored]
    public float lightDetail = 20;

    [Stored]
    public bool castsShadows = true;

    protected override Bounds LocalBounds => mesh?.Bounds ?? default;

    /// <summary>A box that holds whatever the renderer may draw this frame.</summary>
    internal virtual Bounds CullingBounds => Bounds;

    internal Drawing.MovingLight Light { get; } = new();

    internal Material MaterialFor(int slot) => slot < MaterialSlots.Length ? MaterialSlots[slot] : Plain;
}
