/*
 * Plays exercises in the minigame tools scene and checks the timer, the streak row, the spawner's
 * contexts and containers, and the run through every exercise. The constructor signs in, loads the
 * scene and subscribes to score events before a test acts. An exercise starts from a button or a
 * spawner call, and the test answers it through Play or Answer, which first wait out the opening.
 * A spawner call returns a task that ends only after the answers, so tests keep it, answer, and
 * await it last.
 */
using System.Linq;
using Core;
using Core.Events;
using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.Minigames.Testing;
using Core.Scoring;
using Engine.Inputs;
using Engine.UI;
using Game.Scenes;
using Game.Screens.Developer;
using Game.Screens.Kit.Style;
using Training.Hud;

namespace Game.Tests.Developer;

public sealed class MinigameToolsTests : IDisposable
{
    /// <summary>
    /// The empty first scene lets the host start and sign in before the constructor loads the tools
    /// by name.
    /// </summary>
    private readonly TestHost host = TestHost.Online(
        new GamePackage { Scenes = [new("First", _ => { }), DeveloperScenes.MinigameTools] }
    );
    private readonly List<int> points = [];
    /// <summary>
    /// Ids of the score definitions in the order their events arrive, so that a test can tell which
    /// score was given.
    /// </summary>
    private readonly List<string> scored = [];

    public MinigameToolsTests()
    {
        host.SignIn();
        Stage.Load(DeveloperScenes.MinigameTools.Name);
        host.WaitToSee("Minigame test tools");
        EventBus.Subscribe<ScoreEventMessage>(score =>
        {
            points.Add(score.Score);
            scored.Add(score.Definition.Id);
        });
    }

    public void Dispose() => host.Dispose();

    private const string StreakRowCaption = "streak.row_caption";

    private static MinigameTester Tester => Stage.Find<MinigameTester>()!;

    private static MinigameTestSpawner Spawner => Stage.Find<MinigameTestSpawner>()!;

    /// <summary>The number of lit steps of the streak row.</summary>
    private static int Lit => ((StreakBonusView)StreakBonus.GetView(MinigameToolsStrip.Streak)!).Counter + 1;

    [Fact]
    public void TheChosenExerciseRunsOnTheTimerAndStepsTheStreakRow()
    {
        // The container is picked first, then an exercise in it; the second click sets the
        // tester's specificGame.
        host.ClickWhenReady("Elements");
        host.ClickWhenReady("FastShot");
        Assert.Equal("FastShot", Tester.specificGame);

        var exercise = Minigame.GetMinigame("FastShot")!;
        Play("Play exercise", exercise, right: true);
        // One lit step stands for a counter of 0, as Lit adds 1; an empty row has a counter of -1.
        Assert.Equal(1, Lit);
        Assert.True(host.Sees(Texts.Get(StreakRowCaption)), "The streak row is not on screen.");
        Assert.True(host.HasLogged("time left is", LogKind.Warning));
        Assert.False(MinigameTimer.Instance.IsRunning);

        // A quit leaves the row as it was and takes the exercise away at once.
        host.ClickWhenReady("Play exercise");
        host.Run(MinigamePlay.OpeningSeconds);
        host.Click(MinigameToolsStrip.Quit);
        host.Run(0.5f);
        Assert.Equal(1, Lit);
        Assert.False(PanelSupervisor.IsPanelShowing(nameof(MinigameTimer)));

        // A wrong answer empties the row, which the quit before it did not: Lit goes from 1 to 0.
        Play("Play exercise", exercise, right: false);
        Assert.Equal(0, Lit);

        host.ClickWhenReady("tools.streak");
        host.Run(1);
        Assert.False(
            host.Sees(Texts.Get(StreakRowCaption)),
            "The streak row stays after it is switched off."
        );
    }

