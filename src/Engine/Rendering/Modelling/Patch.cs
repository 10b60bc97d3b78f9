using Engine.Rendering.Meshes;

namespace Engine.Rendering.Modelling;

/// <summary>The triangles of one shape while it is being modelled.</summary>
internal sealed class Patch
{
    public List<Vertex> Vertices { get; private set; } = [];
    public List<int> Indices { get; } = [];
    public int Slot { get; set; }
    public BoneWeights[]? Skin { get; set; }

    /// <summary>Where every vertex lies at the full weight of each blend shape.</summary>
    public Dictionary<string, SurfacePoint[]> Morphs => field ??= [];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        Vertices.Add(new Vertex(position, normal, uv, Color.White));
        return Vertices.Count - 1;
    }

    /// <summary>Adds a triangle, wound to face the way of its normals. One without area is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vector3 facing = Facing(a, b, c);
        if (facing.LengthSquared() < 1e-17f)
            return;
        bool agrees = Vector3.Dot(facing, Vertices[a].Normal + Vertices[b].Normal + Vertices[c].Normal) >= 0;
        Indices.Add(a);
        Indices.Add(agrees ? b : c);
        Indices.Add(agrees ? c : b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(c, d, a);
    }

    /// <summary>Joins two rows of <paramref name="cells"/> + 1 vertices each.</summary>
    public void Join(int row, int otherRow, int cells)
    {
        for (int i = 0; i < cells; i++)
            Quad(row + i, otherRow + i, otherRow + i + 1, row + i + 1);
    }

    public void Reshape(Func<SurfacePoint, SurfacePoint> change)
    {
        for (int i = 0; i < Vertices.Count; i++)
        {
            Vertex vertex = Vertices[i];
            (vertex.Position, vertex.Normal) = change(new SurfacePoint(vertex.Position, vertex.Normal));
            Vertices[i] = vertex;
        }
        foreach (SurfacePoint[] morph in Morphs.Values)
        {
            for (int i = 0; i < morph.Length; i++)
                morph[i] = change(morph[i]);
        }
    }

    /// <summary>Reverses the winding when the triangles, taken together, face against their normals.</summary>
    public void WindToNormals()
    {
        float agreement = 0;
        for (int i = 0; i < Indices.Count; i += 3)
            agreement += Vector3.Dot(
                Facing(Indices[i], Indices[i + 1], Indices[i + 2]),
                Vertices[Indices[i]].Normal
            );
        if (agreement < 0)
            ReverseWinding();
    }

    public void ReverseWinding()
    {
        for (int i = 0; i < Indices.Count; i += 3)
            (Indices[i + 1], Indices[i + 2]) = (Indices[i + 2], Indices[i + 1]);
    }

    /// <summary>Gives every triangle corners of its own, which face as it does.</summary>
    public void Flatten()
    {
        int[] sources = [.. Indices];
        var corners = new List<Vertex>(sources.Length);
        for (int i = 0; i < sources.Length; i++)
        {
            int first = i - i % 3;
            Vector3 normal = Vector3.Normalize(
                Facing(sources[first], sources[first + 1], sources[first + 2])
            );
            corners.Add(Vertices[sources[i]] with { Normal = normal });
            Indices[i] = i;
        }
        Vertices = corners;
        if (Skin is { } skin)
            Skin = Array.ConvertAll(sources, source => skin[source]);
        foreach ((string name, SurfacePoint[] morph) in new Dictionary<string, SurfacePoint[]>(Morphs))
            Morphs[name] =
            [
                .. Indices.ConvertAll(i => morph[sources[i]] with { Normal = corners[i].Normal }),
            ];
    }

    private Vector3 Facing(int a, int b, int c) =>
        Vector3.Cross(
            Vertices[b].Position - Vertices[a].Position,
            Vertices[c].Position - Vertices[a].Position
        );
}
