using System.Diagnostics.CodeAnalysis;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Renderers;

/// <summary>
/// Draws a mesh: each of its slots with the material of that slot, or in its vertex colours alone where there
/// is none. Materials beyond the mesh's slots, such as an outline, draw the whole mesh again.
/// </summary>
public class MeshRenderer : Renderer
{
    private static readonly Material Plain = new() { Name = "Plain" };

    /// <summary>
    /// How much taller than <see cref="farHeight"/> a renderer that draws its far mesh must grow before it draws its
    /// own again, so that one standing at the boundary does not flicker between them.
    /// </summary>
    private const float Hysteresis = 0.1f;

    [Stored]
    public Mesh? mesh;

    /// <summary>
    /// A coarser copy of <see cref="mesh"/>, drawn instead while the renderer stands less than
    /// <see cref="farHeight"/> pixels tall on screen. It has the same slots, and under a skin the same bones and the
    /// same blend shapes in the same order. Its bounds are taken to be those of the mesh.
    /// </summary>
    [Stored]
    public Mesh? farMesh;

    /// <summary>The height on screen, in pixels of the display, below which <see cref="farMesh"/> is drawn.</summary>
    [Stored]
    public float farHeight;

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

    /// <summary>The mesh that the main camera draws now: <see cref="farMesh"/> from afar, else <see cref="mesh"/>.</summary>
    public Mesh? DrawnMesh => IsFar && farMesh.IsAlive() ? farMesh : mesh;

    internal Drawing.MovingLight Light { get; } = new();

    /// <summary>Whether the last view that drew the renderer saw it small enough for its far mesh.</summary>
    private bool IsFar { get; set; }

    /// <summary>Whether a view in which the renderer stands so many pixels tall draws its far mesh.</summary>
    [MemberNotNullWhen(true, nameof(farMesh))]
    internal bool ChoosesFar(float pixelsTall) =>
        IsFar = farMesh.IsAlive() && pixelsTall < farHeight * (IsFar ? 1 + Hysteresis : 1);

    internal Material MaterialFor(int slot) => slot < MaterialSlots.Length ? MaterialSlots[slot] : Plain;
}
