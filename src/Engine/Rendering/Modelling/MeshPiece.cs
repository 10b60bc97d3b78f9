using System.Runtime.InteropServices;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Modelling;

/// <summary>
/// One shape, or a group of them, in a <see cref="ModelBuilder"/>. Every operation changes the piece in place
/// and returns it; a function is given each vertex's position as the operations before it left it.
/// </summary>
public sealed class MeshPiece
{
    private readonly List<Patch> patches;

    internal MeshPiece(List<Patch> patches) => this.patches = patches;

    public MeshPiece Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public MeshPiece Move(Vector3 offset) =>
        Reshape(point => point with { Position = point.Position + offset });

    /// <summary>Turns the piece about the origin by Euler angles in degrees.</summary>
    public MeshPiece Turn(float x, float y, float z) => Turn(new Vector3(x, y, z));

    public MeshPiece Turn(Vector3 euler) => Turn(Quaternion.FromEuler(euler));

    public MeshPiece Turn(Quaternion rotation) =>
        Reshape(point =>
            new(Vector3.Transform(point.Position, rotation), Vector3.Transform(point.Normal, rotation))
        );

    public MeshPiece Scale(float factor) => Scale(new Vector3(factor));

    public MeshPiece Scale(float x, float y, float z) => Scale(new Vector3(x, y, z));

    /// <summary>Scales the piece about the origin. A negative factor mirrors it.</summary>
    public MeshPiece Scale(Vector3 factors)
    {
        float handedness = factors.X * factors.Y * factors.Z < 0 ? -1 : 1;
        if (handedness < 0)
            patches.ForEach(patch => patch.ReverseWinding());
        Vector3 cofactors =
            new Vector3(factors.Y * factors.Z, factors.X * factors.Z, factors.X * factors.Y) * handedness;
        return Reshape(point =>
            new(point.Position * factors, Directions.UnitOr(point.Normal * cofactors, point.Normal))
        );
    }

    /// <summary>Bends the piece through a smooth function of position; its normals follow.</summary>
    public MeshPiece Warp(Func<Vector3, Vector3> warp) => Reshape(point => Warped(point, warp));

    /// <summary>Makes the piece face inwards, as the walls of a room or the lining of a mouth do.</summary>
    public MeshPiece InsideOut()
    {
        patches.ForEach(patch => patch.ReverseWinding());
        return Reshape(point => point with { Normal = -point.Normal });
    }

    /// <summary>Shades every triangle as a flat facet.</summary>
    public MeshPiece Flat()
    {
        patches.ForEach(patch => patch.Flatten());
        return this;
    }

    public MeshPiece Paint(Color color) => Paint(_ => color);

    public MeshPiece Paint(Func<Vector3, Color> paint) =>
        Edit(vertex => vertex with { Color = paint(vertex.Position) });

    /// <summary>Paints by texture coordinates, which on a sheet are its u and v.</summary>
    public MeshPiece Paint(Func<float, float, Color> paint) =>
        Edit(vertex => vertex with { Color = paint(vertex.Uv.X, vertex.Uv.Y) });

    /// <summary>Replaces the normals, as of a patch that is to be lit like the form it lies on, and turns the triangles that way.</summary>
    public MeshPiece Face(Func<Vector3, Vector3> normal)
    {
        Reshape(point => point with { Normal = normal(point.Position) });
        patches.ForEach(patch => patch.WindToNormals());
        return this;
    }

    /// <summary>Replaces the texture coordinates.</summary>
    public MeshPiece Map(Func<Vertex, Vector2> map) => Edit(vertex => vertex with { Uv = map(vertex) });

    /// <summary>Projects a repeating texture, <paramref name="size"/> metres across, along each face's nearest axis.</summary>
    public MeshPiece Tile(float size) =>
        Map(vertex =>
        {
            Vector3 facing = Vector3.Abs(vertex.Normal);
            Vector3 p = vertex.Position / size;
            if (facing.Y >= facing.X && facing.Y >= facing.Z)
                return new Vector2(p.X, p.Z);
            return new Vector2(facing.X > facing.Z ? p.Z : p.X, p.Y);
        });

    /// <summary>Draws the piece with the renderer's material of this slot.</summary>
    public MeshPiece Slot(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        patches.ForEach(patch => patch.Slot = slot);
        return this;
    }

    public MeshPiece Skin(int bone) => Skin(_ => BoneWeights.Of(bone));

    public MeshPiece Skin(Func<Vector3, BoneWeights> weigh)
    {
        foreach (Patch patch in patches)
            patch.Skin = [.. patch.Vertices.ConvertAll(vertex => weigh(vertex.Position))];
        return this;
    }

    /// <summary>
    /// Adds to the blend shape of this name: <paramref name="target"/> gives where a point lies at full weight.
    /// </summary>
    public MeshPiece Morph(string name, Func<Vector3, Vector3> target)
    {
        foreach (Patch patch in patches)
        {
            if (!patch.Morphs.TryGetValue(name, out SurfacePoint[]? points))
                points =
                [
                    .. patch.Vertices.ConvertAll(vertex => new SurfacePoint(vertex.Position, vertex.Normal)),
                ];
            patch.Morphs[name] = Array.ConvertAll(points, point => Warped(point, target));
        }
        return this;
    }

    /// <summary>
    /// Sets the blend shape of this name on a sheet: <paramref name="target"/> gives where each u and v
    /// lies at full weight. This can open what is closed to a line at rest. Normals stay as they are.
    /// </summary>
    public MeshPiece Morph(string name, Func<float, float, Vector3> target)
    {
        foreach (Patch patch in patches)
            patch.Morphs[name] =
            [
                .. patch.Vertices.ConvertAll(vertex => new SurfacePoint(
                    target(vertex.Uv.X, vertex.Uv.Y),
                    vertex.Normal
                )),
            ];
        return this;
    }

    private MeshPiece Reshape(Func<SurfacePoint, SurfacePoint> change)
    {
        foreach (Patch patch in patches)
            patch.Reshape(change);
        return this;
    }

    private MeshPiece Edit(Func<Vertex, Vertex> change)
    {
        foreach (Patch patch in patches)
        {
            foreach (ref Vertex vertex in CollectionsMarshal.AsSpan(patch.Vertices))
                vertex = change(vertex);
        }
        return this;
    }

    // The normal comes from warping two tangents, which unlike averaging faces leaves no seam.
    private static SurfacePoint Warped(SurfacePoint point, Func<Vector3, Vector3> warp)
    {
        const float Step = 1e-3f;
        (Vector3 tangent, Vector3 bitangent) = Directions.Across(point.Normal);
        Vector3 moved = warp(point.Position);
        Vector3 along = warp(point.Position + tangent * Step) - moved;
        Vector3 across = warp(point.Position + bitangent * Step) - moved;
        return new SurfacePoint(
            moved,
            Directions.UnitOr(Vector3.Cross(along / Step, across / Step), point.Normal)
        );
    }
}
