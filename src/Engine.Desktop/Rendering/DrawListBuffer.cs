using Engine.UI.Drawing;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A UI draw list on the graphics device. A shader finds the position at location 0, the UV at 1 and the colour,
/// not premultiplied, at 2.
/// </summary>
internal sealed class DrawListBuffer(GraphicsDevice device) : IDisposable
{
    private readonly MeshBuffer<DrawVertex> mesh = new(
        device,
        VertexField.Floats(3),
        VertexField.Floats(2),
        VertexField.UnitBytes(4)
    );

    private DrawList? uploaded;
    private int uploadedVersion;

    /// <summary>Does nothing when the buffer already holds the list as it is now.</summary>
    public void Upload(DrawList list)
    {
        if (list == uploaded && list.Version == uploadedVersion)
            return;
        (uploaded, uploadedVersion) = (list, list.Version);
        mesh.SetVertices(list.Vertices, changesOften: true);
        mesh.SetIndices(list.Indices, changesOften: true);
    }

    /// <summary>Draws a batch of the uploaded list with the current program, its texture on unit 0.</summary>
    public void Draw(DrawBatch batch)
    {
        device.Textures.Bind(batch.Texture);
        mesh.Draw(batch.FirstIndex, batch.IndexCount);
    }

    public void Dispose() => mesh.Dispose();
}
