/*
 * Checks meshes made by ModelBuilder through properties that hold for any correct solid, instead
 * of stored vertex lists. The table of solids pairs a building step with its expected volume, and
 * the theory runs it at full and half detail. Other tests compare a coarse figure with a full one
 * and check how pieces are sorted into slots.
 */
using System.Linq;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;

namespace Engine.Tests.Rendering;

public sealed class ModelBuilderTests
{
    /// <summary>
    /// An L of area 4 - 1 = 3, wound clockwise and with one inward corner, so extruding it by 2
    /// gives a volume of 6.
    /// </summary>
    private static readonly Vector2[] ClockwiseEll = Contour.Of(
        (0, 0),
        (0, 2),
        (1, 2),
        (1, 1),
        (2, 1),
        (2, 0)
    );

    /// <summary>
    /// Volumes follow from geometry: the capsule is a cylinder of 2π plus a sphere of 4π/3, about
    /// 10.47. The warp is a shear, which keeps volume, and mirroring by -2 doubles it without
    /// turning the faces inwards. The four-sided cylinder has a square base of area 2.
    /// </summary>
    private static readonly Dictionary<string, (Func<ModelBuilder, MeshPiece> Add, float Volume)> Solids =
        new()
        {
            ["box"] = (m => m.Box(new Vector3(1, 2, 3)), 6),
            ["bevelled box"] = (m => m.Box(new Vector3(2), 0.1f), 7.885f),
            ["rounded box"] = (m => m.RoundedBox(new Vector3(2), 0.5f, 6), 6.88f),
            ["sphere"] = (m => m.Sphere(1, 48, 32), 4.19f),
            ["cone"] = (m => m.Cone(1, 0, 3, 48), 3.14f),
            ["capsule pointing down"] = (m => m.Capsule(Vector3.Up, Vector3.Down, 1, 1, 48, 3), 10.47f),
            ["torus"] = (m => m.Torus(2, 0.5f, 48, 48), 9.87f),
            ["concave extrusion"] = (m => m.Extrude(ClockwiseEll, 2), 6),
            ["tube"] = (m => m.Tube([Vector3.Zero, Vector3.Right, Vector3.Right * 2], 1, 48), 6.28f),
            ["mirrored"] = (m => m.Box(Vector3.One).Turn(20, 30, 40).Scale(-2, 1, 1), 2),
            ["warped"] = (m => m.Sphere(1, 48, 32).Warp(p => p with { X = p.X + p.Y * 3 }), 4.19f),
            ["faceted"] = (m => m.Cylinder(1, 1, 4).Flat(), 2),
        };

    /// <summary>
    /// Names and details are passed rather than the delegates; the test looks the solid up again by
    /// name.
    /// </summary>
    public static TheoryData<string, float> SolidNames
    {
        get
        {
            var data = new TheoryData<string, float>();
            foreach (string name in Solids.Keys)
            {
                data.Add(name, 1);
                data.Add(name, 0.5f);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwardsAtAnyDetail(string name, float detail)
    {
        var builder = new ModelBuilder { Detail = detail };

        // Away from the origin, a hole or a reversed triangle changes the signed volume.
        Solids[name].Add(builder).Move(3, 4, 5);
        Mesh mesh = builder.Build();

        float volume = 0;
        // Indices are taken three at a time as triangles. The cross product points along the face
        // with twice its area, so its dot product with a corner, divided by 6, is the signed
        // volume of the tetrahedron reaching to the origin. Over a closed surface these add up to
        // the enclosed volume.
        foreach (Vertex[] corners in mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).Chunk(3))
        {
            Vector3 facing = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            volume += Vector3.Dot(facing, corners[0].Position) / 6;
            Assert.All(corners, corner => Assert.Equal(1, corner.Normal.Length(), 0.001));
            // The corner normals must agree with the winding, or lighting and facing would
            // contradict each other.
            Assert.True(Vector3.Dot(facing, corners[0].Normal + corners[1].Normal + corners[2].Normal) > 0);
        }
        // Fewer sides cut a round solid closer to its middle.
        Assert.Equal(1, volume / Solids[name].Volume, detail < 1 ? 0.04 : 0.01);
    }

    [Fact]
    public void ACoarseCopyHasFewerSidesAndTheSameSlotsSkinAndBlendShapes()
    {
        var coarseBuilder = new ModelBuilder { Detail = 0.5f };
        Mesh full = Figure(new ModelBuilder());
        Mesh coarse = Figure(coarseBuilder);

        // Halving the sides both around and along leaves about a quarter of the triangles.
        Assert.InRange(coarse.Indices.Length, full.Indices.Length / 5, full.Indices.Length / 2);
        Assert.Equal(full.Slots.Length, coarse.Slots.Length);
        Assert.Equal(
            full.BlendShapes.ToArray().Select(shape => shape.Name),
            coarse.BlendShapes.ToArray().Select(shape => shape.Name)
        );
        // The torus in Figure gets no Skin call, yet the skin must still have an entry per vertex.
        Assert.Equal(coarse.Vertices.Length, coarse.Skin.Length);
        // Slot 1 is the last slot, so its indices run to the end and must belong to the capsule,
        // skinned to bone 1.
        Assert.All(
            coarse.Indices[coarse.Slots[1].Start..].ToArray(),
            i => Assert.Equal(1, coarse.Skin[i].First)
        );

        // Never more than asked for, and never fewer than keep a shape's form.
        Assert.Equal([12, 6, 4, 2], new[] { 24, 11, 5, 2 }.Select(count => coarseBuilder.Divisions(count)));

        // Two differently named shapes sit on different pieces, so the mesh has to join them into
        // one list.
        static Mesh Figure(ModelBuilder builder)
        {
            builder.Sphere(1, 24, 16).Morph("Squash", p => p with { Y = p.Y / 2 }).Skin(0);
            builder.Capsule(Vector3.Zero, Vector3.Up, 0.2f).Slot(1).Skin(1);
            builder.Torus(1, 0.1f, 24, 6).Morph("Grow", p => p * 2);
            return builder.Build();
        }
    }

    /// <summary>
    /// The quad is added first but lands after the box's 36 indices, because slots decide the
    /// order. Slot 1 was never used and remains as an empty range, which keeps slot numbers valid
    /// as positions.
    /// </summary>
    [Fact]
    public void PiecesAreSortedIntoTheirSlots()
    {
        var builder = new ModelBuilder();
        builder.Quad(1, 1).Paint(Color.Red).Slot(2);
        builder.Box(Vector3.One);
        Mesh mesh = builder.Build();

        Assert.Equal([new(0, 36), new(36, 0), new(36, 6)], mesh.Slots.ToArray());
        Assert.All(mesh.Indices[36..].ToArray(), i => Assert.Equal(Color.Red, mesh.Vertices[i].Color));
    }
}
