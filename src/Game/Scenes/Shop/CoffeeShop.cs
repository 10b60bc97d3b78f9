using Game.Art.Pictures;

namespace Game.Scenes.Shop;

/// <summary>
/// Builds the shop and its street as one detached tree, and names the parts of it that the game is played with.
/// It holds no behaviour: attach components to those parts, then add <see cref="Root"/> to a scene.
/// </summary>
internal sealed class CoffeeShop
{
    public CoffeeShop() =>
        Root = new SceneObject("Shop").With(
            new PictureOwner(),
            Building.Build(),
            Furnishings.Build(),
            Counter.Root,
            Shelves.Root,
            Chores.Root,
            Street.Root,
            Places.Root,
            Locations.Root,
            Cameras.Root
        );

    public SceneObject Root { get; }

    public Counter Counter { get; } = new();

    public StockShelves Shelves { get; } = new();

    public Chores Chores { get; } = new();

    public Street Street { get; } = new();

    public Places Places { get; } = new();

    public ShopCameras Cameras { get; } = new();

    public ScenarioLocations Locations { get; } = new();
}
