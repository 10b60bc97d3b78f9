/*
 * Plays whole shifts through a test host and a scripted bot, then checks what the player is left
 * with: score, panels, texts on the screen, clock, focus and freedom to move. Play goes to the
 * menu, opens a briefing and lets a ShiftBot work until a condition holds; a test that needs a
 * special bot or a changed stage makes those calls itself. From that moment the test drives the
 * host with clicks, keys and stretches of game time, and often cuts the clock short with
 * GameTimer.ResetTimer to bring the close near. Results are read from static game state and from
 * searches of the Stage, so the shift must be open before its modules, guests or scores are looked
 * up.
 */
using System.Globalization;
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Disorder;
using _Zembl.Scripts.Microgames.MinigamePin;
using _Zembl.Scripts.Microgames.Minigames;
using _Zembl.Scripts.Microgames.Npc;
using _Zembl.Scripts.Microgames.Stacking;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.PlayerSystem;
using Core.Scoring;
using Engine.Inputs;
using Engine.Rendering;
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;
using Engine.UI.Masks;
using Engine.UI.Texts;
using Game.Art.People;
using Game.Scenes.Modules;
using Game.Screens;
using Game.Screens.Hud;
using Game.Screens.Kit.Style;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;
using Scenarios.Models;
using StreakBonus = _Zembl.Scripts.UI.StreakBonus;

namespace Game.Tests.Modules;

/// <summary>The three modules, played in the real game.</summary>
public sealed class ShiftTests : IDisposable
{
    /// <summary>
    /// These go into InlineData as well as into OpenBriefing, and attribute arguments have to be
    /// compile-time constants.
    /// </summary>
    private const string Morning = "morning_rush";
    private const string HandOff = "hand_off";
    private const string Afternoon = "quiet_afternoon";

    // A careless rush that earned every note the shift can write, with counts of two figures where they fit.
    private static readonly RunNote[] LongestReport =
    [
        new(RunReport.Served, 14, IsGood: true),
        new(RunReport.Restocked, 16, IsGood: true),
        new(RunReport.Cleared, 16, IsGood: true),
        new(RunReport.RightAnswers, 12, IsGood: true, OutOf: 23),
        new(RunReport.WrongAnswers, 11, IsGood: false, OutOf: 23),
        new(RunReport.StillWaiting, 1, IsGood: false),
        new(RunReport.KeptWaiting, 12, IsGood: false),
        new(RunReport.ChoresRefused, 14, IsGood: false),
        new(RunReport.PoorReplies, 18, IsGood: false),
        new(RunReport.ShelvesEmpty, 4, IsGood: false),
        new(RunReport.TablesLeft, 4, IsGood: false),
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host
    /// and Dispose ends it.
    /// </summary>
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    /// <summary>
    /// Looked up afresh at each read, so a polled condition sees the current step. Single throws
    /// unless exactly one ShiftGuide is on the stage.
    /// </summary>
    private static NextStep Advice => Stage.FindAll<ShiftGuide>().Single().Step;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Both runs share one host: the replay starts from the scoreboard's own button, so five stars
    /// also show that nothing of the careless score was carried over.
    /// </summary>
    [Theory]
    [InlineData(Morning)]
    [InlineData(HandOff)]
    [InlineData(Afternoon)]
    public void CarelessnessEarnsFewStarsAndACarefulReplayAllFive(string shift)
    {
        Play(shift, isCareful: false);

        Assert.InRange(ScoreEventReceiver.CurrentStars, 0, 3);

        host.ClickWhenReady(host.WaitForFrame<ScoreboardFrame>().replayButton);
        // The watcher fails the test the moment the bot reports the Info panel, which is the panel
        // that a refused chore brings up. A careful run must therefore never try a chore at a
        // wrong time.
        new ShiftBot(host) { Watcher = moment => Assert.NotEqual(PanelNames.Info, moment) }.Play();

        Assert.Equal(5, ScoreEventReceiver.CurrentStars);
        // Inactive rows are left out first. There must be at least one active row, and each must
        // hold a count above zero; the row's identifier is the failure message.
        var streaks = StreakBonus.BonusViews.FindAll(row => row.SceneObject.IsActive);
        Assert.NotEmpty(streaks);
        Assert.All(streaks, row => Assert.True(row.TotalCount > 0, row.Identifier));
    }

    [Fact]
    public void AHandOffOfDrinksCalledByTheFirstNameIsNotPraised()
    {
        // The steps of Play are written out here because the bot needs CallsFirstName set before
        // it starts.
        host.PlayToMenu();
        host.OpenBriefing(HandOff);
        new ShiftBot(host) { CallsFirstName = true }.Play();
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen), 10);

