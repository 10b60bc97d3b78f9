/*
 * Assembles the till shift: guests who order, shelves to restock, tables to clear and quiz cards.
 * Each kind of work is a collection, and Build gives them to one BusyCustomers frame, to the guide
 * that advises the next step, and to the queue rule that refuses some work while a guest waits.
 * The score names set on the collections are the keys by which the review counts the work
 * afterwards. The shelves and tables keep their collections on the shop's own objects, while the
 * guests, cards, frame and queue go under the object returned.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Disorder;
using _Zembl.Scripts.Microgames.Minigames;
using _Zembl.Scripts.Microgames.Npc;
using _Zembl.Scripts.Microgames.Stacking;
using Core.Characters;
using Game.Art.Audio;
using Game.Scenes.Shop;
using Game.Screens.Hud;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Game.Scenes.Modules;

/// <summary>Orders at the till, with chores and quiz cards in between. The lesson: the guest comes first.</summary>
internal static class MorningRush
{
    /// <summary>The whole room, so that the chores can be done without leaving the till.</summary>
    private const float ChoreRange = 12;

    public static SceneObject Build(CoffeeShop shop, ShiftGuide guide)
    {
        // Add gives back the collection, so the guide and the review can question it directly; its
        // object is reached through SceneObject.
        var guests = new SceneObject("Till guests").Add(Guests(shop.Places));
        var stacks = Stacks(shop.Shelves);
        var messes = Messes(shop.Chores);
        var cards = new SceneObject("Quiz cards").Add(
            new MinigameCollection
            {
                minigameContainer = "QuizCards",
                streakId = Streaks.Quiz,
                feedbackOnFail = true,
                resultDelay = 1.5f,
                minigameStart = Sounds.MinigameStart,
            }
        );
        var frame = new BusyCustomers
        {
            scenarioId = 1,
            summaryPrefix = "morning_rush",
            playerSpawn = shop.Places.AtTheTill,
            playerMovementAllowed = true,
            taskButtonType = TaskButtonType.MinigameSpawner,
            minigameCollection = cards,
            microgameCollections = [guests.SceneObject, stacks.SceneObject, messes.SceneObject],
        };

        // The first case that holds wins, so a guest at the till or on the way hides every chore,
        // and shelves come before tables. The quiz is the fallback and is advised without asking
        // whether a card is left.
        guide.Follow(
            frame,
            () =>
                ShiftGuide.Offers(guests) ? NextStep.ServeGuest
                : guests.Microgames.Exists(IsComing) ? NextStep.GuestArriving
                : ShiftGuide.Offers(stacks) ? NextStep.Restock
                : ShiftGuide.Offers(messes) ? NextStep.ClearTable
                : NextStep.TakeQuiz
        );

        // Inactive nodes are included because the list is made once, here, and a node that is
        // switched on later would otherwise be missing from the queue.
        List<NavigationNode> till =
        [
            .. shop.Places.Nodes.GetAllInChildren<QueueNavigationNode>(includeInactive: true),
        ];
        var queue = new QueueNegativeScore
        {
            queueNodes = till,
            // A mess is cleared and pays while a guest waits: only the shelves and the quiz cards are refused.
            collectionsToAffect = [stacks],
            minigamesToAffect = [cards],
            negativeScoreDef = "Queue.Ignored",
            infoToken = "shift.guest_first",
            waitingScoreDef = "Queue.Waiting",
        };
        // The names counted here must match those set elsewhere in this class: Chore.Restock and
        // Chore.Clear on the collections, Queue.Ignored on the queue. A name changed in one place
        // only would leave its line without the right count. The last two lines count what is
        // still active when the review is made, such as 2 for two empty shelves.
        frame.Review = tally =>
            [
                new(RunReport.Served, tally.Conversations, IsGood: true),
                new(RunReport.Restocked, tally.Count("Chore.Restock"), IsGood: true),
                new(RunReport.Cleared, tally.Count("Chore.Clear"), IsGood: true),
                .. RunReport.Answers(tally),
                new(RunReport.StillWaiting, queue.GuestsWaiting, IsGood: false),
                new(RunReport.KeptWaiting, queue.GuestsKeptWaiting, IsGood: false),
                new(RunReport.ChoresRefused, tally.Count("Queue.Ignored"), IsGood: false),
                new(RunReport.PoorReplies, tally.Count("Dialog.Poor"), IsGood: false),
                new(RunReport.ShelvesEmpty, stacks.Microgames.Count(stack => stack.IsActive), IsGood: false),
                new(RunReport.TablesLeft, messes.Microgames.Count(mess => mess.IsActive), IsGood: false),
            ];

        return new SceneObject(nameof(MorningRush)).With(guests.SceneObject, cards.SceneObject, frame, queue);
    }

    /// <summary>
    /// From the door on: a chore advised while a guest walks in may be refused, at a price, by the time that it is
    /// clicked, however far the guest still has to go.
    /// </summary>
    private static bool IsComing(Microgame guest) => guest is NpcSpawn { GameState: MicrogameState.Spawned };

    /// <summary>
    /// Starts from the shared talking guests and narrows them to one at a time, who needs a free
    /// queue node to come in.
    /// </summary>
    private static NpcSpawnCollection Guests(Places places)
    {
        var guests = Fitting.TalkingGuests(places, kernel: "TillGuest", category: "Till");
        (guests.requireFreeNavigationNode, guests.nodeRequirement) = (true, NodeAliases.Queue);

        // The interval counts only while nobody is being served, which leaves a lull after every guest.
        (guests.maxActive, guests.spawnInterval) = (1, new(5, 8));
        return guests;
    }

    private static StackCollection Stacks(StockShelves shelves)
    {
        // Every stack is made clickable and given its item before the collection is added to the
        // shelves' root.
        foreach (var stack in shelves.Stacks)
            stack.Pointable().Add(new StackItem());
        return shelves.Root.Add(
            new StackCollection
            {
                maxActive = 2,
                firstSpawn = 1,
                spawnInterval = new(12, 18),
                interactionRange = ChoreRange,
                useScoring = true,
                scoreDefinition = "Chore.Restock",
                streakId = Streaks.Tidy,
            }
        );
    }

    /// <summary>
    /// Tables share the shelves' limit of two, their interval and their streak, but have a
    /// firstSpawn of 3 against 1, so the two kinds of chore do not both begin at once.
    /// </summary>
    private static DisorderCollection Messes(Chores chores)
    {
        // The pool holds the mess models and picks among them at random; the spots below are only
        // the places where one can appear.
        chores.MessPool.Add(
            new ItemPool { items = [.. chores.Messes], pickType = ItemPool.PickType.RandomPooled }
        );
        foreach (var (spot, holder) in chores.MessSpots)
        {
            // The click belongs to the holder, but the item sits on the spot and reaches the
            // holder as its model.
            holder.SceneObject.Pointable();
            spot.Add(new DisorderItem { model = holder });
        }
        return chores.MessGroup.Add(
            new DisorderCollection
            {
                maxActive = 2,
                firstSpawn = 3,
                spawnInterval = new(12, 18),
                interactionRange = ChoreRange,
                useScoring = true,
                scoreDefinition = "Chore.Clear",
                streakId = Streaks.Tidy,
            }
        );
    }
}
