/*
 * Covers what renderers own and what they derive from their transforms: material copies, bounds,
 * skinned poses and the camera's projection. Expected positions are worked out by hand from small
 * shapes and right angles. Where cloning is involved, the original is checked as well, since a
 * change that leaks back into it is the likelier mistake.
 */
using Engine.Rendering;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;

namespace Engine.Tests.Rendering;

public sealed class RendererTests
{
    /// <summary>
    /// Reading Material gives the renderer a copy of the shared one, and reading it again returns
    /// that same copy. The colours are written and read under different names on purpose:
    /// _BaseColor, _Color and the color field reach the same value.
    /// </summary>
    [Fact]
    public void ReadingAMaterialGivesEachRendererAndEachCloneItsOwn()
    {
        using var host = new TestHost();
        var oak = new Material { Name = "Oak", color = Color.Red };
        var first = host.Add(new MeshRenderer { SharedMaterial = oak });

        first.Material.SetColor("_BaseColor", Color.Blue);
        var clone = first.SceneObject.Clone().Require<MeshRenderer>();
        clone.Material.SetColor("_Color", Color.Green);

        Assert.Same(first.Material, first.Materials[0]);
        Assert.StartsWith("Oak", first.Material.Name);
        Assert.Equal(
            [Color.Red, Color.Blue, Color.Green],
            [oak.color, first.Material.GetColor("_Color"), clone.Material.color]
        );
    }

    [Fact]
    public void BoundsFollowTheTransformAtOnce()
    {
        using var host = new TestHost();
        var builder = new ModelBuilder();
        builder.Box(new Vector3(2, 1, 4));
        var renderer = host.Add(new MeshRenderer { mesh = builder.Build() });

        renderer.Transform.Position = Vector3.Up;
        renderer.Transform.Euler = new Vector3(0, 90, 0);

        // The quarter turn swaps the box's 2 by 4 footprint, so half extents of 1 and 2 become 2
        // and 1. The top is at 1 + 0.5.
        Assert.True(renderer.Bounds.Max.IsNear(new Vector3(2, 1.5f, 1)));
    }

    [Fact]
    public void AClonedSkinFollowsItsOwnBonesAndBlendShapes()
    {
        using var host = new TestHost();
        var builder = new ModelBuilder();
        // The order matters: the morph doubles heights while the quad is still centred, so its top
        // edge rises by 1, from 2 to 3 after the move. The skin reads the moved height, giving
        // that edge a weight of 2 / 4 = 0.5 for bone 1.
        builder
            .Quad(2, 2)
            .Morph("Stretch", p => p with { Y = p.Y * 2 })
            .Move(0, 1, 0)
            .Skin(p => BoneWeights.Blend(0, 1, p.Y / 4));
        var original = host.Add(new SkinnedMeshRenderer { mesh = builder.Build() });
        var arm = new SceneObject("Arm", new Transform { LocalPosition = Vector3.Up });
        original.SceneObject.AddChild(arm);
        original.Bind(original.Transform, arm.Transform);

        var clone = original.SceneObject.Clone().Require<SkinnedMeshRenderer>();
        clone.Bones[1].Position += Vector3.Forward;
        int stretch = clone.BlendShapeIndex("Stretch");
        // The weight reads back as 150 but acts as 100, so the top stands at 3 and not 3.5.
        clone.SetBlendShapeWeight(stretch, 150);

        Assert.Equal(150, clone.GetBlendShapeWeight(stretch));
        // The last vertex is a top corner. It follows the clone's arm by half of the one unit
        // moved forward, while the original's pose stays as bound.
        Assert.Equal(new Vector3(1, 3, 0.5f), clone.Pose()[^1].Position);
        Assert.Equal(new Vector3(1, 2, 0), original.Pose()[^1].Position);
        clone.SetBlendShapeWeight(stretch, 50);
        Assert.Equal(2.5f, clone.Pose()[^1].Position.Y);
    }

    [Fact]
    public void ACameraProjectsPointsAndCastsRaysBackThroughThem()
    {
        using var host = new TestHost();
        var camera = host.Add(new Camera { fieldOfView = 90 });
        // Turned to look along +X, which puts -Z on the right of the view.
        camera.Transform.Euler = new Vector3(0, 90, 0);
        var point = new Vector3(4, 2, -2);

        Vector3 screen = camera.WorldToScreenPoint(point);
        Ray ray = camera.ScreenPointToRay(screen.XY);

        // The point is 4 deep, 2 up and 2 right. At 90 degrees the half height of the view equals
        // the depth, so both offsets are 2 / 4 of 360 = 180 pixels from the centre (640, 360). Z
        // carries the depth.
        Assert.Equal(0, Vector3.Distance(new Vector3(820, 540, 4), screen), 0.01);
        Assert.True(ray.Direction.IsNear(point.Normalized));
        // Ordered to match the frustum planes: left, right, bottom, top, near, far. Each point
        // lies beyond the plane of the same index.
        Vector3[] outside =
        [
            new(1, 0, 3),
            new(1, 0, -3),
            new(1, -2, 0),
            new(1, 2, 0),
            new(0.05f, 0, 0),
            new(999, 0, 0),
        ];
        Frustum planes = camera.FrustumPlanes();
        for (int side = 0; side < outside.Length; side++)
            Assert.True(
                Plane.DotCoordinate(planes[side], outside[side]) < 0
                    && Plane.DotCoordinate(planes[side], point) > 0
            );
    }
}
