/*
 * Assembles the hand-off shift from guests who come for a drink, the cups on the counter and the
 * recipe tablet. Build wires them to one HandOffModule, whose WaitingAgents, together with the
 * state of the cups and the drill, decides which step the guide advises and which floating pointer
 * is shown. A click on a pointer calls the same method as the thing that it points at, so both
 * ways lead to one path. The cups, tablet and pointers stay on the shop's counter, and only the
 * guests, the cup logic and the frame go under the object returned.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Npc;
using Core.Interaction;
using Engine.Imaging;
using Engine.Physics;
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
    /// <summary>No drill is advised before the first guests have been served, nor when it could not be finished.</summary>
    private const float OpeningSeconds = 20;
    private const float DrillSeconds = 15;
    private const float PointerHeight = 0.17f;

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
        // The cups and the frame refer to each other, so this half of the link can be set only
        // once the frame exists. The frame's drill follows below for the same reason.
        cups.handOffModule = frame;

        var drill = new MinigameSequencer
        {
            randomizeOrder = false,
            loopWhenEmpty = false,
            minigameResultDelay = 1.2f,
            streakBonus = Streaks.Quiz,
        };
        // The tablet names the container for each start, one after the other, while the sequencer
        // plays what is in it in order and does not loop.
        var tablet = new RecipeTablet
        {
            frame = frame,
            drill = drill,
            containers = ["RecipeDrill", "EspressoDrill"],
        };
        // Pointable comes first because the tablet requires a PointerInteractable on its own
        // object when it starts.
        shop.Counter.Tablet.Pointable().With(drill, tablet);
        frame.drill = drill;

        bool IsDrinkReady() => cups.CupsCanBeClicked && frame.WaitingAgents.Count > 0;
        // Strict on both sides: in a shift of 180 seconds a drill can be due while between 160 and
        // 15 seconds are left, and not at either limit.
        bool IsDrillDue() =>
            tablet.HasUnseenDrill
            && GameTimer.TotalTime - GameTimer.TimeLeft > OpeningSeconds
            && GameTimer.TimeLeft > DrillSeconds;
        // The order of the cases matters. By the time that a drill is considered, none is playing,
        // the cups can be clicked and nobody is waiting, so a drill is never advised over a guest.
        // The function is passed on, not its result, so it reads the state at each call.
        guide.Follow(
            frame,
            () =>
                drill.IsPlaying ? NextStep.None
                : IsDrinkReady() ? NextStep.CallGuest
                : !cups.CupsCanBeClicked ? NextStep.GuestComing
                : IsDrillDue() ? NextStep.Drill
                : NextStep.AwaitGuests
        );

        // The tally supplies what was counted during the run, while the miscalled and the waiting
        // drinks are read from the frame when the review is made.
        frame.Review = tally =>
            [
                new(RunReport.HandedOff, tally.Count("Service.Handoff"), IsGood: true),
                .. RunReport.Answers(tally),
                new(RunReport.WrongCalls, frame.DrinksMiscalled, IsGood: false),
                new(RunReport.DrinksWaiting, frame.WaitingAgents.Count, IsGood: false),
            ];

        shop.Counter.Root.With(
            Pointer(
                shop.Counter.CupButton.Transform.Position + Vector3.Up * 0.17f,
                Markers.Cup(),
                IsDrinkReady,
                cups.OnCupsClicked
            ),
            Pointer(
                shop.Counter.Tablet.Transform.Position + Vector3.Up * 0.4f,
                Markers.Drill(),
                IsDrillDue,
                tablet.StartDrill
            )
        );
        return new SceneObject(nameof(HandOff)).With(guests, cups, frame);
    }

    /// <summary>
    /// The collection sits on the parent and each walk-in persona gets a child with a spawn of its
    /// own. At most two guests are active at once, which leaves room for a queue of names to tell
    /// apart.
    /// </summary>
    private static SceneObject Guests(Places places) =>
        new SceneObject("Coffee guests")
            .With(
                new NpcSpawnCollection
                {
                    spawnPoints = [places.Entrance],
                    exitNode = NodeAliases.Exit,
                    aiKernel = "CoffeeGuest",
                    navigationStyle = NavigationStyle.Excluded,
                    maxActive = 2,
                    spawnInterval = new(6, 10),
                }
            )
            .With([
                .. WalkIns.All.Select(persona =>
                    new SceneObject(persona.Archetype).With(new NpcSpawn { npcArchetype = persona.Archetype })
                ),
            ]);

    private static CoffeeCups Cups(Counter counter)
    {
        // Each cup needs its own flasher, bound to that cup's renderer. Clicks are taken by the
        // one button, not by the single cups.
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

    /// <summary>
    /// The beacon starts hidden, and ShownWhile sits on the parent, so the object that checks the
    /// condition is not the one being hidden. The trigger's radius is half the picture's height,
    /// 0.085.
    /// </summary>
    private static SceneObject Pointer(Vector3 place, Sprite picture, Func<bool> isShown, Action click)
    {
        var beacon = Beacon
            .Build(picture, PointerHeight)
            .With(
                new CapsuleCollider
                {
                    isTrigger = true,
                    radius = PointerHeight / 2,
                    height = 0,
                }
            )
            .Pointable()
            .Hidden();
        beacon.Require<PointerInteractable>().OnPointerClick.AddListener(_ => click());
        return new SceneObject("Pointer")
            .With(beacon, new ShownWhile(beacon, isShown))
            .At(place.X, place.Y, place.Z);
    }
}
