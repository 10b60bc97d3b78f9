using Engine.Rendering.Drawing;
using Engine.Rendering.Meshes;
using Engine.Rendering.Renderers;

namespace Engine.Desktop.Rendering.World;

/// <summary>Keeps on the device a copy of each mesh being drawn, and of each skinned renderer's pose.</summary>
internal sealed class MeshCache(GraphicsDevice device) : IDisposable
{
    /// <summary>A mesh that is dropped without being destroyed must not stay on the device for ever.</summary>
    private const int FramesKeptUnused = 3600;

    private readonly Dictionary<EngineObject, Copy> copies = [];
    private long frame;

    /// <summary>The draw's vertices and what takes them into the world.</summary>
    public (MeshBuffer<Vertex> Buffer, Matrix4x4 ToWorld) For(in MeshDraw draw)
    {
        var skinned = draw.Renderer as SkinnedMeshRenderer;
        EngineObject owner = skinned is null ? draw.Mesh : skinned;
        if (!copies.TryGetValue(owner, out Copy? copy))
            copies[owner] = copy = new Copy(
                new(
                    device,
                    VertexField.Floats(3),
                    VertexField.Floats(3),
                    VertexField.Floats(2),
                    VertexField.Floats(4)
                )
            );

        // A skinned renderer changes its mesh when it passes its far height, and its pose brings the vertices.
        if (copy.Mesh != draw.Mesh)
        {
            copy.Mesh = draw.Mesh;
            copy.Buffer.SetIndices(draw.Mesh.Indices);
            if (skinned is null)
                copy.Buffer.SetVertices(draw.Mesh.Vertices);
        }
        if (skinned is not null && copy.LastUsed != frame)
            copy.Buffer.SetVertices(skinned.Pose(), changesOften: true);
        copy.LastUsed = frame;
        return (copy.Buffer, skinned is null ? draw.Renderer.Transform.LocalToWorld : Matrix4x4.Identity);
    }

    /// <summary>Frees the copies of what is gone.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach ((EngineObject owner, Copy copy) in copies)
        {
            if (!owner.IsDestroyed && frame - copy.LastUsed < FramesKeptUnused)
                continue;
            copy.Buffer.Dispose();
            copies.Remove(owner);
        }
    }

    public void Dispose()
    {
        foreach (Copy copy in copies.Values)
            copy.Buffer.Dispose();
    }

    private sealed class Copy(MeshBuffer<Vertex> buffer)
    {
        public MeshBuffer<Vertex> Buffer => buffer;

        public Mesh? Mesh { get; set; }

        public long LastUsed { get; set; }
    }
}
