/*
 * Builds the list of things to draw for a small scene and inspects its parts: baked static
 * scenery, moving solids sorted apart from it, and blended draws with their sheet vertices. The
 * constructor places the main camera, which the tests leave at the origin looking along +Z, so
 * depth equals z. Scene changes take effect at the next call to Build, so a test changes
 * something, builds, and then reads the list.
 */
using System.Linq;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Rendering.Baking;
using Engine.Rendering.Drawing;
using Engine.Rendering.Lighting;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;
using Engine.Rendering.Particles;
using Engine.Rendering.Renderers;

namespace Engine.Tests.Rendering;

public sealed class WorldDrawListTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly WorldDrawList list = new();

    public WorldDrawListTests() => host.Add(new Camera()).SceneObject.Tag = Camera.MainTag;

    public void Dispose() => host.Dispose();

    [Fact]
    public void StaticPropsMergeIntoOneBatchAndAreBakedOnlyWhenTheyChange()
    {
        // Depths run from -9.5 to 19.5 in steps of one, leaving ten boxes behind the camera and
        // twenty in view.
        MeshRenderer[] props =
        [
            .. Enumerable
                .Range(0, 30)
                .Select(i => AddBox(new Vector3(0, 0, i - 9.5f), new Vector3(0.1f), isStatic: true)),
        ];

        Assert.True(list.Build());
        Scenery first = list.Scenery;
        Assert.Equal(20, Assert.Single(first.Batches.ToArray()).Visible.Length);
        Assert.True(list.Solids.IsEmpty);

        // A moving box must not cause a new bake, so the same Scenery object has to come back.
        AddBox(Vector3.Forward, Vector3.One);
        Assert.True(list.Build());
        Assert.Same(first, list.Scenery);
        // The last prop stands at 19.5, within view, so switching it off takes one from the
        // twenty.
        props[^1].IsEnabled = false;
        Assert.True(list.Build());
        Assert.Equal(19, list.Scenery.Batches[0].Visible.Length);
    }

    [Fact]
    public void ARoofShadesTheFloorAndWhatMovesUnderIt()
    {
        var builder = new ModelBuilder();
        // Turned to lie flat as a floor reaching from -4 to 4.
        builder.Quad(8, 8).Turn(90, 0, 0);
        host.Add(new MeshRenderer { mesh = builder.Build(), isStatic = true });
        // Spans x from -8 to 0, so the floor's corners at x = -4 are covered and those at x = 4
        // lie open.
        AddBox(new Vector3(-4, 3, 0), new Vector3(8, 0.1f, 20), isStatic: true);
        host.Add(new Light { kind = LightKind.Sun }).Transform.Forward = Vector3.Down;
        // The first box is under the roof and the second beside it. The first is both added
        // earlier and nearer, so it is Solids[0].
        AddBox(new Vector3(-1, 1, 3), new Vector3(0.2f));
        AddBox(new Vector3(1, 1, 4), new Vector3(0.2f));

        Assert.True(list.Build());

        Scenery scenery = list.Scenery;
        Assert.True(FloorLight(4) > FloorLight(-4) * 1.3f);
        Assert.Equal(1, list.Solids[1].Light[2].X - list.Solids[0].Light[2].X, 0.1);

        // Finds a floor corner by position and reads the red of its lightmap texel. Turning about
        // the X axis leaves x exact but may leave a trace of height, hence the tolerance on y
        // only.
        float FloorLight(float x)
        {
            SceneryVertex corner = scenery
                .Vertices.ToArray()
                .First(vertex => vertex.Position.X == x && MathF.Abs(vertex.Position.Y) < 0.01f);
            Vector2 texel = corner.LightmapUv * scenery.Lightmap.Size;
            return scenery.Lightmap.GetPixel((int)texel.X, (int)texel.Y).R;
        }
    }

    [Fact]
    public void WhatBlendsIsDrawnFarthestFirstAndWhatCannotBeSeenNotAtAll()
    {
        MeshRenderer glass = AddBox(Vector3.Forward * 3, Vector3.One, isStatic: true, alpha: 0.5f);
        // Neither this invisible box nor the one behind the camera may add a draw.
        AddBox(Vector3.Forward * 3, Vector3.One, alpha: 0);
        AddBox(Vector3.Back * 9, Vector3.One);
        var sprite = new Sprite(new Texture2D(2, 1));
        // The depths are out of order on purpose, so the list has to sort them.
        foreach (int depth in (int[])[2, 5, 4])
            host.Add(new SpriteRenderer { Sprite = sprite, IsMirrored = depth == 2 }).Transform.Position =
                Vector3.Forward * depth;

        Assert.True(list.Build());

        Assert.True(list.Solids.IsEmpty);
        // Six indices per sprite: those at 5 and 4 are neighbours and share a draw of 12, the
        // glass at 3 comes between, and the sprite at 2 needs its own. Merging across the glass
        // would break the order of blending.
        Assert.Equal([12, 0, 6], list.Blended.ToArray().Select(draw => draw.Sheets.Count));
        Assert.Same(glass, list.Blended[1].Mesh?.Renderer);
        Assert.Equal(new Vector3(-1, -0.5f, 5), list.SheetVertices[0].Position);
        // Four vertices per sprite, so index 8 begins the third. It is mirrored, which puts its
        // first corner at x = 1 instead of -1.
        Assert.Equal(new Vector3(1, -0.5f, 2), list.SheetVertices[8].Position);
    }

    [Fact]
    public void ARendererSmallOnScreenDrawsItsFarMeshAndTakesItsOwnBackOnlyWellAboveItsHeight()
    {
        var builder = new ModelBuilder();
        builder.Sphere(0.5f);
        var renderer = new SkinnedMeshRenderer { mesh = builder.Build(), farHeight = 100 };
        // Borrows a box's mesh as the far one. That box enters the scene too, so the draws are
        // later filtered by renderer.
        renderer.farMesh = AddBox(default, Vector3.One).mesh;
        var camera = Camera.Main!;
        host.Add(new SceneObject("Ball").With(renderer));

        // A metre stands 624 pixels tall at a depth of a metre, 720 lines and 60 degrees.
        (float Depth, float FieldOfView, bool IsFar)[] walk =
        [
            (3, 60, false),
            (7, 60, true),
            (6, 60, true),
            (5.5f, 60, false),
            (6, 60, false),
            (7, 60, true),
            (7, 10, false),
            (0.3f, 60, false),
        ];
        // The steps depend on their order, since the choice remembers the last mesh. At a depth of
        // 7 the ball is 89 pixels tall, under the limit of 100, and goes far. At 6 it is 104 and
        // keeps whichever mesh it had; at 5.5 it is 113 and returns to its own. A field of view of
        // 10 enlarges it enough at 7, and at 0.3 the camera is inside the ball.
        foreach ((float depth, float fieldOfView, bool isFar) in walk)
        {
            renderer.Transform.Position = Vector3.Forward * depth;
            camera.fieldOfView = fieldOfView;
            list.Build();

            Mesh? expected = isFar ? renderer.farMesh : renderer.mesh;
            Assert.Same(expected, list.Solids.ToArray().Single(draw => draw.Renderer == renderer).Mesh);
            Assert.Same(expected, renderer.DrawnMesh);
            // The pose must match the drawn mesh, or its vertices would not fit that mesh's
            // indices.
            Assert.Equal(expected!.Vertices.Length, renderer.Pose().Length);
        }
    }

    /// <summary>
    /// The first Build may bake and grow its storage, so only the second is measured. The box moves
    /// in between to give that second call changed work, and the particles live for 9 seconds so
    /// that they are still there.
    /// </summary>
    [Fact]
    public void AFrameAllocatesNothing()
    {
        AddBox(Vector3.Forward * 5, Vector3.One, isStatic: true);
        AddBox(Vector3.Forward * 6, Vector3.One, isStatic: true);
        MeshRenderer walking = AddBox(Vector3.Forward * 3, Vector3.One);
        (walking.farMesh, walking.farHeight) = (AddBox(Vector3.Back, Vector3.One).mesh, 300);
        Transform walker = walking.Transform;
        walker.SceneObject.With(
            new BlobShadow(),
            new ParticleSystem
            {
                burst = 9,
                playsWhenEnabled = true,
                lifetime = 9,
            }
        );
        host.Add(new Light());
        host.Step();
        list.Build();

        walker.Position += Vector3.Right;

        Assert.Equal(0, Allocations.During(() => list.Build()));
    }

    /// <summary>
    /// Gives each box its own mesh and material, so merging into one batch cannot rest on shared
    /// objects. The position is set before the box joins the host.
    /// </summary>
    private MeshRenderer AddBox(Vector3 at, Vector3 size, bool isStatic = false, float alpha = 1)
    {
        var builder = new ModelBuilder();
        builder.Box(size);
        var renderer = new MeshRenderer
        {
            mesh = builder.Build(),
            isStatic = isStatic,
            SharedMaterial = new Material { color = Color.White.WithAlpha(alpha) },
        };
        host.Add(new SceneObject("Box", new Transform { LocalPosition = at }).With(renderer));
        return renderer;
    }
}