    [Fact]
    public void TheStreakRowKeepsClearOfTheScreensEdgesAndOfTheToolsCards()
    {
        // The ground is the parent of the row's view. It must keep a medium space from the right
        // edge and from y = 0.
        var view = (StreakBonusView)StreakBonus.GetView(MinigameToolsStrip.Streak)!;
        var ground = ((LayoutRect)view.Transform.Parent!).GetScreenRect();

        Assert.True(
            ground.XMax <= Display.Width - Space.Medium && ground.YMin >= Space.Medium,
            $"The row's ground {ground} touches the edge."
        );
        // The row shows under the tools while an exercise plays: it must not lie over the foot of a card.
        var cards = Stage
            .FindAll<LayoutRect>()
            .Where(rect => rect.SceneObject.Name == "Card" && rect.SceneObject.IsActiveInHierarchy)
            .Select(rect => rect.GetScreenRect())
            .ToList();
        // Assert.All passes on an empty list, so without this count the overlap check could
        // succeed with no card found.
        Assert.Equal(2, cards.Count);
        Assert.All(
            cards,
            card => Assert.False(card.Overlaps(ground), $"The row {ground} lies over the card {card}.")
        );
    }

    [Fact]
    public void TheStreakRowCelebratesInsideItsFrameAndOnScreen()
    {
        host.ClickWhenReady("Elements");
        host.ClickWhenReady("FastShot");
        var exercise = Minigame.GetMinigame("FastShot")!;
        // Three right answers in a row set off the celebration, whose caption starts with the
        // count.
        for (int i = 0; i < 3; i++)
            Play("Play exercise", exercise, right: true);
        Assert.True(host.Sees($"3 x {Texts.Get("streak.HotSpot")}"), "The row does not celebrate.");

        var row = (LayoutRect)((StreakBonusView)StreakBonus.GetView(MinigameToolsStrip.Streak)!).Transform;
        var frame = (LayoutRect)row.Parent!;
        // Measures frame by frame for 60 frames, because the row can change its size during the
        // celebration and one check at the end would miss its largest extent.
        for (int frames = 0; frames < 60; frames++)
        {
            var (inner, outer) = (row.GetScreenRect(), frame.GetScreenRect());
            Assert.True(
                inner.XMin >= outer.XMin
                    && inner.XMax <= outer.XMax
                    && inner.YMin >= outer.YMin
                    && inner.YMax <= outer.YMax,
                $"The row {inner} grows past its frame {outer}."
            );
            Assert.True(
                outer.XMax <= Display.Width && outer.YMin >= 0,
                $"The frame {outer} leaves the screen."
            );
            host.Step();
        }
    }

    [Fact]
    public void ARandomPickOfAKindThatTheContainerLacksFailsAndLeavesNothingOnScreen()
    {
        Tester.containerName = "BarCraft";
        Tester.miniGameType = MinigameTester.GameType.HotSpot;
        // The task itself has to fail, not merely log: the container has no exercise of the kind
        // set above.
        host.AwaitFailure(Tester.StartRandomFromContainer());
        Assert.True(host.HasLogged("Cannot play", LogKind.Warning));
        host.Run(0.5f);
        Assert.False(PanelSupervisor.IsPanelShowing(nameof(MinigameTimer)));
    }

    [Fact]
    public void AHotspotContextEndsWithItsResult()
    {
        // Awaiting the task here would wait for an answer that the test gives only on the next
        // line.
        var play = Spawner.PlayUniqueName();
        Answer(Minigame.GetMinigame(Spawner.uniqueName)!);
        Assert.Equal(100, host.Await(play).Result!.CorrectPercent);
    }

    [Fact]
    public void AContextScoresItsAnswersAndThenPlaysTheChosenExercise()
    {
        var context = Spawner.PlayContext();
        Answer(Minigame.GetMinigame(Spawner.contextElementName)!);
        host.Await(context);
        // The context's own score for each pick comes on top of the panel's.
        Assert.Contains(MinigameTestSpawner.CorrectScore, scored);
        // A score id that the course does not know would be reported by this warning, so its
        // absence matters beside the event itself.
        Assert.False(host.HasLogged("The course has no score", LogKind.Warning));
        // The log line shows that another exercise starts once the context is over.
        host.RunUntil(() => host.HasLogged("Playing: "));
    }

    [Fact]
    public void AChainOfContextsGoesOnToItsLastElement()
    {
        var chain = Spawner.PlayAsContext();
        // The answers must follow the order of the chain, since each element opens after the one
        // before. The task then returns the result of the last.
        foreach (var name in Spawner.contextChain)
            Answer(Minigame.GetMinigame(name)!);
        Assert.Equal(Spawner.contextChain[^1], host.Await(chain).Data!.UniqueName);
    }

