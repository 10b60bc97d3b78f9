/*
 * Plays exercises of a course through the minigame panels and checks results, points, timing,
 * quits and failures. Most tests open an element, answer it through the host and close it, which
 * waits for the result and hides the panel. Requests go out through Minigamer or MinigameContext,
 * quits go over the event bus, and a listener collects the published scores in order. A panel
 * serves one request at a time, so a test that wants the same panel again has to close it or let
 * the play go on by itself.
 */
using System.Linq;
using Core.Data.Model;
using Core.Events;
using Core.Events.Messaging;
using Core.Gui.PanelSupervision;
using Core.Localization;
using Core.Minigames;
using Core.Scoring;
using Engine.Inputs;
using Engine.Promises;
using Engine.UI.Events;
using Engine.UI.Texts;
using Game.Screens;
using Game.Screens.Minigames;

namespace Game.Screens.Tests;

public sealed class MinigameScreenTests : IDisposable
{
    private readonly TestHost host = TestHost.Online();
    /// <summary>
    /// Scores in the order they were published. Tests compare the whole list, so one extra or
    /// missing score fails them; those that play several rounds clear it in between where needed.
    /// </summary>
    private readonly List<int> points = [];
    private readonly SceneObject screen;

    public MinigameScreenTests()
    {
        host.SignIn();
        EventSystem.Create();
        screen = host.Add(MinigameScreen.Build());
        // Subscribed before a test plays anything, so no score is missed.
        EventBus.Subscribe<ScoreEventMessage>(message => points.Add(message.Score));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryExerciseOfTheCourseCanBeAnswered(bool right)
    {
        // An empty course would let the loop below pass without checking anything.
        Assert.NotEmpty(Minigame.Elements.All);
        foreach (var element in Minigame.Elements.All)
        {
            points.Clear();
            var play = Open(element);
            host.AnswerMinigame(element, right);
            var result = Close(play);

            var isInfo = element is InfoMinigameElement;
            // The name stands on both sides only so that a failure tells which exercise broke. An
            // info card has no wrong answer and gives 100 either way.
            Assert.Equal(
                (element.UniqueName, right || isInfo ? 100 : 0, false),
                (element.UniqueName, result.CorrectPercent, result.IsForceQuit)
            );
            // Info cards publish no score at all; every other exercise publishes at least one,
            // above zero only when it was answered right.
            Assert.Equal(isInfo, points.Count == 0);
            Assert.All(points, score => Assert.Equal(right, score > 0));
            Assert.NotEmpty(element.Get<LocalizedString>("Feedback").Value);
        }
    }

    [Fact]
    public void PartlyRightAnswersEarnTheirShare()
    {
        var play = Open(Get("WhenToWashHands"));
        // The double click must count as one choice, or it would use up or undo the selection. It
        // is the wrong one, so it costs 10 and leaves half of the two answers right.
        host.DoubleClick("After reading a ticket");
        Assert.True(host.Sees("1 out of 2 Selected"));
        host.Click("After blowing your nose");
        Assert.Equal(50, Close(play).CorrectPercent);

        var hazards = Get<HotspotMinigameElement>("FindTheHazards");
        play = Open(hazards);
        // The counter allows three attempts: a hit, a miss and a hit, which makes two out of
        // three. The last two clicks come too late and add no points.
        foreach (
            var place in (HotspotAnswer?[])
                [hazards.Answers[0], null, hazards.Answers[1], hazards.Answers[2], null]
        )
            host.ClickHotspot(place);
        Assert.Equal(200f / 3, Close(play).CorrectPercent);

        var shot = Get<RankingMinigameElement>("PullAShot");
        play = Open(shot);
        // The middle two steps are swapped, so rows one and four are right: 50 percent, with
        // scores 15, -5, -5 and 15.
        host.Rank([shot.Answers[0], shot.Answers[2], shot.Answers[1], shot.Answers[3]]);
        host.Click("Check my order");
        host.Run(2.8f);
        // The rows are judged over time, and 2.8 seconds after the click the request is still
        // open.
        Assert.True(play.IsPending);
        Assert.Equal(50, Close(play).CorrectPercent);

        // The first two scores belong to the hand washing, the next three to the hazards and the
        // last four to the ranking.
        Assert.Equal([-10, 50, 25, -10, 25, 15, -5, -5, 15], points);
    }

    [Fact]
    public void APreparedExerciseOpensOnCopiesMadeAheadAndShowsNothingOfTheOneBefore()
    {
        var (shot, milk) = (
            Get<RankingMinigameElement>("PullAShot"),
            Get<RankingMinigameElement>("SteamMilk")
        );
        var card = PanelSupervisor.GetPanel(PanelNames.Ranking)!.SceneObject;
        // The card is hidden at this point, so the search has to include inactive objects.
        var list = card.GetInChildren<RankingSelectionView>(includeInactive: true)!;

        // Under a cover the card is drawn for the rest of the frame, and is gone again before the next.
        Minigamer.Prepare(shot, isScreenCovered: true);
        Assert.Equal((shot.Answers.Count, true), (list.ItemPool.Size, card.IsActiveInHierarchy));
        host.Step();
        Assert.False(card.IsActiveInHierarchy || PanelSupervisor.IsPanelShowing(PanelNames.Ranking));
        Assert.Empty(host.TextsOnScreen());

        // Only the panel that would take the element prepares, and without a cover it shows nothing.
        var bigImage = Get<MultipleChoiceMinigameElement>("FastShot");
        Minigamer.Prepare(bigImage);
        var bigImageCard = PanelSupervisor.GetPanel(PanelNames.BigImageChoice)!.SceneObject;
        Assert.Equal(
            (bigImage.Answers.Count, 0, false),
            (
                Copies(bigImageCard),
                Copies(PanelSupervisor.GetPanel(PanelNames.TextChoice)!.SceneObject),
                bigImageCard.IsActiveInHierarchy
            )
        );

        var play = Open(shot);
        // Opening takes the prepared copies; the pool does not grow.
        Assert.Equal(shot.Answers.Count, list.ItemPool.Size);
        // Copied to a list now, because the rows are pooled and may carry the next element's texts
        // by the time they are compared.
        var shotTexts = list.ItemPool.ActiveInstances.Select(row => row.Text).ToList();
        Submit(play);

        play = Open(milk);
        var onScreen = host.TextsOnScreen();
        Assert.DoesNotContain(onScreen, shotTexts.Contains);
        Assert.All(list.ItemPool.ActiveInstances, row => Assert.Contains(row.Text, onScreen));
        // The panel and its rows were used a moment ago, so the submitted state and the judgement
        // marks of the last ranking must be gone.
        Assert.False(Stage.FindAll<RankingPanel>().Single().IsSubmitted);
        Assert.DoesNotContain(Stage.FindAll<SelectableRankingAnswer>(), row => row.IsIndicatorVisible);
        Submit(play);
        // Rows are reused, so the pool only grows to the larger of the two exercises and not to
        // their sum.
        Assert.Equal(int.Max(shot.Answers.Count, milk.Answers.Count), list.ItemPool.Size);

        void Submit(Promise<MinigameElementResult> ranking)
        {
            host.Click("Check my order");
            host.Run(4);
            Close(ranking);
        }
    }

    /// <summary>
    /// Counts the pooled answer rows of a card, including a card that was prepared but is not
    /// shown.
    /// </summary>
    private static int Copies(SceneObject card) =>
        card.GetInChildren<MultipleChoiceSelectionView>(includeInactive: true)!.ItemPool.Size;

    [Fact]
    public void TrueOrFalseAddsTheElementsOwnDefinitionsByTheirEndings()
    {
        // Three definitions are attached by name. Those ending in Correct and Incorrect go with
        // the right and the wrong answer, while Dialog.Best has neither ending and adds nothing.
        var statement = Get("LactoseFree");
        statement.OptionalDatas =
        [
            .. ((string[])["Minigames.Ranking.Correct", "Minigames.Ranking.Incorrect", "Dialog.Best"]).Select(
                id => new OptionalData<ScoringDefinitionReference> { Name = id, Value = id }
            ),
        ];

        foreach (var answer in (string[])["False", "True"])
        {
            var play = Open(statement);
            host.Click(answer);
            Close(play);
        }

        // False is the right answer and earns 50 plus the attached 15; True costs 10 plus the
        // attached 5.
        Assert.Equal([50, 15, -10, -5], points);
    }

    [Fact]
    public void ATypedAnswerWaitsForTextAndIsCorrected()
    {
        var play = Open(Get("TypeTheAmericano"));
        // Return on an empty field must not submit, so the request stays open.
        host.Press(Key.Return);
        Assert.True(play.IsPending);

        host.Type("Latte");
        host.Click("Check");

        Assert.Equal(0, host.Await(play).CorrectPercent);
        Assert.True(host.Sees("Americano"));
    }

    [Theory]
    [InlineData("FastShot")]
    [InlineData("FindTheHazards")]
    [InlineData("PullAShot")]
    [InlineData("WarmFridge")]
    [InlineData("EspressoCard")]
    [InlineData("TypeTheYield")]
    public void AQuitSettlesTheRequestAndFreesThePanel(string name)
    {
        // The quit is published before a single frame has run, and the value is read straight
        // after it: a quit settles the request within the publish call, even while the card is
        // opening.
        var loading = Minigamer.Play(name);
        EventBus.Publish(new MinigameQuitMessage());
        Assert.Equal((true, 0), (loading.Value.IsForceQuit, loading.Value.CorrectPercent));
        Close(loading);

        // The same exercise can be played to the full on the panel that was quit, so nothing of
        // the quit carries over.
        var again = Open(Get(name));
        host.AnswerMinigame(Get(name));
        Assert.Equal(100, Close(again).CorrectPercent);
    }

    [Fact]
    public void TheAttemptCounterSwellsIntoItsCardAndNotPastIt()
    {
        var hazards = Get<HotspotMinigameElement>("FindTheHazards");
        var play = Open(hazards);
        host.ClickHotspot(hazards.Answers[0]);
        var counter = Stage.FindAll<TextGraphic>().Single(text => text.Content == "1 out of 3 Attempts");
        var widest = float.MinValue;
        // Follows the counter's right edge through its animation and keeps the furthest point it
        // reaches.
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            widest = MathF.Max(widest, RightEdge(counter));
        }

        host.Run(1);
        // Compared with the edge at rest a second later; half a unit is allowed for rounding.
        Assert.InRange(widest, float.MinValue, RightEdge(counter) + 0.5f);
        host.AnswerMinigame(hazards);
        Close(play);

        // Measured in screen coordinates so that scaling counts, taking whichever corner lies
        // further right.
        static float RightEdge(TextGraphic text) =>
            MathF.Max(
                text.Rect.LocalToScreen(text.Rect.LocalRect.Min).X,
                text.Rect.LocalToScreen(text.Rect.LocalRect.Max).X
            );
    }

