/*
 * Runs interactive phases of a process step and checks how they judge clicks and keys, in any
 * order or in turn. A test writes its phase as XML with the PhaseScript helpers, gives it to a
 * PhaseBench and calls Start, which makes the behaviour current and passes one frame. Clicks reach
 * the running phase through the bench's views, keys through the host. Results are read from the
 * bench's Points and Answers, from IsFinished on the phase, and from the hint and overlay
 * singletons. Wrong keys are charged only after a delay, so key tests must let KeyCheckSeconds
 * pass.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core;
using Engine.Inputs;
using Training.Hud;
using static Training.Tests.TillTraining.ApplicationScript;
using static Training.Tests.TillTraining.Phases.PhaseScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class InteractivePhaseTests
{
    /// <summary>
    /// The points expected where a test has not loaded the course's own scoring. The test that does
    /// load it compares definition ids instead.
    /// </summary>
    private const int Right = 10;
    private const int Wrong = -5;

    [Fact]
    public void ARightClickScoresWithItsTextAndFinishesThePhase()
    {
        using var bench = new PhaseBench(Interactive(On("b")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        // IsCorrect marks a control whose event is still to be given, so it is true for "b" now
        // and false once "b" has been clicked.
        Assert.True(bench.View("b").IsCorrect);
        Assert.False(bench.View("a").IsCorrect);

        bench.Click("b");

        Assert.Equal([Right], bench.Points);
        Assert.Equal([true], bench.Answers);
        var floaty = Assert.Single(bench.Floaties);
        Assert.Equal(Right, floaty.Score);
        Assert.Contains(Texts.Get(AnswerScores.CorrectText), floaty.ToString());
        Assert.True(phase.IsFinished);
        Assert.False(bench.View("b").IsCorrect);
    }

    [Fact]
    public void AClickBesideTheControlsAfterThePhaseIsOverIsNoAnswer()
    {
        using var bench = new PhaseBench(Interactive(On("b")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        bench.Click("b");
        Assert.True(phase.IsFinished);

        bench.ClickBeside();

        // A wrong answer here would count one step more than the process has.
        Assert.Equal([Right], bench.Points);
        Assert.Equal([true], bench.Answers);
    }

    [Fact]
    public void APhaseThatAnActionHasMovedOnFromTakesNoMoreAnswers()
    {
        // The last step of a process: its continue ends the process, and the phase stays current while the
        // picture is cleared away.
        using var bench = new PhaseBench(Interactive(On("b", actions: Action("Continue"))));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        bench.Click("b");
        // The bench still holds this phase as current, so the inputs below do reach it. The phase
        // itself has to turn them down.
        Assert.Same(phase, bench.Running);

        bench.Click("a");
        bench.ClickBeside();
        bench.Press(Key.Q);

        Assert.Equal([Right], bench.Points);
        Assert.Equal([true], bench.Answers);
    }

    [Fact]
    public void APhaseOfOptionalEventsOnlyJudgesUntilOneMovesOn()
    {
        // With no required events, the phase must not count as complete at the start, or the three
        // mistakes below would cost nothing.
        using var bench = new PhaseBench(
            Interactive("", optional: On("c") + On("d", actions: Action("Continue")))
        );
        bench.Start<ApplicationProcessStepPhaseBehaviour>();

        bench.Click("a");
        bench.ClickBeside();
        bench.Press(Key.Q);
        Assert.Equal([Wrong, Wrong, Wrong], bench.Points);

        // The optional "d" brings no points of its own, but its Continue action closes the phase.
        // The next three inputs therefore add nothing to the three charges before it.
        bench.Click("d");
        bench.Click("a");
        bench.ClickBeside();
        bench.Press(Key.Q);

        Assert.Equal([false, false, false], bench.Answers);
        Assert.Equal(3, bench.Points.Count);
    }

    [Fact]
    public void AnEventThatMovesOnLeavesTheOtherEventsOfItsPhaseUngiven()
    {
        using var bench = new PhaseBench(
            Interactive(On("b", actions: Action("Continue")) + On("c", actions: Action("Continue")))
        );
        // Collects what OnContinue passes on. A second entry would mean that the click on "c" had
        // also moved the process on.
        var steps = new List<string>();
        bench.Player.OnContinue.AddListener(steps.Add);
        bench.Start<ApplicationProcessStepPhaseBehaviour>();

        bench.Click("b");
        bench.Click("c");

        Assert.Single(steps);
        Assert.Equal([true], bench.Answers);
    }

    [Fact]
    public void TheCoursesOwnDefinitionsAreUsedWhereItHasThem()
    {
        using var bench = new PhaseBench(Interactive(On("b")));
        SampleCourse.LoadScoring();
        bench.Start<ApplicationProcessStepPhaseBehaviour>();

        bench.Click("a");
        bench.Click("b");

        // The definition ids are compared, not the points, which shows where the scores came from.
        // The order follows the clicks: "a" is wrong, "b" is right.
        Assert.Equal(["till-wrong", "till-right"], bench.Scores.Select(score => score.Definition.ResourceId));
    }

    [Fact]
    public void AWrongClickAndAClickBesideTheControlsAreWrongAndCountedInTheRecord()
    {
        using var bench = new PhaseBench(Interactive(On("b")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();

        bench.Click("a");
        bench.ClickBeside();

        Assert.Equal([Wrong, Wrong], bench.Points);
        Assert.Equal([false, false], bench.Answers);
        Assert.All(
            bench.Floaties,
            floaty => Assert.Contains(Texts.Get(AnswerScores.IncorrectText), floaty.ToString())
        );
        // The record gathers the clicks made while an event is awaited: two wrong ones here, and
        // none again after the right click at the end.
        var record = phase.CurrentClickData;
        Assert.Equal(2, record.NumClicks);
        Assert.False(record.FirstClick.Correct);
        // The first click fell on "a", a tenth of the way in and near the top of the screen.
        Assert.InRange(record.FirstClick.X, 0.05, 0.2);
        // Y is a share of the height counted from the bottom, so a point near the top comes close
        // to 1.
        Assert.InRange(record.FirstClick.Y, 0.8, 0.9);
        Assert.False(phase.IsFinished);

        bench.Click("b");
        Assert.True(phase.IsFinished);
        Assert.Equal(0, phase.CurrentClickData.NumClicks);
    }

    [Fact]
    public void MistakesBringTheHintAndThenTheSolutionWhichBlinksTheRightControls()
    {
        using var bench = new PhaseBench(Interactive(On("b") + On("c")));
        var overlay = ScenarioOverlay.Instance;
        var solutions = 0;
        // As the player panel passes the overlay's request on to the running phase.
        overlay.FireHint.AddListener(() =>
        {
            solutions++;
            bench.Running?.ShowHint();
        });
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        // Giving "b" first leaves only "c" to do, so that the solution can be seen to pass over an
        // event already given.
        bench.Click("b");

        bench.Click("a");
        bench.Click("a");
        // Two mistakes are not enough. The third opens the hint panel, and the fourth asks for the
        // solution.
        Assert.False(overlay.IsHintPanelShowing);
        bench.Click("a");
        Assert.True(overlay.IsHintPanelShowing);
        Assert.Equal(0, solutions);

        bench.Click("d");
        Assert.Equal(1, solutions);
        // The words stay while the solution shows the way.
        Assert.True(overlay.IsHintPanelShowing);
        bench.Host.Run(0.25f);
        // The solution shows only what is still to do, and keeps showing it, in rings at full strength.
        Assert.DoesNotContain(
            bench.View("b").Transform.Children,
            child => child.SceneObject.Name == "HintCircle"
        );
        // Rings that still appear after three seconds show that this is the lasting solution and
        // not a plain hint, whose rings go once grown.
        bench.Host.Run(3);
        var rings = bench
            .View("c")
            .Transform.Children.Where(child => child.SceneObject.Name == "HintCircle")
            .Select(child => child.SceneObject.Require<Core.Gui.Primitives.CircleGraphic>())
            .ToList();
        Assert.NotEmpty(rings);
        bench.Host.RunUntil(() => rings.Exists(ring => ring.Color.A > 0.9f), 2, "a ring at full strength");
        // "a" is never part of the solution, so its colour serves as the resting one: "c" must
        // differ from it while it blinks, and "b" must match it.
        Assert.NotEqual(bench.View("a").Surface!.Color, bench.View("c").Surface!.Color);
        Assert.Equal(bench.View("a").Surface!.Color, bench.View("b").Surface!.Color);

        // After the solution the count starts again far below the hint's.
        overlay.HideHint();
        // Mistakes 5 to 106 are 102 clicks that must leave the panel shut. The 103rd opens it,
        // which is 100 more than the three needed the first time.
        for (var mistake = 5; mistake <= 106; mistake++)
            bench.ClickBeside();
        Assert.False(overlay.IsHintPanelShowing);
        Assert.Equal(1, solutions);
        bench.ClickBeside();
        Assert.True(overlay.IsHintPanelShowing);
        Assert.False(phase.IsFinished);
    }

    /// <summary>
    /// Each row holds the expected event as XML, the gesture to make, and whether that gesture
    /// finishes the phase.
    /// </summary>
    public static TheoryData<string, string, bool> Clicks =>
        new()
        {
            // A double-click control: its first click is neither right nor wrong.
            { On("b", button: "DoubleLeftClick"), "single", false },
            { On("b", button: "DoubleLeftClick"), "double", true },
            { On("b", button: "Right"), "right", true },
            { On("b", button: "Right"), "single", false },
            { On("b", modifiers: "Shift"), "single", false },
            { On("b", modifiers: "Shift"), "shift", true },
        };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickMatchesByButtonAndModifiers(string expected, string click, bool isRight)
    {
        using var bench = new PhaseBench(Interactive(expected));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        var view = bench.View("b");

        switch (click)
        {
            case "double":
                bench.Host.DoubleClick(view);
                break;
            case "right":
                bench.Click("b", MouseButton.Right);
                break;
            case "shift":
                // Shift has to be down before the click and stay down through it, since the
                // modifiers are matched along with the button. It is let go afterwards.
                InputQueue.KeyDown(Key.LeftShift);
                bench.Click("b");
                InputQueue.KeyUp(Key.LeftShift);
                break;
            default:
                bench.Click("b");
                break;
        }

        Assert.Equal(isRight, phase.IsFinished);
        // A gesture that does not match costs points, except on a double-click control. A single
        // click where Right is expected gives [-5], but where DoubleLeftClick is expected it gives
        // an empty list.
        var expectWrong = !isRight && !expected.Contains("DoubleLeftClick");
        int[] points =
            isRight ? [Right]
            : expectWrong ? [Wrong]
            : [];
        Assert.Equal(points, bench.Points);
    }

    [Fact]
    public void TheMouseHintMovesOnToTheNextEventInAnUnorderedPhase()
    {
        using var bench = new PhaseBench(Interactive(On("a") + On("b") + On("c")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        var hint = AppTrainingMouseHint.Instance;
        Assert.True(hint.ShowHint);

        // Although the events may come in any order, the hint points at the first one not yet
        // given. It has to move on with the click itself, as no further time is run here.
        foreach (var (given, next) in new[] { ("a", "b"), ("b", "c") })
        {
            Assert.Same(bench.View(given).Transform, hint.Target);
            bench.Click(given);
            Assert.Same(bench.View(next).Transform, hint.Target);
        }
        bench.Click("c");
        Assert.True(phase.IsFinished);
        Assert.Equal([Right, Right, Right], bench.Points);
    }

    [Fact]
    public void AnOrderedPhaseTakesItsEventsOnlyInTurn()
    {
        using var bench = new PhaseBench(Ordered(On("a") + On("b")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        Assert.False(bench.View("b").IsCorrect);

        // "b" exists but its turn has not come, so this click is charged and does not use up the
        // event. The same click counts as right after "a", giving -5, 10, 10.
        bench.Click("b");
        bench.Click("a");
        Assert.True(bench.View("b").IsCorrect);
        Assert.Same(bench.View("b").Transform, AppTrainingMouseHint.Instance.Target);
        Assert.False(phase.IsFinished);
        bench.Click("b");

        Assert.Equal([Wrong, Right, Right], bench.Points);
        Assert.True(phase.IsFinished);
        Assert.Equal("in-turn", phase.Phase.ResourceId);
    }

    [Fact]
    public void AWrongKeyIsChargedOnceAtTheScreenCentreForAllKeysPressedWithinTheCheck()
    {
        using var bench = new PhaseBench(Interactive(Hotkey("F2")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();

        bench.Host.Type("klm");
        // Nothing is charged at the moment of typing. The three keys share one check, which yields
        // a single -5 when it ends.
        Assert.Empty(bench.Points);
        bench.Host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 2);
        Assert.Equal([Wrong], bench.Points);

        // Keys outside the table are not judged at all.
        bench.Press(Key.LeftShift);
        bench.Press(Key.Comma);
        Assert.Equal([Wrong], bench.Points);

        // The charge before did not use up the hotkey, so F2 still answers and finishes the phase.
        bench.Press(Key.F2);
        Assert.Equal([Wrong, Right], bench.Points);
        Assert.Equal([false, true], bench.Answers);
        Assert.True(phase.IsFinished);
    }

    [Fact]
    public void EscapeAnswersAPhaseThatAsksForItAndIsNeverAWrongKey()
    {
        // The block disposes the first bench before the second is built, so their subscriptions to
        // the shared EventBus do not overlap.
        using (var bench = new PhaseBench(Interactive(Hotkey("Return"))))
        {
            var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
            // Elsewhere Escape is the game's key for leaving, which must cost nothing and go on to the leave prompt.
            Assert.Null(KeyRouter.Offer(new Keystroke(Key.Escape, Modifiers.None)));
            bench.Host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 2);
            Assert.Empty(bench.Points);
            bench.Press(Key.Return);
            Assert.True(phase.IsFinished);
        }

        using var asking = new PhaseBench(Interactive(Hotkey("Escape")));
        var back = asking.Start<ApplicationProcessStepPhaseBehaviour>();
        // Taken, so that the leave prompt below never sees that press.
        Assert.Same(back, KeyRouter.Offer(new Keystroke(Key.Escape, Modifiers.None)));
        asking.Host.Step();
        Assert.Equal([Right], asking.Points);
        Assert.True(back.IsFinished);
    }

    [Fact]
    public void AWrongKeyAfterARightHotkeyIsStillCharged()
    {
        using var bench = new PhaseBench(Interactive(Hotkey("P", "Control") + Hotkey("Return")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();

        // P without Control is a mistake, so modifiers count for hotkeys as they do for clicks.
        bench.Press(Key.P);
        Assert.Equal([Wrong], bench.Points);
        bench.Host.Press(Key.LeftControl, Key.P);
        // Lets the time around the right hotkey pass, so that X is judged on its own and not
        // together with Control and P.
        bench.Host.Run(1);
        bench.Press(Key.X);

        Assert.Equal([Wrong, Right, Wrong], bench.Points);
        Assert.False(phase.IsFinished);
    }

    [Fact]
    public void WrongTextIsOneWrongAnswerAfterTheRightLetters()
    {
        using var bench = new PhaseBench(Ordered(Hotkey("O") + Hotkey("A") + Hotkey("T")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();

        // The letters are judged in turn: "o" and "a" match, "k" comes where T is due. That gives
        // 10, 10 and one -5, with T still open.
        bench.Host.Type("oak");
        bench.Host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 2);
        Assert.Equal([Right, Right, Wrong], bench.Points);

        // The wrong letter did not move the order on, so T alone completes the phase.
        bench.Host.Type("t");
        Assert.True(phase.IsFinished);
    }

    [Fact]
    public void APhaseThatHasFinishedNoLongerJudgesKeys()
    {
        using var bench = new PhaseBench(Interactive(Hotkey("Return")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        bench.Press(Key.Return);
        Assert.True(phase.IsFinished);

        // Its play control has not replaced it yet, as while the next step's picture loads.
        bench.Press(Key.Q);
        Assert.Equal([Right], bench.Points);
    }

    [Fact]
    public void LeavingDuringAKeyCheckChargesNothingAndLeavesNoCheckBehind()
    {
        using var bench = new PhaseBench(Interactive(Hotkey("Return")) + Interactive(Hotkey("Tab")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();

        // Pressed through the host because bench.Press would wait until the check is over. Destroy
        // has to fall while the check is still pending.
        bench.Host.Press(Key.Q);
        phase.Destroy();
        bench.Host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 2);
        Assert.Empty(bench.Points);

        // Starts the second phase of the same step, which waits for Tab. Exactly one charge for Q
        // shows that the abandoned check adds none of its own.
        bench.Start<ApplicationProcessStepPhaseBehaviour>(phase: 1);
        bench.Press(Key.Q);
        Assert.Equal([Wrong], bench.Points);
    }

    [Fact]
    public void AnOptionalEventRunsWithoutEndingThePhaseAndCountsOnce()
    {
        using var bench = new PhaseBench(Interactive(On("b"), optional: On("d")));
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();
        Assert.True(bench.View("d").IsOptional);

        bench.Click("d");
        // The first click on the optional control is accepted without points. The event is then
        // spent, so the second click is judged as a wrong answer.
        Assert.Empty(bench.Points);
        Assert.False(bench.View("d").IsCorrect);
        bench.Click("d");

        Assert.Equal([Wrong], bench.Points);
        Assert.False(phase.IsFinished);
    }

    [Fact]
    public void FaultyEventsAreReportedAndLeftOut()
    {
        // Two faults in one phase: "ghost" names no control on the screen, and "b" is both
        // required and optional. The required event wins, and the optional one is dropped.
        using var bench = new PhaseBench(Interactive(On("ghost") + On("b"), optional: On("b")));
        // Has to be announced before Start, because the error is logged while the phase is being
        // set up.
        bench.Host.ExpectError("Can not have the same control in a required and an optional event b 1");
        var phase = bench.Start<ApplicationProcessStepPhaseBehaviour>();

        Assert.True(bench.Host.HasLogged("Could not find control for: ghost"));
        Assert.Empty(phase.OptionalEventsToFire);
        Assert.False(bench.View("b").IsOptional);
        // The unknown control must not hold the hint up, so it points at "b", the first event that
        // can be given.
        Assert.Same(bench.View("b").Transform, AppTrainingMouseHint.Instance.Target);
    }
}
