using System.Linq;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Modelling;

/// <summary>
/// Art written in code: add shapes, place and paint the pieces that come back, then <see cref="Build"/>.
/// <code>m.Cylinder(0.4f, 0.03f).Move(0, 0.72f, 0).Paint(oak);</code>
/// </summary>
/// <remarks>
/// A builder with a <see cref="Detail"/> below 1 makes a coarser copy of the same model, to be drawn from afar: the
/// same code adds the same pieces, skins, paints and morphs, with fewer sides on each.
/// </remarks>
public sealed class ModelBuilder
{
    private readonly List<Patch> patches = [];
    private readonly float detail = 1;

    /// <summary>
    /// The share of their sides that round shapes get: 1, as asked for, or less. A sheet's columns and rows and a
    /// lathe's or tube's profile are the caller's to lessen, through <see cref="Divisions"/>, since they often carry
    /// edges and the layers that lie on a form must keep clear of it.
    /// </summary>
    public float Detail
    {
        get => detail;
        init
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1);
            detail = value;
        }
    }

    /// <summary>
    /// A count of divisions as <see cref="Detail"/> leaves it: never more than asked for, nor fewer than
    /// <paramref name="minimum"/>, below which the shape would lose its form.
    /// </summary>
    public int Divisions(int count, int minimum = 4) =>
        detail >= 1 ? count : Math.Min(count, Math.Max(minimum, (int)MathF.Round(count * detail)));

    /// <summary>Everything added so far.</summary>
    public MeshPiece All => new([.. patches]);

    /// <summary>A box about the origin, its edges cut back by <paramref name="bevel"/>.</summary>
    public MeshPiece Box(Vector3 size, float bevel = 0) => Add(Shapes.Box(size, bevel));

    /// <summary>A box between two opposite corners.</summary>
    public MeshPiece Box(Vector3 from, Vector3 to, float bevel = 0) =>
        Box(Vector3.Abs(to - from), bevel).Move((from + to) / 2);

    /// <summary>A soft box about the origin, with <paramref name="steps"/> facets round each edge.</summary>
    public MeshPiece RoundedBox(Vector3 size, float radius, int steps = 2) =>
        Add(Shapes.RoundedBox(size, radius, Divisions(steps, 1)));

    /// <summary>An upright rectangle about the origin that faces -z and carries a whole texture.</summary>
    public MeshPiece Quad(float width, float height) =>
        Surface(1, 1, (u, v) => new Vector3((u - 0.5f) * width, (v - 0.5f) * height, 0));

    /// <summary>A sphere about the origin.</summary>
    public MeshPiece Sphere(float radius, int sides = 12, int rings = 8) =>
        Add(Shapes.Lathe(Contour.Arc(default, radius, -90, 90, Divisions(rings)), Divisions(sides)));

    /// <summary>A closed cylinder that stands on the origin.</summary>
    public MeshPiece Cylinder(float radius, float height, int sides = 12) =>
        Cone(radius, radius, height, sides);

    /// <summary>A closed cone, cut off or not, that stands on the origin.</summary>
    public MeshPiece Cone(float bottomRadius, float topRadius, float height, int sides = 12) =>
        Lathe(Contour.Of((0, 0), (bottomRadius, 0), (topRadius, height), (0, height)), sides);

    public MeshPiece Capsule(Vector3 from, Vector3 to, float radius) => Capsule(from, to, radius, radius);

    /// <summary>A rod with round ends about two points; <paramref name="lengthSteps"/> lets a skin bend it.</summary>
    public MeshPiece Capsule(
        Vector3 from,
        Vector3 to,
        float fromRadius,
        float toRadius,
        int sides = 10,
        int lengthSteps = 1
    )
    {
        float length = Vector3.Distance(from, to);
        int capSteps = Math.Max(2, Divisions(sides) / 3);
        Vector2[] profile =
        [
            .. Contour.Arc(default, fromRadius, -90, 0, capSteps),
            .. Enumerable
                .Range(1, lengthSteps - 1)
                .Select(i => Vector2.Lerp(new(fromRadius, 0), new(toRadius, length), (float)i / lengthSteps)),
            .. Contour.Arc(new Vector2(0, length), toRadius, 0, 90, capSteps),
        ];
        Vector3 axis = Directions.UnitOr(to - from, Vector3.UnitY);
        Vector3 hinge = Directions.UnitOr(Vector3.Cross(Vector3.UnitY, axis), Vector3.UnitX);
        return Lathe(profile, sides)
            .Turn(Quaternion.CreateFromAxisAngle(hinge, MathF.Acos(Math.Clamp(axis.Y, -1, 1))))
            .Move(from);
    }

    /// <summary>A ring that lies flat about the origin.</summary>
    public MeshPiece Torus(float radius, float thickness, int sides = 16, int tubeSides = 8) =>
        Lathe(Contour.Arc(new Vector2(radius, 0), thickness, -180, 180, Divisions(tubeSides)), sides);

    /// <summary>
    /// Spins a profile of (radius, height) points about the y axis. It runs up the outside, and down the inside
    /// of a vessel. Gentle corners are shaded smoothly and sharp ones stay sharp.
    /// </summary>
    public MeshPiece Lathe(ReadOnlySpan<Vector2> profile, int sides = 16) =>
        Add(Shapes.Lathe(profile, Divisions(sides)));

    /// <summary>
    /// Thickens an outline in the xy plane to both sides. Without depth it is a single face towards -z.
    /// </summary>
    public MeshPiece Extrude(ReadOnlySpan<Vector2> outline, float depth) =>
        Add(Shapes.Extrude(outline, depth));

    /// <summary>A closed pipe through two or more points.</summary>
    public MeshPiece Tube(ReadOnlySpan<Vector3> path, float radius, int sides = 6) =>
        Tube(path, _ => radius, sides);

    /// <summary>A pipe whose radius is a function of the way along it, from 0 to 1.</summary>
    public MeshPiece Tube(ReadOnlySpan<Vector3> path, Func<float, float> radius, int sides = 6) =>
        Add(Shapes.Tube(path, radius, Divisions(sides)));

    /// <summary>A smooth sheet over u and v from 0 to 1; seen from its front, u runs right and v up.</summary>
    public MeshPiece Surface(int columns, int rows, Func<float, float, Vector3> point) =>
        Add(Shapes.Surface(columns, rows, point));

    /// <summary>Everything that <paramref name="add"/> adds, as one piece.</summary>
    public MeshPiece Group(Action add)
    {
        int first = patches.Count;
        add();
        return new MeshPiece(patches[first..]);
    }

    /// <summary>Makes the mesh. If any piece has a skin, those without one follow bone 0.</summary>
    public Mesh Build(string name = "Mesh")
    {
        var vertices = new Vertex[patches.Sum(patch => patch.Vertices.Count)];
        var indices = new int[patches.Sum(patch => patch.Indices.Count)];
        var slots = new IndexRange[patches.Count == 0 ? 0 : patches.Max(patch => patch.Slot) + 1];
        var skin = new BoneWeights[patches.Exists(patch => patch.Skin is not null) ? vertices.Length : 0];
        OrderedDictionary<string, List<BlendShape.Offset>> shapes = [];

        (int vertexCount, int indexCount) = (0, 0);
        for (int slot = 0; slot < slots.Length; slot++)
        {
            int start = indexCount;
            foreach (Patch patch in patches.Where(patch => patch.Slot == slot))
            {
                patch.Vertices.CopyTo(vertices, vertexCount);
                patch.Skin?.CopyTo(skin, vertexCount);
                foreach (int index in patch.Indices)
                    indices[indexCount++] = vertexCount + index;
                foreach ((string shape, SurfacePoint[] targets) in patch.Morphs)
                {
                    shapes.TryAdd(shape, []);
                    shapes[shape].AddRange(OffsetsOf(patch, targets, vertexCount));
                }
                vertexCount += patch.Vertices.Count;
            }
            slots[slot] = new IndexRange(start, indexCount - start);
        }
        BlendShape[] blendShapes = [.. shapes.Select(shape => new BlendShape(shape.Key, [.. shape.Value]))];
        return new Mesh(vertices, indices, slots, skin, blendShapes) { Name = name };
    }

    private static IEnumerable<BlendShape.Offset> OffsetsOf(
        Patch patch,
        SurfacePoint[] targets,
        int firstVertex
    ) =>
        patch
            .Vertices.Select(
                (vertex, i) =>
                    new BlendShape.Offset(
                        firstVertex + i,
                        targets[i].Position - vertex.Position,
                        targets[i].Normal - vertex.Normal
                    )
            )
            .Where(offset => offset.Position.LengthSquared() > 1e-12f);

    private MeshPiece Add(Patch patch)
    {
        patches.Add(patch);
        return new MeshPiece([patch]);
    }
}