    [Fact]
    public void AQuitDuringARevealLeavesNothingToCome()
    {
        var ranking = Open(Get("WashHands"));
        host.AnswerMinigame(Get("WashHands"));
        // After one second two rows have been judged, for 15 points each. The five seconds after
        // the quit must add no more.
        host.Run(1);
        EventBus.Publish(new MinigameQuitMessage());
        host.Run(5);
        Assert.Equal([15, 15], points);
        // A ranking that is quit reports 0 although two rows were already found right, whereas the
        // hotspot below keeps its 50 percent from one hit and one miss.
        Assert.Equal(0, Close(ranking).CorrectPercent);

        var machine = Get<HotspotMinigameElement>("FindTheMachineParts");
        var hotspot = Open(machine);
        host.ClickHotspot(machine.Answers[0]);
        host.ClickHotspot(null);
        EventBus.Publish(new MinigameQuitMessage());
        Assert.Equal((true, 50), (hotspot.Value.IsForceQuit, hotspot.Value.CorrectPercent));
        // Opened on the panel that was just quit; a reveal still running from the old exercise
        // would settle this one too early.
        var next = Open(Get("FindTheOldMilk"));
        host.Run(5);
        Assert.True(next.IsPending);
    }

    [Fact]
    public void AnOrderIsCalledRightOnlyOnceEveryRowIsJudgedAndItsNumbersFollowItsRows()
    {
        var allergy = Get<RankingMinigameElement>("AllergyDrink");
        var play = Open(allergy);
        // The last two of five rows are swapped, which leaves three right: 60 percent.
        host.Rank([.. allergy.Answers.Take(3), allergy.Answers[4], allergy.Answers[3]]);
        host.Click("Check my order");
        var rows = Stage.FindAll<SelectableRankingAnswer>();

        // The verdict is told only once every row shows its own, and the rows still to be judged say so meanwhile.
        var (checking, told) = (false, false);
        // Steps frame by frame, since the rule is about which texts and marks share a frame. The
        // two flags make sure that both texts were really seen, as the check inside the loop is
        // skipped without the verdict.
        while (play.IsPending)
        {
            host.Step();
            var judged = rows.Count(row => row.IsIndicatorVisible);
            checking |= host.Sees("Checking your order");
            if (host.Sees("This is the right order"))
            {
                told = true;
                Assert.Equal((rows.Count, rows.Count), (judged, points.Count));
            }
        }
        Assert.True(checking && told);
        Assert.Equal(60, Close(play).CorrectPercent);
        Assert.Equal([15, 15, 15, -5, -5], points);

        // Slid into the right order, the rows are numbered as they now stand.
        Assert.Equal(
            ["1", "2", "3", "4", "5"],
            rows.OrderByDescending(row => row.Rect.AnchoredPosition.Y).Select(row => row.IndexText)
        );
    }

