using Engine.Cameras;
using Engine.Navigation;
using Engine.Rendering;
using Game.Art.People;
using Game.Art.Props;
using Game.Scenes.Shop;
using Playtest.Chapters.People;
using Rig;

namespace Playtest.Chapters.Shop;

/// <summary>The shop at its fullest, arranged by hand.</summary>
internal static class BusyShop
{
    /// <summary>The view from the till, with all eight customers walking about in it.</summary>
    /// <returns>The transform of the camera.</returns>
    public static Transform Open(TestHost host)
    {
        var shop = new CoffeeShop();
        ShowChores(shop);
        host.Add(shop.Root);
        Transform till = shop.Places.AtTheTill;
        SceneObject eye = host.Add(new VirtualCamera { fieldOfView = Places.EyeFieldOfView })
            .SceneObject.At(
                till.Position.X,
                Places.EyeHeight,
                till.Position.Z,
                till.Euler.Y,
                Places.EyePitch
            );

        for (int i = 0; i < Cast.Customers.Count; i++)
        {
            var stroller = new Stroller { Area = new Rect(-2, -2.5f, 4.5f, 3.3f) };
            host.Add(
                Figure
                    .Build(Cast.Customers[i])
                    .With(new NavigationAgent { speed = 1.5f }, stroller)
                    .At(i * 0.7f - 2.5f, 0, 0.3f)
            );
        }
        return eye.Transform;
    }

    /// <summary>Messes the tables, empties two stacks, puts out cups and parks a car.</summary>
    public static void ShowChores(CoffeeShop shop)
    {
        for (int i = 0; i < shop.Chores.MessSpots.Count; i++)
        {
            shop.Chores.MessSpots[i].Holder.SceneObject.With(shop.Chores.Messes[i]).IsActive = true;
            shop.Chores.Messes[i].IsActive = true;
        }
        foreach (SceneObject stack in shop.Shelves.Stacks[1..3])
        {
            stack.Require<MeshRenderer>().Material.color.A = 0;
            stack.GetInChildren<SpriteRenderer>()?.Color = Color.White.WithAlpha(0.25f);
        }
        shop.Counter.Cups[1..].ForEach(cup => cup.SceneObject.IsActive = true);
        shop.Counter.Cups[1].Transform.Position = shop.Counter.HandOffPoint.Position;
        shop.Street.Cars[0].At(Street.FrontLaneX, 0, 2.2f, yaw: -90).IsActive = true;
    }
}
