/*
 * Shrinks a mesh by half a pixel and surrounds it with a strip whose outer vertices are
 * transparent. Apply welds vertices into corners, since triangles may repeat a position under
 * several indices, then finds the sides that belong to one triangle only and sums their normals at
 * the corners. The shift and the strip both read the resulting mitres, so this order must hold.
 * The static collections are scratch space, so runs must not overlap.
 */
using System.Runtime.InteropServices;

namespace Engine.UI.Drawing;

/// <summary>
/// Gives a mesh's outline a rim one pixel wide that fades to nothing, which smooths curves at a fraction of
/// the cost of multisampling.
/// </summary>
internal static class EdgeSmoother
{
    // Vertices closer than this, in pixels, count as one corner.
    private const float WeldDistance = 1 / 61f;
    private const float LongestMitre = 2;

    private static readonly Dictionary<(int X, int Y), int> CornerAt = [];
    private static readonly List<int> CornerOfVertex = [];
    private static readonly List<Corner> Corners = [];
    /// <summary>
    /// Keyed by corner indices, the lower first, so that both directions of a side meet in one
    /// entry.
    /// </summary>
    private static readonly Dictionary<(int, int), Side> Sides = [];

    /// <param name="isTurned">Whether the mesh is drawn at an angle, so that its upright edges are slanted too.</param>
    public static void Apply(MeshBuilder mesh, float pixelsPerUnit, bool isTurned)
    {
        Weld(mesh, WeldDistance / pixelsPerUnit);
        FindSides(mesh);
        // MarkOutline stands first because it also fills the corner sums, which are needed even
        // when isTurned is true.
        if (!MarkOutline() && !isTurned)
            return;

        float halfPixel = 0.5f / pixelsPerUnit;
        var vertices = mesh.Vertices;
        // Only the vertices that Weld saw have a corner, so they move before the rim adds more.
        // Those off the outline have a zero mitre and stay put.
        for (int i = 0; i < vertices.Length; i++)
            vertices[i].Position -= Corners[CornerOfVertex[i]].Mitre * halfPixel;

        foreach (var side in Sides.Values)
        {
            if (!side.IsOutline)
                continue;

            int outerFrom = AddOuterVertex(mesh, side.From, halfPixel);
            int outerTo = AddOuterVertex(mesh, side.To, halfPixel);
            mesh.AddTriangle(side.From, side.To, outerTo);
            mesh.AddTriangle(outerTo, outerFrom, side.From);
        }
    }

    private static void Weld(MeshBuilder mesh, float cell)
    {
        CornerAt.Clear();
        CornerOfVertex.Clear();
        Corners.Clear();
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var key = (
                (int)MathF.Round(vertex.Position.X / cell),
                (int)MathF.Round(vertex.Position.Y / cell)
            );
            if (CornerAt.TryAdd(key, Corners.Count))
                Corners.Add(default);
            CornerOfVertex.Add(CornerAt[key]);
        }
    }

    private static void FindSides(MeshBuilder mesh)
    {
        Sides.Clear();
        var indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // Such a triangle may have a side of length zero, which has no direction to normalise.
            if (IsSameCorner(a, b) || IsSameCorner(b, c) || IsSameCorner(c, a))
                continue;

            AddSide(mesh, a, b, c);
            AddSide(mesh, b, c, a);
            AddSide(mesh, c, a, b);
        }
    }

    private static bool IsSameCorner(int a, int b) => CornerOfVertex[a] == CornerOfVertex[b];

    private static void AddSide(MeshBuilder mesh, int from, int to, int opposite)
    {
        var (a, b) = (CornerOfVertex[from], CornerOfVertex[to]);
        ref var side = ref CollectionsMarshal.GetValueRefOrAddDefault(
            Sides,
            a < b ? (a, b) : (b, a),
            out bool isShared
        );
        var vertices = mesh.Vertices;
        // A second triangle makes the side an inner one, and the entry stays so that a third still
        // finds it shared. A side with both ends transparent needs no fade.
        if (isShared || (vertices[from].Color.A <= 0 && vertices[to].Color.A <= 0))
        {
            side = default;
            return;
        }

        var along = Vector2.Normalize(vertices[to].Position - vertices[from].Position);
        var normal = new Vector2(along.Y, -along.X);
        // From (0, 0) to (1, 0) with the opposite vertex at (0, 1), the normal (0, -1) gives -1
        // and already points outwards. A positive result flips it, whatever the winding; zero
        // means a flat triangle, which has no outside.
        float inwardness = Vector2.Dot(normal, vertices[opposite].Position - vertices[from].Position);
        side = new Side(from, to, inwardness > 0 ? -normal : normal, IsOutline: inwardness != 0);
    }

    /// <summary>Whether any of the outline is slanted; upright rectangles are sharper without a rim.</summary>
    private static bool MarkOutline()
    {
        bool isSlanted = false;
        var corners = CollectionsMarshal.AsSpan(Corners);
        foreach (var side in Sides.Values)
        {
            if (!side.IsOutline)
                continue;

            isSlanted |= MathF.Abs(side.Outward.X * side.Outward.Y) > 1e-3f;
            corners[CornerOfVertex[side.From]].Add(side.Outward);
            corners[CornerOfVertex[side.To]].Add(side.Outward);
        }
        return isSlanted;
    }

    private static int AddOuterVertex(MeshBuilder mesh, int inner, float halfPixel)
    {
        var vertex = mesh.Vertices[inner];
        // The inner vertex has already moved in by half a pixel, so a whole pixel outwards ends
        // half a pixel beyond the old outline.
        vertex.Position += Corners[CornerOfVertex[inner]].Mitre * (2 * halfPixel);
        vertex.Color = vertex.Color with { A = 0 };
        return mesh.AddVertex(vertex);
    }

    private readonly record struct Side(int From, int To, Vector2 Outward, bool IsOutline);

    private struct Corner
    {
        private Vector2 normalSum;
        private int sideCount;

        /// <summary>The move that takes each side at this corner outwards by one.</summary>
        public readonly Vector2 Mitre
        {
            get
            {
                var mean = normalSum / Math.Max(sideCount, 1);
                // Normals (1, 0) and (0, 1) have the mean (0.5, 0.5) with squared length 0.5,
                // which gives (1, 1): one along each normal. The floor of 0.25 limits the length
                // to 2 at sharp corners and avoids dividing by zero when normals cancel out.
                return mean / MathF.Max(mean.LengthSquared(), 1 / (LongestMitre * LongestMitre));
            }
        }

        public void Add(Vector2 outward)
        {
            normalSum += outward;
            sideCount++;
        }
    }
}