    [Fact]
    public void AnOrderNeverOpensAlreadyInItsRightOrder()
    {
        // Two rows come out in their right order half the time when they are shuffled by chance alone.
        var shot = Get<RankingMinigameElement>("PullAShot");
        // Two rows have just one wrong order, which makes a chance right order as likely as it can
        // be.
        var pair = new RankingMinigameElement
        {
            UniqueName = "TwoSteps",
            Question = shot.Question,
            Answers = [.. shot.Answers.Take(2)],
        };
        // A plain shuffle would get through all twelve rounds only once in 4096 tries.
        for (int round = 0; round < 12; round++)
        {
            var play = Open(pair);
            Assert.Contains(Stage.FindAll<SelectableRankingAnswer>(), row => row.Index != row.CorrectIndex);
            host.Click("Check my order");
            host.Run(4);
            Close(play);
        }
    }

    [Fact]
    public void SlotBordersBelongToASlotAndAQuitLocksTheList()
    {
        Open(Get("PullAShot"));
        // A height on a border belongs to the slot above it: 62 gives slot 0, 0 gives slot 1 and
        // -62 gives slot 2. Heights beyond either end are held to the first or last slot.
        var list = Stage.FindAll<RankingSelectionView>().Single();

        // Four slots of 62 units, about the list's middle.
        Assert.Equal(
            [0, 0, 0, 1, 2, 3, 3],
            ((float[])[500, 124, 62, 0, -62, -124, -500]).Select(list.GetIndexOfY)
        );

        var rows = Stage.FindAll<SelectableRankingAnswer>();
        // The button is kept down so that the quit arrives in the middle of a drag. Letting go
        // afterwards must leave every row locked and at its normal size.
        host.Drag(rows[0], rows[1], releases: false);
        EventBus.Publish(new MinigameQuitMessage());
        host.MouseUp();
        host.Run(1);
        Assert.All(rows, row => Assert.True(row.IsLocked && row.Transform.LocalScale == Vector3.One));
        Assert.False(Stage.FindAll<RankingPanel>().Single().submitButton.IsInteractable);
    }