    [Fact]
    public void TheWholeContainerIsPlayedThrough()
    {
        var play = Spawner.PlayContainer();
        // Elements are answered in container order, with a further second between them. The task
        // returns one result for each.
        foreach (var element in Minigame.GetContainer(Spawner.playedContainer)!.Elements)
        {
            Answer(element);
            host.Run(1);
        }
        Assert.Equal(Minigame.GetContainer(Spawner.playedContainer)!.Elements.Count, host.Await(play).Count);
    }

    [Fact]
    public void OfTwoRunsAtOnceTheSecondFindsNoFreePanelAndTheFirstPlaysOn()
    {
        // The call fails because its second run finds no panel, but the first run is not cancelled
        // and still waits for its answers.
        host.AwaitFailure(Spawner.PlayManyTyped());
        Assert.True(host.HasLogged("no free panel", LogKind.Warning));
        var choices = Minigame.Elements.OfType<MultipleChoiceMinigameElement>().Take(2).ToList();
        Answer(choices[0]);
        // Answers of the second question on screen prove that the first run has moved on.
        host.RunUntil(() =>
            Stage
                .FindAll<SelectableMultipleChoiceAnswer>()
                .Exists(view => choices[1].Answers.Contains(view.Data))
        );
    }

    [Fact]
    public void EveryExerciseLogsHowEachEndedAndEscapeEndsTheRun()
    {
        // The filter is the one the run uses, so the count and the order here match the numbers in
        // its log lines.
        var all = Minigame.Elements.All.Where(MinigameTestSpawner.SomeRandomFilter).ToList();
        host.ClickWhenReady("Every exercise");
        Answer(all[0]);
        host.RunUntil(() => host.HasLogged($"Result 1 of {all.Count}: {all[0].UniqueName}"));

        // The second exercise must be open before Escape is pressed. Escape then quits it, and it
        // still counts as a result with 0 %, which makes 2 in the closing line.
        host.Run(MinigamePlay.OpeningSeconds + 0.2f);
        host.Press(Key.Escape);
        host.RunUntil(() => host.HasLogged($"Every exercise ended after 2 of {all.Count}"));
        Assert.True(host.HasLogged($"Result 2 of {all.Count}: {all[1].UniqueName} 0 % (quit)"));
        // Gives a third exercise time to appear, so that the missing third result means something.
        host.Run(2);
        Assert.NotNull(((Target)MinigameToolsScreen.BackToShop).ReadyPoint());
        Assert.False(host.HasLogged($"Result 3 of"));
    }

    [Fact]
    public void EscapeWhileAnExerciseClosesEndsTheRunBeforeTheNextOpens()
    {
        var all = Minigame.Elements.All.Where(MinigameTestSpawner.SomeRandomFilter).ToList();
        host.ClickWhenReady("Every exercise");
        Answer(all[0]);
        // Goes on as soon as the first result is logged, without waiting for the next opening.
        // Escape thus falls between two exercises, and the run ends after 1 instead of 2.
        host.RunUntil(() => host.HasLogged($"Result 1 of {all.Count}"));

        // The answered panel is still on its way out: nothing plays that Escape could quit.
        host.Press(Key.Escape);
        host.RunUntil(() => host.HasLogged("Every exercise ended after"), 5, "the end of the run");
        Assert.True(host.HasLogged($"Every exercise ended after 1 of {all.Count}"));
        // Waits longer than an opening takes, so an exercise started in spite of Escape would be
        // up by now and in the way of the button.
        host.Run(MinigamePlay.OpeningSeconds + 1);
        Assert.NotNull(((Target)MinigameToolsScreen.BackToShop).ReadyPoint());
    }

    /// <summary>
    /// Clicks the button with this caption, answers once the opening is over, and gives the
    /// exercise 3.5 seconds to finish, so the next call can start from the tools again. The timer
    /// must be running before the answer is given.
    /// </summary>
    private void Play(string button, MinigameElementBase exercise, bool right)
    {
        host.ClickWhenReady(button);
        host.Run(MinigamePlay.OpeningSeconds);
        Assert.True(MinigameTimer.Instance.IsRunning);
        host.AnswerMinigame(exercise, right);
        host.Run(3.5f);
    }

    /// <summary>
    /// For exercises that are already started. It returns right after the answer, without waiting
    /// for the panel to close, so a test that depends on the closing has to let the host run on.
    /// </summary>
    private void Answer(MinigameElementBase element)
    {
        host.Run(MinigamePlay.OpeningSeconds + 0.2f);
        host.AnswerMinigame(element);
    }
}
