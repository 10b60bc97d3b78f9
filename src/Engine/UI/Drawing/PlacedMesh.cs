/*
 * Transforms a mesh's vertices into the renderer's format and cuts its triangles along each clip
 * edge in turn. Place refills both lists; Cut tests the bounding box first and splits triangles
 * only if that does not settle the matter. Cutting replaces indices and appends vertices where
 * sides cross the edge, but removes no vertex, so some may end up unreferenced.
 */
using System.Runtime.InteropServices;
using Engine.Imaging;

namespace Engine.UI.Drawing;

/// <summary>A mesh moved into a draw list's space, tinted and clipped. It is kept until one of those changes.</summary>
public sealed class PlacedMesh
{
    private readonly List<DrawVertex> vertices = [];
    private readonly List<int> indices = [];

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Texture? Texture { get; private set; }

    /// <summary>
    /// Min and Max bound the vertices as they were before clipping. For a mesh without vertices,
    /// Min stays above Max.
    /// </summary>
    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    /// <summary>Replaces the content. A null texture draws the vertex colours alone.</summary>
    public void Place(
        MeshBuilder mesh,
        Texture? texture,
        in Matrix4x4 placement,
        Color tint,
        ReadOnlySpan<ClipEdge> clip
    )
    {
        Texture = texture;
        vertices.Clear();
        MeshRoom.ForVertices(vertices, mesh.Vertices.Length);
        indices.Clear();
        MeshRoom.ForIndices(indices, mesh.Indices.Length);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var position = Vector3.Transform(new Vector3(vertex.Position, 0), placement);
            vertices.Add(
                new DrawVertex(
                    position,
                    texture is null ? default : vertex.Uv,
                    Pixel.From(vertex.Color * tint)
                )
            );
            min = Vector2.Min(min, position.XY);
            max = Vector2.Max(max, position.XY);
        }
        (Min, Max) = (min, max);

        indices.AddRange(mesh.Indices);
        foreach (var edge in clip)
        {
            if (indices.Count > 0)
                Cut(edge);
        }
    }

    private void Cut(ClipEdge edge)
    {
        // Picks the box corner of least depth, then the one of greatest. For an Inward of (1, 0)
        // these are (Min.X, Max.Y) and (Max.X, Min.Y): if the first is inside, nothing is cut, and
        // if the second is not, nothing remains.
        var facesUp = Vector2.GreaterThan(edge.Inward, Vector2.Zero);
        if (edge.Depth(Vector2.ConditionalSelect(facesUp, Min, Max)) >= 0)
            return;
        if (edge.Depth(Vector2.ConditionalSelect(facesUp, Max, Min)) <= 0)
        {
            indices.Clear();
            return;
        }

        // The parts are appended behind the old triangles, which then go all at once. The count is
        // fixed beforehand so that the loop does not cut its own output.
        int uncut = indices.Count;
        for (int first = 0; first < uncut; first += 3)
            AddInsidePart([indices[first], indices[first + 1], indices[first + 2]], edge);
        indices.RemoveRange(0, uncut);
    }

    private void AddInsidePart(ReadOnlySpan<int> triangle, ClipEdge edge)
    {
        // An edge crosses at most two sides, so two inside corners and two crossings are the most
        // that can remain.
        Span<int> kept = stackalloc int[4];
        int count = 0;
        for (int corner = 0; corner < 3; corner++)
        {
            var from = vertices[triangle[corner]];
            var to = vertices[triangle[(corner + 1) % 3]];
            float fromDepth = edge.Depth(from.Position.XY);
            float toDepth = edge.Depth(to.Position.XY);
            if (fromDepth >= 0)
                kept[count++] = triangle[corner];
            if (fromDepth >= 0 != toDepth >= 0)
            {
                kept[count++] = vertices.Count;
                // Always from the inside outwards, so that two triangles cut a shared side at the same point.
                vertices.Add(
                    fromDepth >= 0
                        ? Crossing(from, fromDepth, to, toDepth)
                        : Crossing(to, toDepth, from, fromDepth)
                );
            }
        }

        // Fans out from the first kept vertex. With only corner 1 outside, corner 0, crossings P
        // and Q, and corner 2 are kept, giving 0-P-Q and 0-Q-2. An empty list adds nothing.
        for (int i = 2; i < count; i++)
        {
            indices.Add(kept[0]);
            indices.Add(kept[i - 1]);
            indices.Add(kept[i]);
        }
    }

    private static DrawVertex Crossing(
        DrawVertex inside,
        float insideDepth,
        DrawVertex outside,
        float outsideDepth
    )
    {
        // Depths of 3 and -1 give 0.75. The divisor is above zero, because the inside depth is at
        // least zero and the outside one below it.
        float t = insideDepth / (insideDepth - outsideDepth);
        return new DrawVertex(
            Vector3.Lerp(inside.Position, outside.Position, t),
            Vector2.Lerp(inside.Uv, outside.Uv, t),
            Pixel.From(Color.Lerp(inside.Color.ToColor(), outside.Color.ToColor(), t))
        );
    }
}