    [Fact]
    public void AnUnplayableElementFailsItsRequestAndShowsNothing()
    {
        // Gives a valid hotspot a picture that cannot be loaded, so this case fails on loading and
        // not on the check of its answers.
        Get<HotspotMinigameElement>("FindTheOldMilk").Question = new() { Image = "Nowhere" };
        (MinigameElementBase Element, string Error)[] cases =
        [
            (
                new MultipleChoiceImagesMinigameElement { Answers = [new()] },
                "must have at least one correct answer"
            ),
            (new RankingMinigameElement { Answers = [new()] }, "must have at least two answers"),
            (new HotspotMinigameElement { Answers = [new()] }, "must have a shape"),
            (Get("FindTheOldMilk"), "without its picture"),
        ];
        host.ExpectError("Nowhere");

        foreach (var (element, error) in cases)
        {
            host.ExpectError(error);
            // Each request has to fail with an exception; one that merely stayed open would keep
            // its caller waiting.
            Assert.IsType<MinigameException>(host.AwaitFailure(Minigamer.Play(element)));
            host.Run(1);
            Assert.Empty(host.TextsOnScreen());
        }

        // The same kinds of exercise open normally afterwards, so the failed requests have not
        // left their panels busy.
        foreach (var name in (string[])["EspressoGrind", "PullAShot", "FindTheHazards"])
            Assert.True(Minigamer.Play(name).IsPending);
    }

