/*
 * Assembles the floor shift from guests who browse and pins that open quiz questions. Both
 * collections spawn manually, so neither fills by itself; the SlowCustomers frame receives both
 * and is where they meet. The guide and the review read the same two collections, so advice and
 * report follow the state of the guests and pins themselves. The pins stay on the shop's own
 * objects, and only the guests and the frame go under the object returned.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.MinigamePin;
using _Zembl.Scripts.Microgames.Npc;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Game.Art.Audio;
using Game.Scenes.Shop;
using Game.Screens;
using Game.Screens.Hud;
using Game.Screens.Kit.Style;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Game.Scenes.Modules;

/// <summary>Guests who browse, and a rush of pins after every two talks. The lesson: approach, then use the quiet.</summary>
internal static class QuietAfternoon
{
    public static SceneObject Build(CoffeeShop shop, ShiftGuide guide)
    {
        var guests = new SceneObject("Browsing guests").Add(Guests(shop.Places));
        var pins = Pins(shop.Chores);
        var frame = new SlowCustomers
        {
            scenarioId = 3,
            summaryPrefix = "quiet_afternoon",
            playerSpawn = shop.Places.OnTheFloor,
            playerMovementAllowed = true,
            taskButtonType = TaskButtonType.MicrogameNavigation,
            microgameCollections = [guests.SceneObject, pins.SceneObject],
            customers = guests,
            minigames = pins,
            overrideSpawn = shop.Places.Inside,
        };

        // A guest who can be greeted comes before any pin. Guests who are present but offer
        // nothing mean waiting, and with no guest and no pin there is no advice at all.
        guide.Follow(
            frame,
            () =>
                ShiftGuide.Offers(guests) ? NextStep.GreetGuest
                : ShiftGuide.Offers(pins) ? NextStep.OpenPin
                : guests.NumActive > 0 ? NextStep.AwaitGuests
                : NextStep.None
        );
        // Unwelcomed counts the guests who can still be talked to when the review is made: if
        // three are in the shop and one has been dealt with, it reports two.
        frame.Review = tally =>
            [
                new(RunReport.Welcomed, tally.Conversations, IsGood: true),
                .. RunReport.Answers(tally),
                new(RunReport.PoorReplies, tally.Count("Dialog.Poor"), IsGood: false),
                new(
                    RunReport.Unwelcomed,
                    guests.Microgames.Count(guest => guest.IsInteractable),
                    IsGood: false
                ),
            ];
        return new SceneObject(nameof(QuietAfternoon)).With(guests.SceneObject, frame);
    }

    private static NpcSpawnCollection Guests(Places places)
    {
        // Takes the shared talking guests and changes how they appear and move: they are spawned
        // on demand and head for the browsing nodes instead of a queue.
        var guests = Fitting.TalkingGuests(places, kernel: "BrowsingGuest", category: "Floor");
        (guests.spawnStyle, guests.navigationStyle) = (
            MicrogameSpawnStyle.Manual,
            NavigationStyle.Prioritised
        );
        guests.randomNodes = NodeAliases.Browsing;
        // The phrases are turned into clips here, once, in separate lists for men and women. They
        // are used with the perimeter settings below, a size of 3.5 and an interval from 6 to 12.
        guests.malePerimeterPhrases = [.. Sounds.BrowsingMen.Select(Sounds.Clip)];
        guests.femalePerimeterPhrases = [.. Sounds.BrowsingWomen.Select(Sounds.Clip)];
        (guests.usePerimeterAudio, guests.perimeterSize, guests.perimeterInterval) = (true, 3.5f, new(6, 12));
        return guests;
    }

    private static MinigamePinCollection Pins(Chores chores)
    {
        // Each pass has its own root and icon, so every binding below writes to the icon of its
        // own pin.
        foreach (var (root, icon) in chores.Pins)
        {
            var pin = root.Pointable().Add(new MinigamePin());
            // The picture follows the pin's Icon property. While that is null the question mark
            // stands in, so a pin is never left without a picture.
            root.Bind<Sprite?>(pin, nameof(pin.Icon), sprite => icon.Sprite = sprite ?? Icons.Question);
        }
        return chores.PinGroup.Add(
            new MinigamePinCollection
            {
                spawnStyle = MicrogameSpawnStyle.Manual,
                minigameContainer = "RushPins",
                endDelay = 1.5f,
                feedbackOnFail = true,
                minigameStart = Sounds.MinigameStart,

                // The panels score the answers. Pins step their streak only when they are set to score, though.
                useScoring = true,
                scoreDefinition = "Quiz.Right",
                streakId = Streaks.Quiz,
                multipleChoiceIcon = Icons.List,
                rankingIcon = Icons.Chart,
                trueFalseIcon = Icons.Check,
                hotspotIcon = Icons.Eye,
            }
        );
    }
}
