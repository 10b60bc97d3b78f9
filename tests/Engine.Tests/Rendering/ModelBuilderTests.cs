using System.Linq;
using Engine.Rendering;
using Engine.Rendering.Modelling;

namespace Engine.Tests.Rendering;

public sealed class ModelBuilderTests
{
    private static readonly Vector2[] ClockwiseEll = Contour.Of(
        (0, 0),
        (0, 2),
        (1, 2),
        (1, 1),
        (2, 1),
        (2, 0)
    );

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

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var builder = new ModelBuilder();

        // Away from the origin, a hole or a reversed triangle changes the signed volume.
        Solids[name].Add(builder).Move(3, 4, 5);
        Mesh mesh = builder.Build();

        float volume = 0;
        foreach (Vertex[] corners in mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).Chunk(3))
        {
            Vector3 facing = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            volume += Vector3.Dot(facing, corners[0].Position) / 6;
            Assert.All(corners, corner => Assert.Equal(1, corner.Normal.Length(), 0.001));
            Assert.True(Vector3.Dot(facing, corners[0].Normal + corners[1].Normal + corners[2].Normal) > 0);
        }
        Assert.Equal(1, volume / Solids[name].Volume, 0.01);
    }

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