    /// <summary>
    /// A hotspot cannot be played without its picture, but an info card can: the load error is
    /// logged and the button still completes it with 100.
    /// </summary>
    [Fact]
    public void ACardWithoutItsPictureCanStillBeAcknowledged()
    {
        host.ExpectError("Nowhere");
        var play = Open(new InfoMinigameElement { Info = new() { Image = "Nowhere" } });
        host.Click("Got it");
        Assert.Equal(100, Close(play).CorrectPercent);
    }

    [Fact]
    public void EachLayoutHasItsPanelAndABusyPanelRefuses()
    {
        host.ExpectError("using fallback layout TextOnlyLayout");
        // Names no layout, so it falls back to the text layout, with the expected error, and lands
        // on the text panel.
        var unnamed = new MultipleChoiceTextMinigameElement { Answers = [new() { IsCorrect = true }] };
        foreach (
            var (element, panel) in (ReadOnlySpan<(MinigameElementBase, string)>)
                [
                    (Get("FastShot"), PanelNames.BigImageChoice),
                    (Get("EspressoGrind"), PanelNames.ImageChoice),
                    (unnamed, PanelNames.TextChoice),
                ]
        )
        {
            Assert.False(PanelSupervisor.IsPanelShowing(panel));
            // Left open on purpose, so that the panels are still busy for the requests below.
            Open(element);
            Assert.True(PanelSupervisor.IsPanelShowing(panel));
        }

        // A busy panel and an element type that no panel handles end alike, with no one replying.
        // An unknown name fails differently, as the element itself cannot be found.
        AssertNobodyTakes(Minigamer.Play("ScaldedMilk"));
        AssertNobodyTakes(Minigamer.Play(new DialogueMinigameElement()));
        Assert.IsType<KeyNotFoundException>(host.AwaitFailure(Minigamer.Play("Unknown")));
    }

    [Fact]
    public void DisabledAndDestroyedPanelsLeaveTheBus()
    {
        var info = Open(Get("EspressoCard"));
        // Disabled while its card is open. The pending request must still settle and its panel
        // hide, and only new requests go unanswered.
        Stage.FindAll<InfoPanel>().Single().IsEnabled = false;
        EventBus.Publish(new MinigameQuitMessage());
        Close(info);
        AssertNobodyTakes(Minigamer.Play("EspressoCard"));

        // With the whole screen gone, a quit has to pass without effect, and requests by element
        // or by context find no handler.
        screen.DestroyNow();
        EventBus.Publish(new MinigameQuitMessage());
        AssertNobodyTakes(Minigamer.Play("LactoseFree"));
        AssertNobodyTakes(MinigameContext.Open<RankingContext>("PullAShot"));
    }

