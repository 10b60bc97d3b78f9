using System.Runtime.InteropServices;

namespace Engine.UI.Drawing;

/// <summary>The triangles of one graphic, in its local space. Either winding is drawn.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>The whole of a texture.</summary>
    public static Rect FullUv => new(0, 0, 1, 1);

    /// <summary>Writable, so that an effect can move and recolour what is there.</summary>
    public Span<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public Span<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int AddVertex(MeshVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv = default) =>
        AddVertex(new MeshVertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds four corners as the triangles 0-1-2 and 2-3-0.</summary>
    public void AddQuad(ReadOnlySpan<MeshVertex> corners) => AddTriangles(corners[..4], [0, 1, 2, 2, 3, 0]);

    public void AddRect(Rect rect, Color color) => AddRect(rect, color, FullUv);

    public void AddRect(Rect rect, Color color, Rect uv) =>
        AddQuad([
            new(rect.Min, color, uv.Min),
            new(new Vector2(rect.XMin, rect.YMax), color, new Vector2(uv.XMin, uv.YMax)),
            new(rect.Max, color, uv.Max),
            new(new Vector2(rect.XMax, rect.YMin), color, new Vector2(uv.XMax, uv.YMin)),
        ]);

    /// <summary>Adds vertices with the triangles between them, whose indices count from the first of these.</summary>
    public void AddTriangles(ReadOnlySpan<MeshVertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        MeshRoom.ForIndices(indices, indices.Count + newIndices.Length);
        MeshRoom.ForVertices(vertices, vertices.Count + newVertices.Length);
        foreach (int index in newIndices)
            indices.Add(vertices.Count + index);
        vertices.AddRange(newVertices);
    }
}
