using Engine.Rendering.Renderers;
using Game.Art.Props;
using Game.Scenes.Shop;

namespace Playtest.Chapters.Shop;

/// <summary>The shop at its fullest, arranged by hand.</summary>
internal static class BusyShop
{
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