    [Fact]
    public void AContainerPlaysInOrderAndStopsWhenItsHandlerFails()
    {
        var drill = Minigame.GetContainer("RecipeDrill")?.Elements ?? [];
        var all = Minigamer.PlayContainer("RecipeDrill");
        foreach (var element in drill)
        {
            // The container goes on to its next element by itself, so each round only waits for
            // the card and answers it.
            host.Run(1.2f);
            host.AnswerMinigame(element);
        }
        Assert.Equal(drill, host.Await(all).Select(result => result.Element));
        // A container also hides its last card, unlike a single play, where the caller does that.
        Assert.Empty(host.TextsOnScreen());

        var error = new MinigameException("Enough");
        // The handler runs after each result. Rejecting after the first one, which the quit
        // settles, ends the series, and the caller gets that same error object.
        var stopped = Minigamer.PlayMany(drill, _ => Promise.Rejected(error));
        EventBus.Publish(new MinigameQuitMessage());
        Assert.Same(error, host.AwaitFailure(stopped));
        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.UserInput));
    }

    [Fact]
    public void AContextCanContinueOnTheSamePanelAtOnce()
    {
        var chain = MinigameContext
            .Open<MultipleChoiceContext>("MilkTemperature")
            .Then(first => first.ContinueWith("BurnFirstAid"));
        foreach (var name in (string[])["MilkTemperature", "BurnFirstAid"])
        {
            host.Run(MinigamePlay.OpeningSeconds);
            host.AnswerMinigame(Get(name));
        }

        var context = host.Await(chain);
        Assert.Same(Get("BurnFirstAid"), context.Result?.Element);
        Assert.Equal(100, context.Result?.CorrectPercent);
        Assert.NotNull(context.Panel);
    }

    [Fact]
    public void AClickAnswersOneStatementEvenWhenTheNextFollowsAtOnce()
    {
        var statements = (string[])["LactoseFree", "WarmFridge"];
        // The handler resolves at once, so the second statement follows the first without a pause.
        var played = Minigamer.PlayMany(statements.Select(Get), _ => Promise.Resolved());
        host.Run(MinigamePlay.OpeningSeconds);

        host.AnswerMinigame(Get(statements[0]));
        host.Run(MinigamePlay.OpeningSeconds);

        Assert.True(played.IsPending);
        // A single score of 50 shows that the click was not also taken as an answer to the second
        // statement.
        Assert.Equal([50], points);
        Assert.Same(Get(statements[1]), Stage.FindAll<TrueFalsePanel>().Single().CurrentElement);

        // The keys answer by the numbers that the card shows.
        host.Press(Key.Digit1);
        Assert.Equal(
            [statements[0], statements[1]],
            host.Await(played).Select(each => each.Element.UniqueName)
        );
        Assert.Equal(2, points.Count);
    }

    /// <summary>As a run plays them: the next card is asked for as the answered one starts to fade out.</summary>
    [Theory]
    [InlineData("MilkTemperature", "LactoseFree", 0)]
    [InlineData("MilkTemperature", "LactoseFree", 6)]
    // The same card again, while its answers pop in.
    [InlineData("MilkTemperature", "BurnFirstAid", 1)]
    [InlineData("MilkTemperature", "BurnFirstAid", 8)]
    public void ANumberPressedAsTheNextCardComesInIsTakenByIt(string first, string second, int frames)
    {
        var answered = 0;
        // Starts hiding the answered card but does not wait for it, so the next one comes in while
        // the old one is still fading.
        var played = Minigamer.PlayMany(
            [Get(first), Get(second)],
            result =>
            {
                answered++;
                result.Panel?.HideP();
                return Promise.Resolved();
            }
        );
        host.Run(MinigamePlay.OpeningSeconds);
        host.AnswerMinigame(Get(first));
        host.RunUntil(() => answered == 1, 5, "the first answer");
        // Drops the first card's score, so that what is left shows how often the number key was
        // taken.
        points.Clear();

        // Sets how far the change of cards has gone when the key is pressed, from no frame at all
        // up to eight.
        host.Step(frames);
        host.Press(Key.Digit1);
        host.Run(MinigamePlay.OpeningSeconds);

        Assert.Equal(2, answered);
        // Exactly one score means that the incoming card took the key and the outgoing one did not
        // react to it.
        Assert.Single(points);
        Assert.Equal(second, host.Await(played)[1].Element.UniqueName);
    }

    private static MinigameElementBase Get(string name) => Get<MinigameElementBase>(name);

    /// <summary>
    /// Fails at once with the name when the course has no such element of the requested type,
    /// instead of passing null on to a test.
    /// </summary>
    private static T Get<T>(string name)
        where T : MinigameElementBase =>
        Minigame.GetMinigame<T>(name) ?? throw new KeyNotFoundException(name);

    /// <summary>
    /// Requests the element and runs the host until the card has opened and can be answered. The
    /// promise is usually still pending on return, and most tests hand it to Close.
    /// </summary>
    private Promise<MinigameElementResult> Open(MinigameElementBase element)
    {
        var play = Minigamer.Play(element);
        host.Run(MinigamePlay.OpeningSeconds);
        return play;
    }

    /// <summary>
    /// Waits for the result and then for the panel to finish hiding, so that the next request finds
    /// it free. An exercise that is never answered or quit makes the wait fail.
    /// </summary>
    private MinigameElementResult Close(Promise<MinigameElementResult> play)
    {
        var result = host.Await(play);
        Assert.NotNull(result.Panel);
        host.Await(result.Panel.HideP());
        return result;
    }

    /// <summary>
    /// Takes the base promise, so it serves both plain plays and opened contexts.
    /// </summary>
    private void AssertNobodyTakes(PromiseBase play) =>
        Assert.IsType<MissingReplyRequestHandlerException>(host.AwaitFailure(play));
}
