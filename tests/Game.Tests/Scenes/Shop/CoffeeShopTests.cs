/*
 * Checks the built shop without the rest of the game: its places can be walked to, its chores and
 * cups can be pointed at from where the player stands, and its textures go when it is destroyed.
 * The constructor adds the shop to a plain host and steps once. StandAt then puts a camera at a
 * place, and AssertCanBePointedAt looks through the main camera, so StandAt has to come first.
 */
using System.Linq;
using Engine.Cameras;
using Engine.Imaging;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.UI.Events;
using Game.Art.Props;
using Game.Scenes.Shop;

namespace Game.Tests.Scenes.Shop;

public sealed class CoffeeShopTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly CoffeeShop shop = new();

    public CoffeeShopTests()
    {
        host.Add(shop.Root);
        // With a cut instead of a blend, the main camera is at a new virtual camera after the
        // single step in StandAt, not somewhere on the way.
        shop.Cameras.Main.Require<CameraBrain>().defaultBlend = CameraBlend.Cut;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryPlaceCanBeWalkedToFromTheStreet()
    {
        Places places = shop.Places;
        var walker = host.Add(new NavigationAgent());
        walker.Transform.Position = places.Entrance.Position;
        Transform teleport = places.Nodes.Transform.Children.Single(node =>
            node.SceneObject.Name == NodeAliases.Teleport
        );
        // Besides the places themselves, people stand one unit behind each queue node and two
        // units in front of the teleport node, so those points must be walkable too.
        Vector3[] goals =
        [
            .. places.Root.GetAllInChildren<Transform>().Select(place => place.Position),
            .. places
                .Nodes.Transform.Children.Where(node => node.SceneObject.Name == NodeAliases.Queue)
                .Select(node => node.Position - node.Forward),
            teleport.Position + teleport.Forward * 2,
        ];

        Assert.All(
            goals,
            goal =>
            {
                walker.Destination = goal;
                // The destination is read back from the agent, so a goal that it had to shift by
                // more than 0.01 fails.
                Assert.Equal(0, Vector3.Distance(goal, walker.Destination), 0.01);
            }
        );
    }

    [Fact]
    public void EveryChoreIsInViewAndInReachOfThePointerFromTheTill()
    {
        SceneObject[] chores =
        [
            .. shop.Shelves.Stacks,
            .. shop.Chores.MessSpots.Select(spot => spot.Holder.SceneObject),
        ];
        // Chores are switched on before the camera is placed, since an inactive object could not
        // be hit by the ray.
        Array.ForEach(chores, chore => chore.IsActive = true);

        StandAt(shop.Places.AtTheTill);

        Assert.All(chores, AssertCanBePointedAt);
    }

    [Fact]
    public void TheHandOffCanBePlayedFromBehindTheCups()
    {
        EventSystem.Create();
        int clicks = 0;
        shop.Counter.CupButton.Clicked.AddListener(() => clicks++);
        shop.Counter.CupButton.SceneObject.IsActive = true;
        StandAt(shop.Places.AtTheCups);

        foreach (MeshRenderer cup in shop.Counter.Cups)
            host.Click(shop.Cameras.Main.WorldToScreenPoint(cup.Bounds.Center).XY);

        // The cups share one button, so clicking each cup once must give as many clicks as there
        // are cups.
        Assert.Equal(shop.Counter.Cups.Count, clicks);
        AssertCanBePointedAt(shop.Counter.Tablet);
    }

    [Fact]
    public void DestroyingTheShopFreesItsPictures()
    {
        // Without this check the zero below would also pass for a shop that had made no textures.
        Assert.NotEqual(0, Texture2D.LiveCount);
        shop.Root.DestroyNow();
        Assert.Equal(0, Texture2D.LiveCount);
    }

    private void StandAt(Transform place)
    {
        host.Add(new VirtualCamera { fieldOfView = Places.EyeFieldOfView })
            .SceneObject.At(
                place.Position.X,
                Places.EyeHeight,
                place.Position.Z,
                place.Euler.Y,
                Places.EyePitch
            );
        host.Step();
    }

    /// <summary>
    /// The centre of the target must lie on the display, and the first thing its ray meets must be
    /// the target itself, so anything standing in front fails the check.
    /// </summary>
    private void AssertCanBePointedAt(SceneObject target)
    {
        Vector2 pixel = shop.Cameras.Main.WorldToScreenPoint(target.Require<Collider>().Bounds.Center).XY;
        Assert.True(new Rect(Vector2.Zero, Display.Size).Contains(pixel));
        Assert.True(PhysicsWorld.Raycast(shop.Cameras.Main.ScreenPointToRay(pixel), out RayHit hit));
        Assert.Same(target, hit.SceneObject);
    }
}