        // A miscalled drink still reaches its guest at a later call, so such a run may earn many stars; the card must
        // not praise it.
        Assert.True(Stage.FindAll<HandOffModule>().Single().DrinksMiscalled > 0);
        Assert.False(MegaBling.Instance.Panel.IsShownOrInShowTransision());
        Assert.False(host.Sees("A smooth hand-off"), string.Join(" | ", host.TextsOnScreen()));
        Assert.False(host.Sees("A five-star hand-off"));
        // The card must name the mistake as well as hold back its praise. The star count is
        // printed on failure, since a high score is allowed here.
        Assert.True(
            host.Sees("called by a wrong name or by none. Read the ticket"),
            $"{ScoreEventReceiver.CurrentStars} stars"
        );
    }

    [Theory]
    [InlineData("quiz card")]
    [InlineData("shelf")]
    public void AChoreIsRefusedAtAPriceWhileAGuestWaits(string chore)
    {
        // Gives null for the quiz card, which has nothing to click on the stage. The test below
        // then falls to its else branch and opens the card with Space.
        Microgame? Undone() =>
            chore == "shelf" ? Stage.FindAll<StackItem>().Find(item => item.IsInteractable) : null;
        // A chore left undone, and then a guest at the till.
        Play(
            Morning,
            until: () =>
                ScoreEventReceiver.CurrentScore > 100 && (chore == "quiz card" || Undone() is not null)
        );
        // The bot stops at the undone chore, which may be before a guest is at the till, so the
        // game runs on until the guide says to serve one.
        host.RunUntil(() => Advice == NextStep.ServeGuest);
        host.Run(1);
        // Read just before the attempt, so that the difference is the price alone: from 150
        // points, the refusal must leave 100.
        var before = ScoreEventReceiver.CurrentScore;

        if (Undone() is { } undone)
            host.Click(undone.PointerInteractable!);
        else
            host.Press(Key.Space);
        host.Run(0.5f);

        Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.Info));
        Assert.Equal(before - 50, ScoreEventReceiver.CurrentScore);
        Assert.Null(ShiftBot.OpenExercise);
        Assert.False(Player.Instance.CanInteract);
        // A new bot has to get past the Info panel and reach a talk, which proves that the refusal
        // blocks the player only for as long as the panel is up.
        new ShiftBot(host).Play(until: () => DialogManager.Instance.IsInDialog);
        Assert.True(DialogManager.Instance.IsInDialog);
    }

    [Fact]
    public void ATableIsClearedAndPaysWhileAGuestWaits()
    {
        // Find gives null when no table is in a mess, and the condition below waits for the first
        // one that is.
        DisorderItem? Mess() => Stage.FindAll<DisorderItem>().Find(item => item.IsInteractable);
        Play(Morning, until: () => Mess() is not null);
        host.RunUntil(() => Advice == NextStep.ServeGuest);
        host.Run(1);
        // IsType fails on null and returns the item without its nullability. The item is kept
        // because a second call of Mess after the click could find another table, or none.
        var mess = Assert.IsType<DisorderItem>(Mess());
        var before = ScoreEventReceiver.CurrentScore;

        host.Click(mess.PointerInteractable!);
        host.Run(0.5f);

        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.Info));
        Assert.False(mess.IsInteractable);
        Assert.Equal(before + 20, ScoreEventReceiver.CurrentScore);
    }

    /// <summary>
    /// The size is set before the shift opens, so the view is built for it. The bounds are strict:
    /// at 640 by 480 a marker at x 0 or x 640 fails.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(800, 600)]
    [InlineData(640, 480)]
    [InlineData(640, 800)]
    public void EveryChoresMarkerIsInViewFromTheTill(int width, int height)
    {
        Display.Resize(width, height);
        Play(Morning, until: () => GameTimer.IsRunning);
        host.Run(1);

        // Chores that are not due may have their markers switched off, so inactive renderers are
        // searched too. Their places are checked all the same, as the chore can come up later.
        var markers = Stage
            .FindAll<Microgame>()
            .Where(chore => chore is StackItem or DisorderItem)
            .Select(chore => chore.GetInChildren<SpriteRenderer>(includeInactive: true)!);
        Assert.All(
            markers,
            marker =>
            {
                var point = Target.OnScreen(marker.Transform.Position);
                Assert.True(
                    point.X is > 0 && point.X < width && point.Y > 0 && point.Y < height,
                    $"{marker.SceneObject.Path} at {point}"
                );
            }
        );
    }

    [Theory]
    [InlineData(Morning, "dialog")]
    [InlineData(Morning, "exercise")]
    [InlineData(Morning, "marked answer")]
    [InlineData(Morning, PanelNames.Info)]
    [InlineData(Morning, PanelNames.Feedback)]
    [InlineData(HandOff, "marked answer")]
    [InlineData(Afternoon, "walk")]
    [InlineData(Afternoon, "teleport")]
    [InlineData(Afternoon, PanelNames.MinigameRush)]
    public void QuittingLeavesNothingRunning(string shift, string moment)
    {
        // Latches once an exercise or talk has been seen, because "none open" also holds before
        // the first one. For "marked answer" the polls go: none open, false; open, latched but
        // still false; closed again, true.
        var wasAsked = false;
        host.PlayToMenu();
        // Must come before OpenBriefing, so that the shift starts with this one guest left in the
        // collection and the bot's first talk is with him.
        if (moment == "teleport")
            Stage
                .FindAll<SlowCustomers>()
                .Single()
                .customers.Microgames.RemoveAll(guest => guest.SceneObject.Name != Cast.Dario.Archetype);
        host.OpenBriefing(shift);
        // The morning rush is played carelessly because a careful bot does not bring up the Info
        // panel. For "walk", SetOff returns false after sending the player off, so it is a later
        // poll that sees the navigation and stops the bot.
        new ShiftBot(host, isCareful: shift != Morning).Play(until: () =>
            moment switch
            {
                "dialog" => DialogManager.Instance.IsInDialog,
                "exercise" => ShiftBot.OpenExercise is not null,
                "marked answer" => (wasAsked |= ShiftBot.OpenExercise is not null)
                    && ShiftBot.OpenExercise is null,
                "teleport" => (wasAsked |= DialogManager.Instance.IsInDialog)
                    && Fader.Instance.IsFadeInProgress,
                "walk" => Player.Instance.IsNavigating() || SetOff(),
                _ => PanelSupervisor.IsPanelShowing(moment),
            }
        );
        // Guards the premise: if the shift were already over here, the checks after quitting would
        // prove nothing.
        Assert.Contains(Stage.FindAll<BehaviourModuleFrame>(), frame => frame.IsActive);

        GameManager.QuitScenario();
        // Twelve seconds give fades, walks and delayed calls time to finish or to go off wrongly
        // after the quit.
        host.Run(12);

        // Panels count as showing even while they are still moving in. Those that remain must lie
        // under the main menu in the scene, which is told from their path.
        var showing = Stage
            .FindAll<Component>()
            .OfType<ISupervisedPanel>()
            .Where(panel => panel.IsSupervised && panel.IsShownOrInShowTransision());
        Assert.All(showing, panel => Assert.Contains(PanelNames.MainMenu, panel.SceneObject.Path));
        Assert.DoesNotContain(Stage.FindAll<Microgame>(), game => game.IsActive);
        Assert.Empty(Character.Tracker.All);
        Assert.Equal(0, Stage.FindAll<PostProcessVolume>().Single().focalLength);
        Assert.False(Fader.Instance.IsFadedOut() || GameTimer.IsRunning);
        Assert.False(
            DialogManager.Instance.IsInDialog || Player.Instance.CanInteract || Player.Instance.IsNavigating()
        );
        Assert.Equal(NextStep.None, Advice);
    }

    /// <summary>
    /// The pool is swapped for one element that no panel accepts. The failed start must leave no
    /// card running, no background panel up and the player able to act and walk; otherwise the
    /// shift would be stuck.
    /// </summary>
    [Fact]
    public void ACardThatNoPanelCanPlayGivesThePlayerBackTheirFreedom()
    {
        Play(Morning, until: () => GameTimer.IsRunning);
        var cards = Stage.FindAll<MinigameCollection>().Single();
        cards.MinigamePool = new([new DialogueMinigameElement { UniqueName = "Unplayable" }], false, false);
        cards.CleanUp();
        host.Run(0.5f);
        // Announced before the key press, since the error is raised while the press is handled or
        // in the second after it.
        host.ExpectError("Could not play the minigame Unplayable");

        host.Press(Key.Space);
        host.Run(1);

        Assert.False(cards.AnyRunning || PanelSupervisor.IsPanelShowing(PanelNames.MinigameBackground));
        Assert.True(Player.Instance.CanInteract && Player.Instance.CanMove);
    }

    /// <summary>
    /// The bot stops while a guest is on the way and still more than 6 units off. The wait then
    /// ends at the first hint of any kind, so a different hint that came before GuestArriving would
    /// fail the test.
    /// </summary>
    [Fact]
    public void TheHintNamesAGuestFromTheDoorOn()
    {
        Play(
            Morning,
            until: () =>
                ShiftBot.OpenExercise is null
                && Stage.FindAll<NpcSpawn>().Exists(guest => guest.IsOnTheirWay && guest.DistanceToPlayer > 6)
        );
        host.RunUntil(() => Advice != NextStep.None, 5);

        Assert.Equal(NextStep.GuestArriving, Advice);
    }

    [Fact]
    public void TheTaskButtonThatWalkedUpToAGuestThenGreetsThem()
    {
        Play(Afternoon, until: () => Advice == NextStep.GreetGuest && Player.Instance.CanInteract);

        // The first press walks over; the next, at the guest's side, says hello as a click on them would.
        host.Press(Key.Space);
        // The walk needs time to begin. Without this, the wait on the next line could end at once,
        // because a player who has not set off is not navigating either.
        host.Run(1.5f);
        host.RunUntil(() => !Player.Instance.IsNavigating(), 10, "the walk to the guest");
        // Arriving must not start the talk by itself; that is left to the second press.
        Assert.False(DialogManager.Instance.IsInDialog);
        host.Press(Key.Space);

        host.RunUntil(() => DialogManager.Instance.IsInDialog, 5, "the talk with the guest");
    }

    /// <summary>
    /// The careful bot stops at the first advice to drill, before it has answered a card. The
    /// careless one plays the rest, so the report must tell of wrong answers alone and the quiz
    /// streak must stay at zero.
    /// </summary>
    [Fact]
    public void ACardOnlyReadIsNoAnswer()
    {
        Play(HandOff, until: () => Advice == NextStep.Drill);
        new ShiftBot(host, isCareful: false).Play();
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen), 10);

        Assert.True(host.Sees("wrong answers") && !host.Sees("right answers"));
        Assert.Equal(0, StreakBonus.BonusViews.Single(row => row.Identifier == Streaks.Quiz).TotalCount);
    }

    /// <summary>
    /// Each case brings a prompt up by its own route. "exercise" and "reflection" are reached by
    /// the bot, while "leave" stops it at the first hint and opens the quit panel with Escape. The
    /// reflection card must be fully shown, and while it does not exist the null-conditional chain
    /// gives null, which is not equal to Shown.
    /// </summary>
    [Theory]
    [InlineData(HandOff, "leave")]
    [InlineData(HandOff, "exercise")]
    [InlineData(Afternoon, "reflection")]
    [InlineData(Morning, "exercise")]
    public void APromptOverTheShopHoldsTheClock(string shift, string prompt)
    {
        // Only a poor answer leads to a question to think over.
        Play(
            shift,
            isCareful: prompt != "reflection",
            until: () =>
                prompt switch
                {
                    "exercise" => ShiftBot.OpenExercise is not null,
                    "reflection" => Stage.Find("ReflectionCard")?.Get<ISupervisedPanel>()?.State
                        == TransitionState.Shown,
                    _ => Advice != NextStep.None,
                }
        );
        if (prompt == "leave")
        {
            host.WaitForPanel(PanelNames.Hud);
            host.Press(Key.Escape);
            host.WaitForPanel(PanelNames.QuitModule);
        }
        Assert.Contains(Stage.FindAll<BehaviourModuleFrame>(), frame => frame.IsActive);
        host.Run(0.2f);
        // Taken after a short settling time. The comparison two seconds later is exact, so even
        // one tick of the clock fails.
        var before = GameTimer.TimeLeft;

        host.Run(2);

        Assert.Equal(before, GameTimer.TimeLeft);
    }

    [Fact]
    public void AGuestLeftWaitingCostsForEachStretchAndOnceMoreAtTheClose()
    {
        Play(Morning, until: () => Advice == NextStep.ServeGuest);
        // The score table may be null, or have no "Queue" entry before the first charge; both
        // count as 0.
        int Waiting() => ScoreEventReceiver.IndividualScores?.GetValueOrDefault("Queue") ?? 0;

        // Worked through: 8.5 seconds of waiting bring one charge, so the entry is -25. The close
        // adds another, making -50, and ten seconds of overtime add none.
        host.Run(8.5f);
        Assert.Equal(-25, Waiting());

        GameTimer.ResetTimer(4);
        host.RunUntil(() => GameTimer.IsOvertime);
        host.Run(1);
        Assert.Equal(-50, Waiting());
        host.Run(10);
        Assert.Equal(-50, Waiting());
    }

    [Fact]
    public void TheReportTellsOfTheRunThatItFollows()
    {
        var served = 0;
        host.PlayToMenu();
        host.OpenBriefing(Morning);
        // Counts the moments named "Choice". The bot stops with a guest at the till and at least
        // one choice made, so the report must have both a served guest and one still waiting. Two
        // choices give "guests served 1".
        new ShiftBot(host) { Watcher = moment => served += moment == "Choice" ? 1 : 0 }.Play(until: () =>
            Advice == NextStep.ServeGuest && served > 0
        );

        GameTimer.ResetTimer(1);
        host.WaitForFrame<ScoreboardFrame>();
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen), 10);

        // Each guest answers two choices.
        Assert.True(host.Sees($"guests served {served / 2}"));
        Assert.True(host.Sees("still waiting at the close 1"));
        Assert.False(host.Sees("Nothing was left undone."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuestInATalkAtTheCloseIsCountedOnceAndCostsNothing(bool dawdles)
    {
        // Gathers every guest seen active at any poll up to the stop. The set keeps each one once,
        // so its count is what the report should give as served, the guest in the talk included.
        var guests = new HashSet<Microgame>();
        Play(
            Morning,
            until: () =>
            {
                guests.UnionWith(Stage.FindAll<NpcSpawn>().Where(guest => guest.IsActive));
                // A dawdling player needs a choice with its countdown already running; otherwise
                // any open talk will do.
                return dawdles ? DialogSelectionTimer.IsCountingDown : DialogManager.Instance.IsInDialog;
            }
        );
        int Queue() => ScoreEventReceiver.IndividualScores?.GetValueOrDefault("Queue") ?? 0;
        // Earlier guests may have been charged for waiting, so the amount at this moment is kept
        // and must be unchanged at the end, rather than zero.
        var charged = Queue();

        // The clock runs out during the talk, and its timed choice is left for longer than its time.
        GameTimer.ResetTimer(0.5f);
        if (dawdles)
        {
            var before = ScoreEventReceiver.CurrentScore;
            // Outlasts both the clock and the choice's own time. The talk must stay open and the
            // score untouched until the new bot below answers.
            host.Run(30);
            Assert.True(DialogManager.Instance.IsInDialog);
            Assert.Equal(before, ScoreEventReceiver.CurrentScore);
        }
        new ShiftBot(host).Play();
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen), 10);

        Assert.Equal(charged, Queue());
        Assert.True(host.Sees($"guests served {guests.Count}"), string.Join(" | ", host.TextsOnScreen()));
        Assert.False(host.Sees("still waiting at the close"));
    }

    [Fact]
    public void AGuestKeptWaitingLongIsOneGuestInTheReport()
    {
        Play(Morning, until: () => Advice == NextStep.ServeGuest);
        // Twice the 8.5 seconds that bring one charge for waiting, so this one guest is charged
        // again. The report must still count people and not charges.
        host.Run(17);
        // Two runs are needed: "not in a talk" is already true here, so the second condition means
        // something only once the first has seen the talk begin. Finishing the talk also keeps
        // this guest from being the one still waiting at the close.
        new ShiftBot(host).Play(until: () => DialogManager.Instance.IsInDialog);
        new ShiftBot(host).Play(until: () => !DialogManager.Instance.IsInDialog);

        GameTimer.ResetTimer(1);
        host.WaitForFrame<ScoreboardFrame>();
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen), 10);

        Assert.True(host.Sees("guests left waiting at the till 1"));
    }

    /// <summary>
    /// Stops in turn at the talk, at the tip and at the end of the talk. The panel is looked up
    /// once and kept, so the last check concerns the same tip that was seen.
    /// </summary>
    [Fact]
    public void AGuestsTipLeavesWithTheTalk()
    {
        Play(Morning, isCareful: false, until: () => DialogManager.Instance.IsInDialog);
        var tip = Stage.FindAll<FeedbackHandlerPanel>().Single();
        new ShiftBot(host, isCareful: false).Play(until: () => tip.IsVisible);
        new ShiftBot(host, isCareful: false).Play(until: () => !DialogManager.Instance.IsInDialog);

        host.Run(1);

        Assert.False(tip.IsVisible, tip.FeedbackText);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1024, 600)]
    public void TheLongestReportLeavesTheButtonsOnTheCard(int width, int height)
    {
        Display.Resize(width, height);
        Play(Morning, until: () => GameTimer.IsRunning);
        var scoreboard = EndOnTheLongestReport();

        // The buttons inside the card's padding, and their focus rings whole on the card.
        var card = OnScreen.Of((LayoutRect)scoreboard.continueButton.Transform.Parent!.Parent!);
        // The padding is given in the card's design units, so it is scaled by the card's drawn
        // width. A card drawn at half its design width has half the padding.
        var padding = Space.Huge * card.Width / Sizes.ScoreCard.X;
        Assert.All(
            (Button[])[scoreboard.replayButton, scoreboard.continueButton],
            button =>
            {
                var place = OnScreen.Of((LayoutRect)button.Transform);
                var ring = OnScreen.Of((LayoutRect)button.FocusRing!.Transform);
                // Both edges get one unit of tolerance for rounding. The focus ring reaches beyond
                // its button and so may lie in the padding, but not past the card's edge.
                Assert.True(
                    place.YMin - card.YMin >= padding - 1 && card.YMax - place.YMax >= padding - 1,
                    $"{button.SceneObject.Name} at {place} on a card at {card}"
                );
                Assert.True(
                    ring.YMin >= card.YMin && ring.YMax <= card.YMax,
                    $"{button.SceneObject.Name}'s focus ring at {ring} on a card at {card}"
                );
            }
        );

        // Every note can be read on the card, the last ones once the report is scrolled to its end.
        var text = Report(LongestNotes[0]);
        host.Wheel(text.SceneObject, -50);
        host.Run(1);
        // Places on the screen count up from its bottom.
        var shown = OnScreen.Of(text.Rect);
        // Checks each mask around the text and the card itself, since any of them can cut the
        // report off. After scrolling, the report's foot must not lie below the lower edge of any.
        Assert.All(
            text.GetAllInParents<Mask>().Select(mask => OnScreen.Of(mask.Rect)).Append(card),
            room => Assert.True(shown.YMin >= room.YMin - 1, $"The report at {shown} ends below {room}")
        );
        Assert.All(LongestNotes, note => Assert.Contains(note, Read(text)));
    }

    [Fact]
    public void TheKeysReadTheWholeReportAndPressOnlyTheButtonsThatTheyReach()
    {
        Display.Resize(1280, 720);
        Play(Morning, until: () => GameTimer.IsRunning);
        var scoreboard = EndOnTheLongestReport();
        var text = Report(LongestNotes[0]);
        // Measured once, as scrolling moves the text and not the mask around it. Above and Below
        // measure the text again at each call.
        var view = OnScreen.Of(text.GetInParents<Mask>()!.Rect);
        // How far the report's top is scrolled above the view, and its foot still below it.
        float Above() => OnScreen.Of(text.Rect).YMax - view.YMax;
        float Below() => view.YMin - OnScreen.Of(text.Rect).YMin;
        Selectable? Focused() => EventSystem.Current?.Selected?.Get<Selectable>();
        void Press(Key key)
        {
            host.Press(key);
            host.Run(0.5f);
        }

        // Tab reaches the report first, which shows that it has the keys.
        Press(Key.Tab);
        var report = Assert.IsType<ScrollKeys>(Focused());
        Assert.True(report.FocusRing!.IsActiveInHierarchy);
        // The precondition for all that follows: a report that fitted its view could not scroll,
        // and the key checks would have nothing to measure.
        Assert.True(Below() > 1, $"The report fits its view with {Below()} below");

        Press(Key.DownArrow);
        Assert.InRange(Above(), 1, view.Height);
        Press(Key.UpArrow);
        Assert.InRange(Above(), -1, 1);
        // A page at a time, none of it skipped, to the end.
        for (var pages = 0; Below() > 1; pages++)
        {
            // A step larger than the view would skip lines, and one below 1 would be no progress.
            // With 700 units hidden and full steps of 300, the presses move 300, 300 and 100. The
            // page limit turns an endless loop into a failure on the eleventh pass.
            var before = Above();
            Press(Key.PageDown);
            Assert.InRange(Above() - before, 1, view.Height);
            Assert.True(pages < 10, "Page Down never reached the end");
        }
        Assert.InRange(Below(), -1, 1);
        Press(Key.Home);
        Assert.InRange(Above(), -1, 1);
        Press(Key.End);
        Assert.InRange(Below(), -1, 1);

        // No key so far left the card, and Tab goes on to the buttons and back.
        Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen));
        Press(Key.Tab);
        Assert.Same(scoreboard.replayButton, Focused());
        Assert.False(report.FocusRing.IsActiveInHierarchy);
        Press(Key.Tab);
        Assert.Same(scoreboard.continueButton, Focused());
        // Shift and Tab go back one stop at a time: from Continue to Replay, then from Replay to
        // the report.
        host.Press(Key.LeftShift, Key.Tab);
        host.Press(Key.LeftShift, Key.Tab);
        Assert.Same(report, Focused());

        // Enter still continues, as the button says, wherever the focus is on the card.
        Press(Key.Return);
        host.WaitForFrame<MainMenuFrame>();
    }

    /// <summary>
    /// Leaves the first report scrolled to its end, then reaches the same card through a replay.
    /// The text's top must meet the top of its view, to one decimal place, so the old scroll
    /// position must not survive.
    /// </summary>
    [Fact]
    public void AReplaysReportOpensAtItsVerdict()
    {
        Display.Resize(1280, 720);
        Play(Morning, until: () => GameTimer.IsRunning);
        var scoreboard = EndOnTheLongestReport();
        host.Wheel(Report(LongestNotes[0]).SceneObject, -50);
        host.ClickWhenReady(scoreboard.replayButton);
        new ShiftBot(host).Play(until: () => GameTimer.IsRunning);

        EndOnTheLongestReport();

        var text = Report(LongestNotes[0]);
        Assert.Equal(OnScreen.Of(text.GetInParents<Mask>()!.Rect).YMax, OnScreen.Of(text.Rect).YMax, 1);
    }

    /// <summary>
    /// Formats the notes with the game's own texts, as the report should show them. The second
    /// argument is passed for every note; string.Format ignores it where a text has no place for
    /// it.
    /// </summary>
    private static string[] LongestNotes =>
        [
            .. LongestReport.Select(note =>
                string.Format(CultureInfo.CurrentCulture, Texts.Get(note.Token), note.Count, note.OutOf)
            ),
        ];

    /// <summary>Ends the running rush on the longest report, and waits for its card.</summary>
    private ScoreboardFrame EndOnTheLongestReport()
    {
        // The replacement ignores its argument and returns the fixed notes. It has to be in place
        // before the clock runs out, as the close is what asks for the review.
        Stage.FindAll<BusyCustomers>().Single().Review = _ => LongestReport;
        GameTimer.ResetTimer(1);
        var scoreboard = host.WaitForFrame<ScoreboardFrame>();
        host.WaitForPanel(PanelNames.ScoreScreen);
        // Callers measure places on the screen, so the card gets time to come to rest first.
        host.Run(2);
        return scoreboard;
    }

    /// <summary>
    /// The report has no-break spaces in it, which would keep a plain search text from matching.
    /// </summary>
    private static string Read(TextGraphic text) => text.Content.Replace('\u00A0', ' ');

    /// <summary>
    /// Finds the report by its first note. Single throws when no visible text holds the note, and
    /// also when several do.
    /// </summary>
    private static TextGraphic Report(string firstNote) =>
        Stage
            .FindAll<TextGraphic>()
            .Single(text => text.SceneObject.IsActiveInHierarchy && Read(text).Contains(firstNote));

    [Fact]
    public void OnlyTheNameOnTheTicketBringsItsGuest()
    {
        Play(HandOff, until: () => Advice == NextStep.CallGuest);
        var module = Stage.FindAll<HandOffModule>().Single();
        var ticket = Assert.IsType<GuestTicket>(module.NextTicket);
        var waiting = module.WaitingAgents.Count;
        int Service() => ScoreEventReceiver.IndividualScores?.GetValueOrDefault("Service") ?? 0;

        host.ClickWhenReady(module.coffeeCups.cupClicker);
        host.Run(MinigamePlay.OpeningSeconds);
        Assert.True(host.Sees($"{ticket.Drink} for {ticket.Name}"));
        host.AnswerMinigame(
            Assert.IsType<MultipleChoiceTextMinigameElement>(ShiftBot.OpenExercise),
            right: false
        );
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.Feedback));
        host.ClickWhenReady(
            PanelSupervisor.GetPanel(PanelNames.Feedback)!.SceneObject.Require<PanelMessageReceiver>().Button!
        );
        host.RunUntil(() => Advice == NextStep.CallGuest);

        Assert.Equal(-50, Service());
        // After a wrong call the same ticket is still next and nobody has left the queue, so the
        // drink can be called again.
        Assert.Equal((waiting, ticket), (module.WaitingAgents.Count, module.NextTicket));

        host.ClickWhenReady(module.coffeeCups.cupClicker);
        host.Run(MinigamePlay.OpeningSeconds);
        host.Click($"“{ticket.Name}, your {ticket.Drink}!”");
        host.RunUntil(() => Advice == NextStep.GuestComing);

        // The right call earns 25 on top of the -50 from the wrong one, and now exactly one guest
        // leaves the queue.
        Assert.Equal(-25, Service());
        Assert.Equal(waiting - 1, module.WaitingAgents.Count);
    }

    [Fact]
    public void ADrinkCalledWronglyAgainAndAgainIsOneDrinkInTheReport()
    {
        // Compares by reference, so two tickets that happen to hold the same values still count as
        // two drinks, while repeated calls of one ticket count once.
        var called = new HashSet<GuestTicket>(ReferenceEqualityComparer.Instance);
        host.PlayToMenu();
        host.OpenBriefing(HandOff);
        var module = Stage.FindAll<HandOffModule>().Single();
        new ShiftBot(host, isCareful: false)
        {
            Watcher = _ =>
            {
                if (module is { IsCalling: true, NextTicket: { } ticket })
                    called.Add(ticket);
            },
        }.Play();
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen), 10);

        // A careless call is always a wrong one, and the same drink waits to be called again.
        Assert.True(module.Tally.Count(CallOut.WrongCall) > called.Count);
        const string Note = "drinks called by a wrong name or none ";
        var report = host.TextsOnScreen().Single(text => text.Contains(Note));
        // Cuts the report right after the note's words, and the split below keeps what stands
        // before the next space or line break. From "none 3" and a further line, "3" is left.
        var told = report[(report.IndexOf(Note, StringComparison.Ordinal) + Note.Length)..];
        Assert.Equal(called.Count.ToString(CultureInfo.CurrentCulture), told.Split('\n', ' ', '\u00A0')[0]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void AStreaksBonusFloatsClearOfTheCallCard(int width, int height)
    {
        Display.Resize(width, height);
        Play(HandOff, until: () => Advice == NextStep.CallGuest);
        var module = Stage.FindAll<HandOffModule>().Single();
        host.ClickWhenReady(module.coffeeCups.cupClicker);
        host.Run(MinigamePlay.OpeningSeconds);
        var card = PanelSupervisor
            .GetPanel(PanelNames.TextChoice)!
            .SceneObject.GetAllInChildren<LayoutRect>()
            .First(rect => rect.SceneObject.Name == "Card");

        // Publishes the bonus directly instead of earning the streak, so that it appears while the
        // call card is open.
        EventBus.Publish(ScoringDefinition.Get("Bonus.Handoff").CreateEvent());
        host.Run(0.5f);

        var bonus = Stage
            .FindAll<TextGraphic>()
            .Single(text => text.SceneObject.IsActiveInHierarchy && text.Content.Contains("+100"));
        var pill = OnScreen.Of((LayoutRect)bonus.Transform.Parent!);
        // Measures the pill around the text, not the text alone. A gap of 0 means that the two
        // touch, which is allowed; a negative one is an overlap.
        Assert.True(
            OnScreen.Gap(pill, OnScreen.Of(card)) >= 0,
            $"{bonus.Content} at {pill}, the card at {OnScreen.Of(card)}"
        );
    }

    [Fact]
    public void AGuestWhoIsStillWalkingSaysSoWhenClicked()
    {
        NpcSpawn? guest = null;
        // The condition also stores the guest it finds. That search comes last, so it runs only
        // while the player is free to click.
        Play(
            Morning,
            until: () =>
                GameTimer.IsRunning
                && Player.Instance.CanInteract
                && !DialogManager.Instance.IsInDialog
                && (guest = Stage.FindAll<NpcSpawn>().Find(IsInViewOnTheirWay)) is not null
        );

        host.Click(Assert.IsType<NpcSpawn>(guest).PointerInteractable!);

        Assert.True(host.Sees(Texts.Get(NpcSpawn.NotReadyToken)));
        Assert.False(DialogManager.Instance.IsInDialog);
    }

    [Fact]
    public void ATapOnACupThatNobodyWaitsForChangesNothing()
    {
        Play(HandOff, until: () => GameTimer.IsRunning);
        var cups = Stage.FindAll<CoffeeCups>().Single();
        cups.SpawnCup();

        host.ClickWhenReady(cups.cupClicker);

        Assert.True(cups.CupsCanBeClicked);
    }

    [Fact]
    public void APinThatNoPanelCanPlayIsReplacedAndFreesThePlayer()
    {
        Play(Afternoon, until: () => GameTimer.IsRunning);
        var pins = Stage.FindAll<MinigamePinCollection>().Single();
        var dealt = pins.Minigames?.Available ?? [];
        dealt.Clear();
        // Repeat puts the same element in three times, one for each pin that the rush is expected
        // to show. This comes before StartMinigameRush so that the pins have nothing playable to
        // draw.
        dealt.AddRange(Enumerable.Repeat(new DialogueMinigameElement { UniqueName = "Unplayable" }, 3));
        Stage.FindAll<SlowCustomers>().Single().StartMinigameRush();
        host.RunUntil(() => pins.NumActive == 3);
        host.ExpectError("Could not play the minigame Unplayable");

        pins.Microgames.First(pin => pin.IsActive).Run();
        host.Run(0.5f);

        // One pin is started and fails, so three become two; a second later a new one has taken
        // its place. The player must be free in between, not only after the replacement.
        Assert.Equal(2, pins.NumActive);
        Assert.True(Player.Instance.CanInteract && Player.Instance.CanMove);
        host.Run(1);
        Assert.Equal(3, pins.NumActive);
    }

    [Fact]
    public void AnExerciseStillOpenWhenTheRushRunsOutHoldsTheCloseBack()
    {
        Play(Afternoon, until: () => Stage.FindAll<MinigamePinCollection>().Single().AnyRunning);
        host.RunUntil(() => ShiftBot.OpenExercise is not null);
        var exercise = ShiftBot.OpenExercise;
        var module = Stage.FindAll<SlowCustomers>().Single();

        // Ends the shift's clock at once; the rush has a time of its own, taken from the
        // scenario's settings and run out below. The module must wait for the open exercise, and
        // the scoreboard may come only after the bot has finished it.
        GameTimer.ResetTimer(0);
        // The rush runs out under the exercise.
        host.Run(Assert.IsType<Scenario>(module.ConnectedScenario).Get<float>("MinigameTime"));

        Assert.True(module.IsActive);
        Assert.Same(exercise, ShiftBot.OpenExercise);
        new ShiftBot(host).Play();
        host.WaitForFrame<ScoreboardFrame>();
    }

    [Fact]
    public void NoCalloutCanContradictANameThatThePlayerKnows()
    {
        Play(HandOff, until: () => GameTimer.IsRunning);
        var module = Stage.FindAll<HandOffModule>().Single();
        var guests = module.MicrogameCollections.SelectMany(each => each.Microgames);
        var callouts =
            $"{module.ConnectedScenario?.Get<string>("MaleCallouts")} {module.ConnectedScenario?.Get<string>("FemaleCallouts")}";

        Assert.All(
            Cast.All,
            known =>
            {
                // A plain substring search, so a known name also fails when it is only part of a
                // longer callout.
                Assert.DoesNotContain(known.Name, callouts);
                Assert.DoesNotContain(guests, guest => guest.SceneObject.Name == known.Archetype);
            }
        );
    }

    /// <summary>
    /// Being on the way is not enough for a click: the guest needs a body to point at and a point
    /// on it that ReadyPoint can give.
    /// </summary>
    private static bool IsInViewOnTheirWay(NpcSpawn guest) =>
        guest is { IsOnTheirWay: true, PointerInteractable: { } body }
        && ((Target)body).ReadyPoint() is not null;

    /// <summary>
    /// Without a condition the bot is left to play the shift to its end. A condition is polled
    /// again and again while the bot plays, so it may also gather data or act, as several tests
    /// here do.
    /// </summary>
    private void Play(string shift, bool isCareful = true, Func<bool>? until = null)
    {
        host.PlayToMenu();
        host.OpenBriefing(shift);
        new ShiftBot(host, isCareful).Play(until);
    }

    /// <summary>
    /// Sends the player to the farthest pin. Whether the bot's own way through the shift needs a walk is down to
    /// where chance puts the guests.
    /// </summary>
    /// <returns>False, so that the bot plays on until the walk has begun.</returns>
    private static bool SetOff()
    {
        // Sends the player off only when no talk or exercise is open. MaxBy gives null when no pin
        // can be used, the pattern then fails, and a later poll tries again.
        if (
            Player.Instance.CanInteract
            && !DialogManager.Instance.IsInDialog
            && ShiftBot.OpenExercise is null
            && Stage
                .FindAll<MinigamePin>()
                .Where(pin => pin.IsInteractable)
                .MaxBy(pin => pin.DistanceToPlayer)
                is { } farthest
        )
            Player.Instance.WalkToObject(farthest.SceneObject);
        return false;
    }
}
