using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Npc;
using Game.Art.People;
using Game.Art.Pictures;
using Game.Art.Props;
using Game.Scenes.Shop;
using Game.Screens.Hud;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Game.Scenes.Modules;

/// <summary>Drinks to hand over, and a recipe drill on the tablet for the lulls. The lesson: call the guest by name.</summary>
internal static class HandOff
{
    public static SceneObject Build(CoffeeShop shop, ShiftGuide guide)
    {
        var guests = Guests(shop.Places);
        var cups = Cups(shop.Counter);
        var frame = new HandOffModule
        {
            scenarioId = 2,
            summaryPrefix = "hand_off",
            playerSpawn = shop.Places.AtTheCups,
            taskButtonType = TaskButtonType.None,
            microgameCollections = [guests],
            coffeeCups = cups,
        };
        cups.handOffModule = frame;

        var drill = new MinigameSequencer
        {
            minigameContainer = "RecipeDrill",
            randomizeOrder = false,
            loopWhenEmpty = false,
            minigameResultDelay = 1.2f,
            streakBonus = Streaks.Quiz,
        };
        var tablet = new RecipeTablet { frame = frame, drill = drill };
        shop.Counter.Tablet.Pointable().With(drill, tablet);

        bool IsDrinkReady() => cups.CupsCanBeClicked && frame.WaitingAgents.Count > 0;
        guide.Follow(
            frame,
            () =>
                drill.IsPlaying ? NextStep.None
                : IsDrinkReady() ? NextStep.CallGuest
                : !cups.CupsCanBeClicked ? NextStep.GuestComing
                : tablet.IsOnOffer ? NextStep.Drill
                : NextStep.AwaitGuests
        );

        shop.Counter.Root.With(
            Pointer(
                shop.Counter.CupButton.Transform.Position + Vector3.Up * 0.17f,
                Markers.Cup(),
                IsDrinkReady
            ),
            Pointer(
                shop.Counter.Tablet.Transform.Position + Vector3.Up * 0.4f,
                Markers.Drill(),
                () => tablet.IsOnOffer
            )
        );
        return new SceneObject(nameof(HandOff)).With(guests, cups, frame);
    }

    private static SceneObject Guests(Places places) =>
        new SceneObject("Coffee guests")
            .With(
                new NpcSpawnCollection
                {
                    spawnPoints = [places.Entrance],
                    exitNode = NodeAliases.Exit,
                    aiKernel = "CoffeeGuest",
                    navigationStyle = NavigationStyle.Excluded,
                    maxActive = 5,
                    spawnInterval = new(5, 8),
                }
            )
            .With([
                .. Cast.Customers.Select(persona =>
                    new SceneObject(persona.Archetype).With(new NpcSpawn { npcArchetype = persona.Archetype })
                ),
            ]);

    private static CoffeeCups Cups(Counter counter)
    {
        foreach (var cup in counter.Cups)
            cup.SceneObject.Add(new MaterialFlasher { mr = cup });
        counter.CupButton.SceneObject.Pointable();
        return new CoffeeCups
        {
            cups = counter.Cups.ConvertAll(cup => cup.SceneObject),
            teleportPoint = counter.HandOffPoint,
            cupClicker = counter.CupButton,
        };
    }

    private static SceneObject Pointer(Vector3 place, Engine.Imaging.Sprite picture, Func<bool> isShown)
    {
        var beacon = Beacon.Build(picture, 0.17f).Hidden();
        return new SceneObject("Pointer")
            .With(beacon, new ShownWhile(beacon, isShown))
            .At(place.X, place.Y, place.Z);
    }
}
