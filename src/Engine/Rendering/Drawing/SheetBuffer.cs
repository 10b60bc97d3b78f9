using System.Runtime.InteropServices;
using Engine.Imaging;
using Engine.Rendering.Meshes;
using Engine.UI.Drawing;

namespace Engine.Rendering.Drawing;

/// <summary>Gathers a frame's flat pictures in world space; neighbours with one texture share a draw.</summary>
internal sealed class SheetBuffer(List<BlendedDraw> draws)
{
    private readonly List<DrawVertex> vertices = [];
    private readonly List<int> indices = [];
    private Texture? texture;
    private bool isAdditive;

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Vector3 ViewRight { get; private set; }

    public Vector3 ViewUp { get; private set; }

    public void Begin(Transform view)
    {
        (ViewRight, ViewUp) = (view.Right, view.Up);
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Sets how the quads that follow are drawn.</summary>
    public void Use(Texture? texture, bool isAdditive) =>
        (this.texture, this.isAdditive) = (texture, isAdditive);

    /// <param name="right">The whole lower edge, from left to right.</param>
    /// <param name="up">The whole left edge, from bottom to top.</param>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Rect uv, Color color)
    {
        Pixel tint = Pixel.From(color);
        Vector3 corner = centre - (right + up) / 2;
        AddIndices([0, 1, 2, 2, 3, 0]);
        vertices.Add(new DrawVertex(corner, uv.Min, tint));
        vertices.Add(new DrawVertex(corner + up, new Vector2(uv.XMin, uv.YMax), tint));
        vertices.Add(new DrawVertex(corner + up + right, uv.Max, tint));
        vertices.Add(new DrawVertex(corner + right, new Vector2(uv.XMax, uv.YMin), tint));
    }

    /// <summary>Adds what a canvas has drawn. Shaped masks have no effect in the world.</summary>
    public void AddCanvas(DrawList list, in Matrix4x4 toWorld)
    {
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Kind != BatchKind.Draw)
                continue;
            Use(batch.Texture, isAdditive: false);
            AddIndices(list.Indices.Slice(batch.FirstIndex, batch.IndexCount));
        }
        foreach (DrawVertex vertex in list.Vertices)
            vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, toWorld) });
    }

    /// <summary>Adds triangles whose indices count from the next vertex.</summary>
    private void AddIndices(ReadOnlySpan<int> triangles)
    {
        if (
            draws is not [.., { Mesh: null } last]
            || last.Texture != texture
            || last.IsAdditive != isAdditive
        )
            draws.Add(new BlendedDraw(null, texture, isAdditive, new IndexRange(indices.Count, 0)));
        foreach (int index in triangles)
            indices.Add(vertices.Count + index);
        int start = draws[^1].Sheets.Start;
        draws[^1] = draws[^1] with { Sheets = new IndexRange(start, indices.Count - start) };
    }
}
