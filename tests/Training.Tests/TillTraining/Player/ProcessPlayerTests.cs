/*
 * Plays whole till lessons in a test host and checks what the trainee sees, how answers score and
 * what is left behind. Most tests begin with StartedAt, which returns a host with the player open,
 * then let PlayProcess answer until a condition holds, act for themselves, run some frames and
 * assert. The panels, the scenario's counts, the overlay and the event bus are reached through
 * static members, so each test makes and disposes of its own host. PointsHeard hears only scores
 * published after it is made, so it is created once the answers leading up to the moment under
 * test are done.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Texts;
using Game.Scenes.Rigs;
using Game.Screens;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Overlays;
using Game.Screens.StepScenario;
using Game.Screens.TillTraining;
using Scenarios.Models;
using Training.Hud;
using Training.Scenarios;

namespace Training.Tests.TillTraining.Player;

public sealed class ProcessPlayerTests
{
    /// <summary>
    /// The number is how many mistakes PlayProcess is asked to make on the way. Lessons with 2 or 3
    /// of them must still end as completed, like those with none.
    /// </summary>
    [Theory]
    [InlineData("oat_latte", 0)]
    [InlineData("split_bill", 3)]
    [InlineData("refund_drink", 0)]
    [InlineData("waste_log", 3)]
    [InlineData("allergen_lookup", 2)]
    public void EveryProcessPlaysToItsEndWithTheTraineesClicksKeysAndDrags(string process, int mistakes)
    {
        using var host = StartedAt(process, out var ends);

        Assert.True(host.PlayProcess(mistakes));
        // The played screens are cleared away some time after the end, so the host runs half a
        // second past CleanUpSeconds before the content is checked.
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + 0.5f);

        // A single entry means that the end was announced once, and true that the lesson was
        // completed and not left.
        Assert.Equal([true], ends);
        Assert.Empty(host.ProcessPlayer.contentTransform!.Children);
    }

    /// <summary>
    /// The last two values name a control that the screen works out from the answer and what it
    /// must then show: 2 typed into split_ways makes split_each read 5.25. Rows without them skip
    /// that check.
    /// </summary>
    [Theory]
    [InlineData("refund_drink", "0141", "order_search")]
    [InlineData("allergen_lookup", "carrot", "allergen_search")]
    [InlineData("split_bill", "2", "split_ways", "split_each", "5.25")]
    [InlineData("waste_log", "2", "qty_1")]
    public void ATypedAnswerIsOneStepThatEnterEndsAndAKeyThatChangesNothingCostsNothing(
        string process,
        string text,
        string box,
        string? worked = null,
        string? workedOut = null
    )
    {
        using var host = StartedAt(process, out _);
        // Stops at the phase by its name, Typing. The pattern also fails on a null control or
        // phase, so the frames between two steps are passed over.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl is { IsReady: true, CurrentPhaseBehaviour.PhaseBase.Name: "Typing" }
        );
        var heard = new PointsHeard();
        var points = heard.Points;
        var control = host.FocusedPlayControl!;

        // This is the key that changes nothing, pressed before anything is typed. The run after it
        // lasts three key checks, so that the phase has time to judge it.
        host.Press(Engine.Inputs.Key.Backspace);
        host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);
        foreach (var letter in text)
        {
            // The letters go in one by one with time between them, so each unfinished answer could
            // be judged. For 0141 those are 0, 01 and 014, and none may cost anything.
            host.Type(letter.ToString());
            host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);
        }
        // Collects the words of all the labels under the box, since the typed text may stand in
        // any one of them.
        var typed = control
            .FindControl(box)!
            .SceneObject.GetAllInChildren<Engine.UI.Texts.TextGraphic>()
            .Select(label => label.Content)
            .ToList();
        Assert.Contains(text, typed);
        // The full answer is in the box by now, but without Enter it has not been scored.
        Assert.Empty(points);
        // What the screen works out from the answer shows as soon as it is typed.
        if (worked is not null)
            Assert.Contains(
                workedOut,
                control
                    .FindControl(worked)!
                    .SceneObject.GetAllInChildren<Engine.UI.Texts.TextGraphic>()
                    .Select(label => label.Content)
            );

        host.Press(Engine.Inputs.Key.Return);
        host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);
        // Stops listening before the assertion, while the collected points stay readable in the
        // list.
        heard.Dispose();
        // One score of 10 covers the whole answer. If letters were scored one by one, 0141 and its
        // Enter would leave several entries here.
        Assert.Equal([10], points);
    }

    [Fact]
    public void TheLatteTickedForARefundIsShownOnAScreenThatRefundsItsPrice()
    {
        using var host = StartedAt("refund_drink", out _);
        // The lesson is taken to choose_lines first and then, by a second call that goes on from
        // there, to refund_reasons.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl is { IsReady: true, CurrentStep.ResourceId: "choose_lines" }
        );
        host.PlayProcess(until: () =>
            host.FocusedPlayControl is { IsReady: true, CurrentStep.ResourceId: "refund_reasons" }
        );
        // The reasons open over the order, whose refund button now says what goes back.
        var screens = Stage
            .AllRoots.SelectMany(root => root.GetAllInChildren<AppTrainingPlayControl>())
            .Select(control => control.CurrentStep?.ImageResourceId)
            .ToList();
        // The popup of reasons has the focus, so the order beneath it is not the focused control.
        // That is why the pictures were gathered from every play control on the stage.
        Assert.Contains("refund_ticked", screens);
        Assert.DoesNotContain("refund_order", screens);
    }

    /// <summary>
    /// The third value is what is typed before the button is clicked: nothing, a part such as 01,
    /// or the whole answer without Enter, as in the row with 10. The outcome must be the same for
    /// each.
    /// </summary>
    [Theory]
    [InlineData("refund_drink", "find_order", "", "order_0141", "choose_lines")]
    [InlineData("refund_drink", "find_order", "01", "order_0141", "choose_lines")]
    [InlineData("split_bill", "take_cash", "", "cash_10", "give_change")]
    [InlineData("split_bill", "take_cash", "1", "cash_10", "give_change")]
    [InlineData("split_bill", "take_cash", "10", "cash_10", "give_change")]
    public void AButtonOnTheScreenForTheTypedAnswerCountsAsTheTypedAnswerDoes(
        string process,
        string typedStep,
        string typedFirst,
        string button,
        string nextStep
    )
    {
        using var host = StartedAt(process, out _);
        // Waits until no prompt is showing as well, so that the typing and the click reach the
        // till's screen and not a note over it.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is {
                    IsReady: true,
                    CurrentStep.ResourceId: var step,
                    CurrentPhaseBehaviour.PhaseBase.Name: "Typing",
                }
            && step == typedStep
            && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
        );
        var heard = new PointsHeard();
        var points = heard.Points;
        var supervisor = ScenarioSupervisor.Instance;
        // Taken before the answer, because the steps already played have changed these counts. The
        // assertions below compare the change: one more correct, one fewer left.
        var (correct, left) = (supervisor.NumCorrectSteps, supervisor.NumStepsLeft);
        foreach (var letter in typedFirst)
        {
            host.Type(letter.ToString());
            host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);
        }

        host.Click(host.FocusedPlayControl!.FindControl(button)!.Require<AppTrainingImageElementControl>());
        // No Enter is pressed after the click, so reaching the next step within 10 seconds shows
        // that the button alone ended the typing.
        host.RunUntil(
            () =>
                host.FocusedPlayControl is { IsReady: true, CurrentStep.ResourceId: var step }
                && step == nextStep,
            10,
            nextStep
        );
        heard.Dispose();

        // Another way to the same answer, such as the row that the typed number finds or the quick-cash button for
        // the amount typed: the step counts and scores as the typed answer and Enter do.
        Assert.Equal([10], points);
        Assert.Equal((correct + 1, left - 1), (supervisor.NumCorrectSteps, supervisor.NumStepsLeft));
        Assert.Equal(0, supervisor.NumIncorrectSteps);
    }

    /// <summary>
    /// The rail's Order button bears the same F1 as the card's Back to order and goes to the same screen, so either
    /// button is the answer, as the key is.
    /// </summary>
    [Theory]
    [InlineData("card_back")]
    [InlineData("nav_order")]
    public void EitherButtonBackToTheOrderEndsTheLookUpAsItsKeyDoes(string button)
    {
        using var host = StartedAt("allergen_lookup", out var ends);
        // Stops at read_muffin while its phase is still unanswered and no prompt covers it, so
        // that the click below is the answer.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is {
                    IsReady: true,
                    CurrentStep.ResourceId: "read_muffin",
                    CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour { IsFinished: false },
                }
            && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
        );
        var heard = new PointsHeard();
        // Compared as a difference, so that the test does not depend on how the lesson went up to
        // here.
        var incorrect = ScenarioSupervisor.Instance.NumIncorrectSteps;

        host.Click(host.FocusedPlayControl!.FindControl(button)!.Require<AppTrainingImageElementControl>());
        // This is the lesson's last answer, so the message that the process has ended is the sign
        // that the click was taken.
        host.RunUntil(() => ends.Count > 0, 10, "the end of the lesson");
        heard.Dispose();

        Assert.Equal([true], ends);
        Assert.Equal([10], heard.Points);
        Assert.Equal(incorrect, ScenarioSupervisor.Instance.NumIncorrectSteps);
    }

    [Theory]
    [InlineData("oat_latte")]
    [InlineData("split_bill")]
    [InlineData("refund_drink")]
    public void TheBulbIsOfferedOnlyWhereTheTraineeHasSomethingToDo(string process)
    {
        using var host = StartedAt(process, out _);
        var overlay = ScenarioOverlay.Instance;
        HashSet<string> offered = [];
        // The watch runs while the lesson plays and gathers every phase at which the bulb is
        // wrongly on offer. The assertion after the run can then name them all, and not just the
        // first.
        Assert.True(
            host.PlayProcess(watch: () =>
            {
                var phase = host.FocusedPlayControl?.CurrentPhaseBehaviour;
                // The pattern "is not { OffersHint: true }" also holds for a null phase, so a bulb
                // that shows between two phases counts as wrong too. A prompt rules the bulb out
                // even over a phase that offers a hint.
                if (
                    overlay.hintButton!.SceneObject.IsActive
                    && (
                        phase is not { OffersHint: true }
                        || PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
                    )
                )
                    offered.Add(phase?.ToString() ?? "no phase");
            })
        );
        // A note, a wait or a sound plays by itself: a hint there helps nothing and would cost a star.
        Assert.Empty(offered);
        // PlayProcess asks for no hints, so a count above zero would mean that playing itself had
        // been charged for one.
        Assert.Equal(0, ScenarioSupervisor.Instance.NumHintSteps);
    }

    [Fact]
    public void AHintOpenForOneTaskClosesWhenTheNextTaskOfTheStepComes()
    {
        using var host = StartedAt("refund_drink", out _);
        var overlay = ScenarioOverlay.Instance;
        // Picks a step with a further task after this one, so that the hint can be seen to close
        // on a change of task without a change of step.
        host.PlayProcess(until: () =>
            host.ProcessPlayer.MissionText?.StartsWith("Print her a refund slip", StringComparison.Ordinal)
                == true
            && host.FocusedPlayControl is { IsReady: true, CurrentPhaseBehaviour.OffersHint: true }
            && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
        );
        host.ClickWhenReady("Hint");
        host.Run(1);
        Assert.True(overlay.IsHintPanelShowing);

        // Answered with its key, the step goes on to its last task, whose hint nobody asked for.
        host.Press([Key.P]);
        // The new mission text is the sign that the key was accepted. The hint panel is given
        // another second after it to close.
        host.RunUntil(() => host.ProcessPlayer.MissionText == "Finish: Done, or Enter.", 5, "the last task");
        host.Run(1);
        Assert.False(overlay.IsHintPanelShowing);
        // The one hint that was opened stays counted after its panel has closed.
        Assert.Equal(1, ScenarioSupervisor.Instance.NumHintSteps);
    }

    [Fact]
    public void TheTaskOfTheStepStaysInViewOnceItsNoteIsClosed()
    {
        using var host = StartedAt("oat_latte", out _);
        PlayToTheFirstAnswer(host);
        host.Run(1);

        // The player's own value and the words in sight are checked apart, since the text could be
        // set without being shown.
        Assert.Equal("Put a latte on the order.", host.ProcessPlayer.MissionText);
        Assert.True(host.Sees("Put a latte on the order."));
        Assert.False(ScenarioOverlay.Instance.IsHintPanelShowing);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void TheHintBulbSitsInsideTheCurrentStepsPillClearOfItsWords(int width, int height)
    {
        using var host = StartedAt("oat_latte", out _);
        // Resized before playing on, so the bar and its bulb are laid out for this window by the
        // time they are measured.
        Display.Resize(width, height);
        PlayToTheFirstAnswer(host);
        host.Run(2);

        var overlay = ScenarioOverlay.Instance;
        var pill = overlay.milestonesBar!.GetCurrentMilestone()!;
        var bulb = Bounds(overlay.hintButton!);
        var (pillBounds, words) = (
            Bounds((LayoutRect)pill.Transform),
            Bounds((LayoutRect)pill.GetInChildren<Engine.UI.Texts.TextGraphic>()!.Transform)
        );
        // Both rectangles are upright, so holding two opposite corners of the bulb is the same as
        // holding all of it.
        Assert.True(
            pillBounds.Contains(bulb.Min) && pillBounds.Contains(bulb.Max),
            $"{bulb} in {pillBounds}"
        );
        Assert.False(bulb.Overlaps(words), $"{bulb} over {words}");
    }

    [Theory]
    [InlineData(1280, 720, 800, 600)]
    [InlineData(800, 600, 1280, 720)]
    public void ZoomedInArrowsShowOnTheSidesThatReachOutOfViewAndPanThereAtNoCost(
        int width,
        int height,
        int otherWidth,
        int otherHeight
    )
    {
        using var host = StartedAt("oat_latte", out _);
        Display.Resize(width, height);
        PlayToTheFirstAnswer(host);
        var content = host.ProcessPlayer.contentTransform!;
        // The bounds of the content's parent, the frame through which the zoomed picture is seen.
        // It is measured anew at each call, as the window changes size later in the test.
        Rect View() => Bounds((LayoutRect)content.Parent!);
        var screen = host.FocusedPlayControl!;
        var (picture, pay) = ((LayoutRect)screen.Transform, (LayoutRect)screen.FindControl("pay")!.Transform);
        // Allows one unit at each edge for rounding: with an outer left edge at 100, an inner one
        // at 99.5 still counts as held, and one at 98.5 does not.
        bool Holds(Rect outer, Rect inner) =>
            outer.XMin <= inner.XMin + 1
            && outer.YMin <= inner.YMin + 1
            && outer.XMax >= inner.XMax - 1
            && outer.YMax >= inner.YMax - 1;
        bool InView(LayoutRect rect) => Holds(View(), Bounds(rect));
        // Wherever the view goes, it shows the picture and nothing beside it.
        void AssertOnThePicture() =>
            Assert.True(Holds(Bounds(picture), View()), $"{Bounds(picture)} over {View()}");
        // Gives the arrows that the stage has now, in the fixed order Left, Right, Up, Down. The
        // expected lists below have to be written in the same order.
        string[] Arrows() =>
            [
                .. new[]
                {
                    PlayerPanArrows.Left,
                    PlayerPanArrows.Right,
                    PlayerPanArrows.Up,
                    PlayerPanArrows.Down,
                }.Where(name => Stage.Find(name) is not null),
            ];
        var heard = new PointsHeard();
        var points = heard.Points;
        // The starting point before any zoom: the picture fits, so there is nowhere to pan to and
        // Pay is in sight.
        Assert.Empty(Arrows());
        Assert.True(InView(pay));
        AssertOnThePicture();

        host.Click(Icons.Plus.Name);
        host.Run(1);
        // Zoomed in at the top left, the order's side and its Pay button lie beyond the right and bottom edges.
        Assert.Equal([PlayerPanArrows.Right, PlayerPanArrows.Down], Arrows());
        Assert.False(InView(pay));
        AssertOnThePicture();

        // One pan reaches the right edge, so the right arrow gives way to the left one. The view
        // has not moved down, so the down arrow stays.
        host.Click(PlayerPanArrows.Right);
        host.Run(1);
        Assert.Equal([PlayerPanArrows.Left, PlayerPanArrows.Down], Arrows());
        AssertOnThePicture();
        host.Click(PlayerPanArrows.Down);
        host.Run(1);
        // Now at the bottom right corner, the arrows lead back the way the view came, and Pay has
        // come into sight.
        Assert.Equal([PlayerPanArrows.Left, PlayerPanArrows.Up], Arrows());
        Assert.True(InView(pay));
        AssertOnThePicture();
        // In a window of another size the view keeps to the same corner of the picture.
        Display.Resize(otherWidth, otherHeight);
        host.Run(1);
        Assert.Equal([PlayerPanArrows.Left, PlayerPanArrows.Up], Arrows());
        Assert.True(InView(pay));
        AssertOnThePicture();

        // Panning back must undo both moves exactly: the arrows are those seen after zooming, and
        // the content's position is zero again.
        host.Click(PlayerPanArrows.Up);
        host.Click(PlayerPanArrows.Left);
        host.Run(1);
        Assert.Equal([PlayerPanArrows.Right, PlayerPanArrows.Down], Arrows());
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        heard.Dispose();
        // Covers all the clicks made since the lesson's first answer, on the zoom button as well
        // as on the arrows.
        Assert.Empty(points);
        Assert.Equal(0, ScenarioSupervisor.Instance.NumIncorrectSteps);
    }

    [Fact]
    public void TheHintThatThreeMistakesOpenClosesOnceItsStepIsAnsweredByKey()
    {
        using var host = StartedAt("split_bill", out _);
        // Gives the current phase if it can be answered by a hotkey now, and null otherwise. The
        // whole chain of conditions stands before the question mark. The list pattern asks for at
        // least one event still to fire, so a phase with none left is turned away before its next
        // event is looked at.
        ApplicationProcessStepPhaseBehaviour? Waiting() =>
            host.FocusedPlayControl
                is {
                    IsReady: true,
                    CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour
                    {
                        IsFinished: false,
                        RequiredEventsToFire: [var next, ..],
                    } phase,
                }
            && next.InputEvents.OfType<ApplicationHotkeyEvent>().Any()
            && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
                ? phase
                : null;
        host.PlayProcess(until: () => Waiting() is not null);
        // Remembered before the mistakes, so that moving on can be told from staying at the same
        // step.
        var step = host.ProcessPlayer.CurrentStepIndex;
        // Index 0 exists here, because Waiting returns a phase only if its list of events is not
        // empty.
        var key = Waiting()!.RequiredEventsToFire[0].InputEvents.OfType<ApplicationHotkeyEvent>().First();

        // Nobody clicks the bulb: the three misses alone have to open the hint.
        Assert.True(host.MissAnswer(3));
        host.Run(1);
        Assert.True(ScenarioOverlay.Instance.IsHintPanelShowing);

        // The modifiers come before the key itself, so that they are already down when it is
        // pressed.
        host.Press([.. key.GetModifiers(), key.GetKeyCode()]);
        host.RunUntil(() => host.ProcessPlayer.CurrentStepIndex > step, 5, "the next step");
        host.Run(1);
        Assert.False(ScenarioOverlay.Instance.IsHintPanelShowing);
    }

    [Fact]
    public void ASecondClickWhereAPanArrowJustVanishedIsNoAnswer()
    {
        using var host = StartedAt("oat_latte", out _);
        PlayToTheFirstAnswer(host);
        host.Click(Icons.Plus.Name);
        host.Run(1);
        var heard = new PointsHeard();
        var points = heard.Points;

        // Panned to the edge, the arrow goes, and the trainee, clicking on as at a button, clicks where it was.
        host.Click(PlayerPanArrows.Right);
        host.Run(1);
        // Shows that a single pan reached the edge and took the arrow away. Otherwise the second
        // click would just hit the arrow again.
        Assert.Null(Stage.Find(PlayerPanArrows.Right));
        // The pointer still rests where the arrow was clicked, and its place is kept for the two
        // clicks to come.
        var spot = Input.MousePosition;
        host.Click(spot);
        host.Run(1);
        // The same list is used for both clicks: empty after the first shows that it was
        // swallowed, and filled after the second that it was judged.
        Assert.Empty(points);
        Assert.Equal(0, ScenarioSupervisor.Instance.NumIncorrectSteps);

        // Once the pointer has left, the place is the till's again, and a click there is judged as any other.
        host.Hover(Vector2.One);
        // The pointer has to be seen to leave the spot, so it gets two frames away from it before
        // the next click.
        host.Step(2);
        host.Click(spot);
        host.Run(1);
        heard.Dispose();
        // Any score will do, right or wrong, since the point is that the click was judged at all.
        Assert.NotEmpty(points);
    }

    [Theory]
    [InlineData("oat_latte")]
    [InlineData("split_bill")]
    [InlineData("refund_drink")]
    [InlineData("waste_log")]
    [InlineData("allergen_lookup")]
    public void EveryHintThatCanBeOpenedSaysMoreThanTheTask(string process)
    {
        using var host = StartedAt(process, out _);
        var overlay = ScenarioOverlay.Instance;
        HashSet<string> same = [];
        // Hints equal to the task are gathered as the lesson plays, so that the assertion after it
        // can list each of them by its words.
        Assert.True(
            host.PlayProcess(watch: () =>
            {
                // Looks at the three kinds of phase that wait for something from the trainee or
                // the guest. The alternatives belong to the pattern of CurrentPhaseBehaviour, and
                // the comparison of texts applies to each of them.
                if (
                    host.FocusedPlayControl
                        is {
                            IsReady: true,
                            CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour
                                or ApplicationProcessStepPhaseCustomEventBehaviour
                                or ApplicationProcessStepPhaseDragDropBehaviour
                        }
                    && overlay.Hint == host.ProcessPlayer.MissionText
                )
                    same.Add(overlay.Hint ?? "");
            })
        );
        Assert.Empty(same);
    }

    [Fact]
    public void TheHintSaysWhereTheAnswerLiesBeyondTheTaskThatTheHeaderShows()
    {
        using var host = StartedAt("waste_log", out _);
        var overlay = ScenarioOverlay.Instance;
        List<string> same = [];
        // The condition does two jobs: on the way it records hints that merely repeat the task,
        // and it stops the play at the lesson's last task.
        host.PlayProcess(until: () =>
        {
            if (
                host.FocusedPlayControl
                    is { IsReady: true, CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour }
                && overlay.Hint == host.ProcessPlayer.MissionText
            )
                same.Add(overlay.Hint ?? "");
            // The text alone is not enough, since the mission can be set while its screen is still
            // loading or a prompt lies over it.
            return host.ProcessPlayer.MissionText == "Finish: Done, or Enter."
                && host.FocusedPlayControl
                    is { IsReady: true, CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour }
                && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName);
        });
        Assert.Empty(same);

        host.ClickWhenReady("Hint");
        host.Run(1);
        Assert.True(overlay.IsHintPanelShowing);
        // The hint has two parts beyond the task: where the button with its printed word lies, and
        // what that button does.
        Assert.True(host.Sees("Look for “Done” at the bottom of the screen. Back to a new order."));
    }

    [Fact]
    public void TheHintOfAButtonThatPrintsNoWordsSaysWhereItIsAndNotItsId()
    {
        using var host = StartedAt("allergen_lookup", out _);
        var overlay = ScenarioOverlay.Instance;
        // Waits for the task by the start of its hint. The comparison with true makes a null hint
        // count as no match.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is {
                    IsReady: true,
                    CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour { IsFinished: false }
                }
            && overlay.Hint?.StartsWith("Clear the search.", StringComparison.Ordinal) == true
        );

        // The cross that clears the search has no words on it.
        Assert.Equal(
            "Clear the search.\nThe button for it is at the top of the screen. Clears the search.",
            overlay.Hint
        );
    }

    [Fact]
    public void TheHintPlacesAControlOfAPopupWhereItLiesOnTheWholeScreen()
    {
        using var host = StartedAt("refund_drink", out _);
        var overlay = ScenarioOverlay.Instance;
        // IsPopup keeps the search to controls that open over another screen, where a place within
        // the popup and a place on the whole screen differ.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is {
                    IsPopup: true,
                    IsReady: true,
                    CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour { IsFinished: false },
                }
            && overlay.Hint?.Contains("“Wrong drink made”", StringComparison.Ordinal) == true
        );

        // The list of reasons opens under its box, at the left of the till's screen and below its middle: the
        // reason is at the top of the list, not of the screen.
        Assert.Contains("Look for “Wrong drink made” at the left of the screen.", overlay.Hint);
    }

    [Fact]
    public void ARightClickOnAControlZoomsInThereAndCostsNothing()
    {
        using var host = StartedAt("oat_latte", out _);
        PlayToTheFirstAnswer(host);
        var heard = new PointsHeard();
        var points = heard.Points;

        // The task at this point is to put a latte on the order, so Pay is not its answer. A right
        // click judged as an answer would show up as points or as an incorrect step.
        host.Click(
            host.FocusedPlayControl!.FindControl("pay")!.Require<AppTrainingImageElementControl>(),
            Engine.Inputs.MouseButton.Right
        );
        host.Run(1);
        heard.Dispose();

        Assert.Equal(150, host.ProcessPlayer.ZoomAmountInt);
        Assert.Empty(points);
        Assert.Equal(0, ScenarioSupervisor.Instance.NumIncorrectSteps);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void TheGuestsEventIsOfferedUnderItsTaskClearOfTheRecordedScreen(int width, int height)
    {
        using var host = StartedAt("split_bill", out _);
        Display.Resize(width, height);
        // The phase names the event it waits for until that event has come, so a value that is not
        // null means that the guest's part is still open.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl?.CurrentPhaseBehaviour
                is ApplicationProcessStepPhaseCustomEventBehaviour { WaitingForCustomEvent: not null }
        );
        host.Run(1);

        var button = Bounds(
            Stage.Find(Game.Screens.TillTraining.CustomEventButton.ButtonName)!.Require<LayoutRect>()
        );
        var screen = Bounds((LayoutRect)host.FocusedPlayControl!.Transform);
        var task = host.ProcessPlayer.MissionText!;
        // Single throws unless exactly one label bears the task, so this also checks that the task
        // is not written twice.
        var taskLabel = Stage
            .Find(AppTrainingPlayPanel.ContainerPanelName)!
            .GetAllInChildren<TextGraphic>()
            .Single(label => label.Content == task);
        Assert.True(host.Sees("The guest taps the card"));
        Assert.False(button.Overlaps(screen), $"{button} on {screen}");
        Assert.False(button.Overlaps(Bounds(taskLabel.Rect)), $"{button} on the task");
        // The button must lie within the window, whose bounds run from zero to its width and
        // height.
        Assert.True(button.XMin >= 0 && button.YMin >= 0 && button.XMax <= width && button.YMax <= height);
        // The header's other controls stay at its top, clear of the overlay's pieces, as it grows.
        var header = Stage.Find(AppTrainingPlayPanel.ContainerPanelName)!;
        var areas = Stage.Find(ScenarioOverlayScreen.ScreenName)!.GetAllInChildren<ReservedArea>();
        // Every button of the header is held against every area that the overlay reserves, and a
        // failure gives the name of the button that is covered.
        Assert.All(
            header.GetAllInChildren<Engine.UI.Controls.Button>(),
            control =>
                Assert.All(
                    areas,
                    area =>
                        Assert.False(
                            Bounds(control.Rect).Overlaps(Bounds(area.Rect)),
                            control.SceneObject.Name
                        )
                )
        );
    }

    [Theory]
    [InlineData("refund_drink", 1280, 720)]
    [InlineData("refund_drink", 800, 600)]
    [InlineData("refund_drink", 1920, 1080)]
    [InlineData("split_bill", 1280, 720)]
    public void EveryStepPillInSightLiesWholeInItsBar(string process, int width, int height)
    {
        using var host = StartedAt(process, out _);
        Display.Resize(width, height);
        var bar = ScenarioOverlay.Instance.milestonesBar!;
        // The texts of the pills already checked. The play stops once there are as many texts as
        // pills, so the pills' texts have to differ from one another.
        var seen = new HashSet<string>();
        // If some pill never becomes current, the condition stays false to the lesson's end and
        // PlayProcess throws, so a pill that was missed cannot go unnoticed.
        host.PlayProcess(until: () =>
        {
            // Add returns false for a text already in the set, so each pill is measured once, when
            // it first becomes current, and other calls return early.
            if (
                host.FocusedPlayControl is not { IsReady: true }
                || bar.GetCurrentMilestone() is not { } current
                || !seen.Add(current.MilestoneText!)
            )
                return false;
            // Once the bar has scrolled to it and come to rest.
            host.Run(2);
            // The parent of the bar is the room in which its pills are seen. The bar itself may be
            // wider and scroll within it.
            var room = Bounds((LayoutRect)bar.Transform.Parent!);
            Assert.True(current.IsInView, current.MilestoneText);
            foreach (var pill in bar.Milestones.Where(pill => pill.IsInView))
            {
                var bounds = Bounds((LayoutRect)pill.Transform);
                // One unit is allowed at each side for rounding. Pills out of view are not
                // measured, since they lie outside the room by nature.
                Assert.True(
                    bounds.XMin >= room.XMin - 1 && bounds.XMax <= room.XMax + 1,
                    $"{pill.MilestoneText} at {bounds} in {room}"
                );
            }
            // Each pill seen current, at rest.
            return seen.Count == bar.Milestones.Count;
        });
    }

    [Fact]
    public void AButtonThatACalloutSetsAsideIsVeiledUntilItTakesItsClickAndKeyAgain()
    {
        using var host = StartedAt("split_bill", out _);
        host.PlayProcess(until: () =>
            host.FocusedPlayControl?.CurrentPhaseBehaviour is ApplicationProcessStepPhaseCalloutBehaviour
        );
        host.Run(1);
        // Gives the colour of the veil laid over a control, or Clear if there is no such child or
        // it has no image. A control without a veil can thus be compared like any other.
        Color Veil(string control) =>
            host.FocusedPlayControl!.FindControl(control)!
                .Children.FirstOrDefault(child =>
                    child.SceneObject.Name == AppTrainingImageElementControl.SetAsideName
                )
                ?.Get<Engine.UI.Graphics.Image>()
                ?.Color
            ?? Color.Clear;

        // Card and its printed F10 take nothing while the trainee picks out what the screen says.
        Assert.Equal(ApplicationTrainingManager.Instance.SetAsideColor, Veil("pay_card"));
        Assert.Equal(Color.Clear, Veil("due"));

        // Goes on from the callout to the next phase that takes an answer, by which time the veil
        // must be gone.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl?.CurrentPhaseBehaviour is ApplicationProcessStepPhaseBehaviour
        );
        Assert.Equal(Color.Clear, Veil("pay_card"));
    }

    [Fact]
    public void EachShareOfASplitBillHasItsOwnStepPillAndACalloutLeavesNoEmptyGapForTheBulb()
    {
        using var host = StartedAt("split_bill", out _);
        var overlay = ScenarioOverlay.Instance;
        host.PlayProcess(until: () =>
            host.FocusedPlayControl?.CurrentPhaseBehaviour is ApplicationProcessStepPhaseCalloutBehaviour
        );
        host.Run(2);
        var pill = overlay.milestonesBar!.GetCurrentMilestone()!;
        Assert.False(overlay.hintButton!.SceneObject.IsActive);
        // The bulb's place in the pill has to shrink to nothing along with the bulb, to within
        // half a unit, or a gap would be left beside the words.
        Assert.Equal(0, pill.GetHintAnchor()!.Size.X, 0.5f);

        host.PlayProcess(until: () =>
            host.FocusedPlayControl?.CurrentPhaseBehaviour is ApplicationProcessStepPhaseBehaviour
        );
        host.Run(1);
        Assert.True(overlay.hintButton!.SceneObject.IsActive);
        // The pill kept from the callout is measured again, so the same pill is seen to make room
        // for the bulb when it returns.
        Assert.Equal(pill.hintSize, pill.GetHintAnchor()!.Size.X, 0.5f);

        // Plays on to the second guest's share, whose pill must have a text of its own.
        host.PlayProcess(until: () => host.ProcessPlayer.MissionText?.Contains("second guest") == true);
        host.Run(2);
        Assert.Equal("Take the second share", overlay.milestonesBar.GetCurrentMilestone()!.MilestoneText);
    }

    /// <summary>
    /// The last value is how many wrong clicks are made at each answer. The row with 0 answers
    /// everything rightly, and the rows with 4 crowd the air with scores.
    /// </summary>
    [Theory]
    [InlineData("oat_latte", 1280, 720, 0)]
    [InlineData("refund_drink", 800, 600, 4)]
    [InlineData("allergen_lookup", 800, 600, 4)]
    [InlineData("split_bill", 1920, 1080, 4)]
    public void TheScoresOfAnswersFloatClearOfTheTillsScreenTheWordsAroundItAndEachOther(
        string process,
        int width,
        int height,
        int wrongInARow
    )
    {
        using var host = StartedAt(process, out _);
        Display.Resize(width, height);
        var texts = Stage.Find(FloatingTextScreen.ScreenName)!;
        var header = Stage.Find(AppTrainingPlayPanel.ContainerPanelName)!.Transform.Children[0];
        var column = Stage.Find(ScenarioOverlayScreen.ColumnName)!.Require<LayoutRect>();
        var floated = 0;
        // The host's own frame is kept and called first in its replacement, so the check sees each
        // frame finished, including those run inside PlayProcess and MissAnswer.
        var play = host.RunFrame;
        // Every frame, as the till's screens change beneath the texts that still float.
        host.RunFrame = draw =>
        {
            play(draw);
            if (host.FocusedPlayControl is not { } control)
                return;
            // A text is measured by the group around it. Groups that are partly faded are left
            // out, and a group without a CanvasGroup counts as fully shown.
            var shown = texts
                .GetAllInChildren<Engine.UI.Texts.TextGraphic>()
                .Select(text => (text.Content, Group: (LayoutRect)text.Rect.Parent!))
                .Where(text => text.Group.Get<Engine.UI.Canvases.CanvasGroup>() is not { Alpha: < 0.999f })
                .Select(text => (text.Content, Bounds: Bounds(text.Group)))
                .ToList();
            // Counts the texts that were measured. Without it the test would pass even if no score
            // had ever floated.
            floated += shown.Count;
            // The areas that must stay readable: the till's screen, the player's header and the
            // overlay's column. They are measured anew in each frame, since the layout changes
            // with the steps.
            Rect[] read = [Bounds((LayoutRect)control.Transform), Bounds((LayoutRect)header), Bounds(column)];
            foreach (var (content, bounds) in shown)
            {
                // Holds each text against those areas and against the other texts. Its own bounds
                // are taken out of the list, as it would otherwise overlap itself.
                foreach (var area in read.Concat(shown.Select(other => other.Bounds).Where(b => b != bounds)))
                    Assert.False(bounds.Overlaps(area), $"{content} at {bounds} over {area}");
            }
        };
        // Right answers, with the bonus of a row of them, or each after a few wrong clicks in a row.
        string? missedAt = null;
        Assert.True(
            host.PlayProcess(watch: () =>
            {
                // The watch is called again and again at the same answer. Step id and phase name
                // together mark where the misses have been made, so they are made once there and
                // not at every call.
                if (
                    host.FocusedPlayControl is not { IsReady: true } control
                    || control.CurrentPhaseBehaviour
                        is not ApplicationProcessStepPhaseBehaviour { IsFinished: false } phase
                    || $"{control.CurrentStep?.ResourceId} {phase.PhaseBase?.Name}" == missedAt
                )
                    return;
                missedAt = $"{control.CurrentStep?.ResourceId} {phase.PhaseBase?.Name}";
                for (var i = 0; i < wrongInARow; i++)
                {
                    host.MissAnswer(1);
                    // The short pause puts the misses in different frames, close enough together
                    // for their scores to float at the same time.
                    host.Run(0.15f);
                }
            })
        );
        Assert.True(floated > 0);
    }

    [Fact]
    public void ClickingTheLineThatIsAlreadySelectedCostsNothing()
    {
        using var host = StartedAt("oat_latte", out _);
        // By this step the latte's line is on the order and selected, so clicking it again changes
        // nothing on the till.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl is { IsReady: true, CurrentStep.ResourceId: "change_milk" }
        );
        var heard = new PointsHeard();
        var points = heard.Points;

        host.Click(host.FocusedPlayControl!.FindControl("line_1")!.Require<AppTrainingImageElementControl>());
        host.Run(1);
        heard.Dispose();

        Assert.Empty(points);
        Assert.Equal(0, ScenarioSupervisor.Instance.NumIncorrectSteps);
    }

    [Fact]
    public void PlayingToAMomentThatTheProcessEndsBeforeFailsRatherThanPassingUnseen()
    {
        using var host = StartedAt("refund_drink", out var ends);

        // The condition cannot come true, so the lesson plays to its end and PlayProcess has to
        // throw. The other tests rely on this when they stop at a moment.
        var failure = Assert.Throws<RigException>(() => host.PlayProcess(until: () => false));
        Assert.Contains("ended before", failure.Message);
        // The failure concerns the missed moment alone: the lesson itself was played to its end
        // and completed.
        Assert.Equal([true], ends);
    }

    [Fact]
    public void ThePlayerDrawnBeneathTheLoadingCoverIsNeverSeenAndItsFirstPromptMustStillBeRead()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();
        // Started without waiting for its first step, so that its load is watched too.
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        ScenarioSupervisor.Instance.StartScenario(
            ScenarioData.Data!.GetScenarioByResourceId("till_oat_latte")!,
            certify: true
        );
        // The panel's object is taken before the panel is shown, since the frames before that are
        // the ones to be watched.
        var player = PanelSupervisor.GetPanel(AppTrainingPlayPanel.PanelName)!.SceneObject;
        // Both flags are gathered with an or over all the frames until the player shows, so a
        // single frame is enough to set one.
        var (seenUncovered, rehearsed) = (false, false);
        host.RunUntil(
            () =>
            {
                var showing = PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName);
                var covered = PanelSupervisor.IsPanelShowing(ScenarioNames.LoadingPanel);
                // An active player whose panel does not count as showing is being drawn early.
                // That is allowed under the loading cover and nowhere else.
                seenUncovered |= player.IsActive && !showing && !covered;
                rehearsed |= player.IsActive && !showing && covered;
                return showing;
            },
            20,
            "the player"
        );

        // Must come out true for the next check to mean anything: if the player had not been drawn
        // early, it could not have been seen uncovered either.
        Assert.True(rehearsed);
        Assert.False(seenUncovered);
        host.RunUntil(
            () => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName),
            20,
            "the first prompt"
        );
        // The prompt has only just appeared, so it cannot be closed yet. Frames drawn beneath the
        // cover must not have used up its reading time.
        Assert.False(host.ProcessPlayer.CanClosePrompt);
    }

    [Fact]
    public void LeavingMidwayLeavesNoPanelHintOrPlayControlBehind()
    {
        using var host = StartedAt("oat_latte", out var ends);
        // Held on to from the start, because its content is looked at after the panel has been
        // left.
        var player = host.ProcessPlayer;
        // Index 1 is the second step, so the lesson is left in the middle, with a step behind it
        // and a screen open.
        host.PlayProcess(until: () =>
            player.CurrentStepIndex == 1 && host.FocusedPlayControl is { IsReady: true }
        );

        host.ClickWhenReady("Leave scenario");
        host.ClickWhenReady("scenario.leave");
        // The controls go after CleanUpSeconds, so the check for leftovers comes a second later
        // than that.
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + 1);

        // False stands for a process that was left before its end, and it must be announced once.
        Assert.Equal([false], ends);
        Assert.Empty(player.contentTransform!.Children);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName));
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName));
        Assert.False(AppTrainingMouseHint.Instance.ShowHint);
    }

    [Fact]
    public void AProcessStartedAgainJustAfterItWasLeftPlaysFromItsFirstStep()
    {
        using var host = StartedAt("oat_latte", out var ends);
        var player = host.ProcessPlayer;
        host.PlayProcess(until: () =>
            host.FocusedPlayControl is { IsReady: true, CurrentPhaseBehaviour: not null }
        );

        // Before the left run's controls are cleared away.
        player.ExitProcess();
        // No frame runs between leaving and starting again, so the clearing away that the first
        // run left pending falls due while the second is playing.
        player.StartProcess("oat_latte", "");
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + 1);

        Assert.Equal([false], ends);
        Assert.Equal(0, player.CurrentStepIndex);
        // The control in focus must belong to the new run: if the late clearing had caught it, it
        // would be destroyed or have no phase.
        Assert.True(
            host.FocusedPlayControl is { IsDestroyed: false, IsReady: true, CurrentPhaseBehaviour: not null }
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeavePromptOfALessonKeepsPlayingOnEnterAndEscapeAndWarnsOnlyARunThatWouldCount(bool help)
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();
        // Set up by hand because StartedAt has no way to pass on the help flag.
        List<bool> ends = [];
        EventBus.Subscribe<ApplicationProcessComplete>(message => ends.Add(message.Completed));
        host.StartStepScenario("till_split_bill", help);
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        var player = host.ProcessPlayer;
        host.PlayProcess(until: () =>
            player.CurrentStepIndex == 1 && host.FocusedPlayControl is { IsReady: true }
        );

        // The lesson goes on after the first key, so the second round also shows that the prompt
        // can be opened again.
        foreach (var key in new[] { Engine.Inputs.Key.Return, Engine.Inputs.Key.Escape })
        {
            host.ClickWhenReady("Leave scenario");
            host.WaitForPanel(StepScenarioScreens.ExitPrompt);
            host.Run(1);
            Assert.True(host.Sees("Leave this lesson?"));
            Assert.True(host.Sees("Leave lesson"));
            // The warning belongs to a run without help, since that is the run that would count.
            // With help there is nothing to lose, and the line must be missing.
            Assert.Equal(!help, host.Sees("This run will not count towards your certificate."));
            host.Press(key);
            host.Run(1);
            Assert.False(PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt));
            // Neither key may end the process. An empty list shows that no end was announced,
            // completed or not.
            Assert.Empty(ends);
            Assert.True(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName));
        }
    }

    [Fact]
    public void APopupIsScaledWithTheRecordedScreenItOpensOn()
    {
        using var host = StartedAt("refund_drink", out _);
        AppTrainingPlayControl? popup = null;
        // The condition also assigns popup, so when the play stops the variable holds the control
        // that was found ready.
        host.PlayProcess(until: () =>
            (
                popup = host
                    .ProcessPlayer.GetAllInChildren<AppTrainingPlayControl>()
                    .FirstOrDefault(control => control is { IsPopup: true, IsReady: true })
            )
                is not null
        );
        host.Step(2);

        // A popup's play control hangs under that of the screen it opens on, so its parent is the
        // screen to compare with.
        var screen = popup!.Parent!;
        Assert.False(screen.IsPopup);
        // The width shown divided by the width of the picture itself: 640 units for a picture 1280
        // wide give 0.5.
        float Scale(AppTrainingPlayControl control) =>
            ((LayoutRect)control.Transform).Size.X / control.CurrentSprite!.NativeSize.X;
        // Beside the run's overlay the screen is shown well below its own size, and the popup with it.
        Assert.InRange(Scale(screen), 0.3f, 0.9f);
        Assert.Equal(Scale(screen), Scale(popup), 0.01f);
        AssertClearOfTheOverlay(Bounds((LayoutRect)screen.Transform));
    }

    [Fact]
    public void InASmallWindowTheWholeTaskShowsAndTheRecordedScreenTakesTheRoomBelowTheRunsColumn()
    {
        using var host = StartedAt("oat_latte", out _);
        host.PlayProcess(until: () => host.FocusedPlayControl is { IsReady: true });
        // Resized when the first screen is already laid out, so a single frame has to be enough
        // for the layout to follow.
        Display.Resize(800, 600);
        host.Step();

        var control = host.FocusedPlayControl!;
        var screen = Bounds((LayoutRect)control.Transform);
        var header = (LayoutRect)Stage.Find(AppTrainingPlayPanel.ContainerPanelName)!.Transform.Children[0];
        var column = Bounds(Stage.Find(ScenarioOverlayScreen.ColumnName)!.Require<LayoutRect>());
        // The task wraps onto more lines than the controls beside it are high, and pushes the screen down.
        Assert.True(header.Size.Y > Sizes.Control + 2 * Space.Small);
        // The vertical axis points up: the screen's top edge, YMax, may reach the header's bottom
        // edge, YMin, and no higher.
        Assert.True(screen.YMax <= Bounds(header).YMin);
        // Below the column it is wider than the room beside it, in the shape of its picture.
        Assert.True(screen.YMax <= column.YMin);
        // The room beside the column is the window's width less the column's right edge. A screen
        // wider than that could not have stood next to it.
        Assert.True(screen.Width > Display.Width - column.XMax);
        AssertClearOfTheOverlay(screen);
        // Width over height must match the picture's own, so that the room gained does not stretch
        // it.
        Assert.Equal(
            control.CurrentSprite!.NativeSize.X / control.CurrentSprite.NativeSize.Y,
            screen.Width / screen.Height,
            0.01f
        );
    }

    [Fact]
    public void TwoStepsThatShareAPictureKeepItUntilTheLastLetsGo()
    {
        using var host = TestHost.Online(practice: new());
        host.RunUntil(() => VersionHandler.HasFetchedVersions);
        var rig = ApplicationTrainingRig.Build();
        var content = new SceneObject("Content", new LayoutRect().Stretch());
        host.Add(rig);
        host.Add(Ui.Screen("Player", ScreenOrder.Menu, content));
        var manager = ApplicationTrainingManager.Instance;
        host.RunUntil(() => manager.Systems is not null);
        var system = manager.CurrentSystem = manager.GetSystem("dunmarrow_till")!;
        // The last picture of the course, which is not yet on the device: both requests join one download.
        var step = system.Processes[^1].Steps[^1];
        // Both controls are given the same step in the same frame, before either has its picture.
        AppTrainingPlayControl[] controls =
        [
            .. Enumerable
                .Range(1, 2)
                .Select(index =>
                {
                    var holder = new SceneObject($"Shared{index}", new LayoutRect().Stretch());
                    content.AddChild(holder);
                    var control = holder.Add(new AppTrainingPlayControl());
                    control.SetStep(step, null, false);
                    return control;
                }),
        ];
        host.RunUntil(() => controls.All(control => control.IsReady), 10, "both pictures");
        // The texture is kept in a variable so that it can still be asked about after the controls
        // have let it go.
        var texture = controls[0].CurrentSprite!.Texture;
        Assert.Same(texture, controls[1].CurrentSprite!.Texture);

        controls[0].Unload();
        // A full second passes, so a release that merely came late would be noticed here too.
        host.Run(1);
        Assert.False(texture.IsDestroyed);

        // With the second control the last user goes, and the texture must be destroyed within two
        // frames.
        controls[1].Unload();
        host.Step(2);
        Assert.True(texture.IsDestroyed);
    }

    [Fact]
    public void TheViewsOfOneScreenAreLaidCleanOverTheControlsOfTheNext()
    {
        using var host = TestHost.Online(practice: new());
        host.RunUntil(() => VersionHandler.HasFetchedVersions);
        host.Add(ApplicationTrainingRig.Build());
        var holder = new SceneObject("Step", new LayoutRect().Stretch());
        host.Add(
            Ui.Screen(
                "Player",
                ScreenOrder.Menu,
                new SceneObject("Content", new LayoutRect().Stretch()).With(holder)
            )
        );
        var manager = ApplicationTrainingManager.Instance;
        host.RunUntil(() => manager.Systems is not null);
        var system = manager.CurrentSystem = manager.GetSystem("dunmarrow_till")!;
        var (first, second) = (system.Processes[0].Steps[0], system.Processes[0].Steps[1]);
        var control = holder.Add(new AppTrainingPlayControl());
        control.SetStep(first, null, false);
        host.RunUntil(() => control.IsReady, 10, "the first screen");
        // Kept so that the next screen's views can be compared with these by identity.
        var firstViews = control.GetAllInChildren<AppTrainingImageElementControl>();
        // What phases leave on a view: a typed text, a highlight and a hint's rings.
        foreach (var view in firstViews)
        {
            view.SceneObject.AddChild(new SceneObject("Text-typed", new LayoutRect()));
            view.Highlight(UiColors.Honey);
            view.IsCorrect = true;
            view.SceneObject.Add(new Core.Interaction.DragEventExposer());
        }
        // This rig has no sounds: the hint's clip is missing.
        host.ExpectError("Clip not found");
        firstViews[0].ShowHint(blink: true);

        // The same control is given the next step without being unloaded, which is what makes it
        // lay its old views over the new controls.
        control.SetStep(second, null, false);
        host.RunUntil(() => control.IsReady, 10, "the second screen");
        host.Step(2);

        var image = ApplicationSystemUtilities.GetApplicationImage(system, second.ImageResourceId)!;
        var shown = control.GetAllInChildren<AppTrainingImageElementControl>();
        // Compares the ids in order, so the views must stand in the order of the picture's
        // controls as well as match them.
        Assert.Equal(
            image.Controls.Select(c => c.ResourceId),
            shown.Select(view => view.Control!.ResourceId)
        );
        // As many views must be taken over as both screens can use: with 8 before and 5 now, or 5
        // before and 8 now, that is 5.
        Assert.Equal(int.Min(firstViews.Count, shown.Count), shown.Count(view => firstViews.Contains(view)));
        // Applies to new and reused views alike: none of the marks put on above may be left, and
        // each view must answer to its new id and be clickable just where its control is.
        Assert.All(
            shown,
            view =>
            {
                Assert.Empty(view.Transform.Children);
                Assert.Null(view.Get<Core.Interaction.DragEventExposer>());
                Assert.False(view.IsCorrect);
                Assert.Same(view.Transform, control.FindControl(view.Control!.ResourceId));
                Assert.Equal(
                    view.Control!.IsClickable,
                    view.Get<Core.Interaction.PointerInteractable>() is { IsEnabled: true }
                );
            }
        );
        var gone = ApplicationSystemUtilities
            .GetApplicationImage(system, first.ImageResourceId)!
            .Controls.Select(c => c.ResourceId)
            .Except(image.Controls.Select(c => c.ResourceId));
        // Ids found in the first picture alone must no longer lead to a view, or a stale entry
        // would point at one that now stands for another control.
        Assert.All(gone, id => Assert.Null(control.FindControl(id)));
    }

    /// <summary>The recorded screen leaves every piece that the overlay keeps for itself in sight.</summary>
    private static void AssertClearOfTheOverlay(Rect screen)
    {
        var areas = Stage.Find(ScenarioOverlayScreen.ScreenName)!.GetAllInChildren<ReservedArea>();
        // The run's column and the way out: a lesson has no streak row.
        Assert.Equal(2, areas.Count);
        Assert.All(areas, area => Assert.False(screen.Overlaps(Bounds(area.Rect)), area.SceneObject.Name));
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so they are enough to span the rectangle. This
    /// holds for rectangles that are not rotated.
    /// </summary>
    private static Rect Bounds(LayoutRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromCorners(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }

    /// <summary>Starts the till module of the process, whose scenario plays it on the till's screen.</summary>
    [Fact]
    public void ALessonShowsNoStreakRowForExercisesThatItDoesNotHave()
    {
        using var host = StartedAt("oat_latte", out _);
        host.Run(1);
        // The overlay has to be in sight first, as the missing line would prove nothing on a
        // screen without it.
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioOverlay.PanelName));
        Assert.False(host.Sees("Get three exercises right in a row"));
    }

    /// <summary>The points of every score published from its making until it is disposed of.</summary>
    private sealed class PointsHeard : IDisposable
    {
        public PointsHeard() => EventBus.Subscribe<Core.Scoring.ScoreEventMessage>(OnScore);

        /// <summary>
        /// Stays readable after Dispose, which ends the listening but does not empty the list.
        /// </summary>
        public List<int> Points { get; } = [];

        public void Dispose() => EventBus.Unsubscribe<Core.Scoring.ScoreEventMessage>(OnScore);

        private void OnScore(Core.Scoring.ScoreEventMessage score) => Points.Add(score.Score);
    }

    /// <summary>Plays on until the first screen that takes an answer is ready, with no note over it.</summary>
    private static void PlayToTheFirstAnswer(TestHost host) =>
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is { IsReady: true, CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour }
            && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
        );

    /// <summary>
    /// The caller owns the host and has to dispose of it. The list in ends starts empty and fills
    /// as processes end: true for one that was completed, false for one that was left.
    /// </summary>
    private static TestHost StartedAt(string process, out List<bool> ends)
    {
        var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();
        // A lambda cannot capture an out parameter, so the same list is also held in a local, and
        // what the handler adds shows up in the caller's ends.
        List<bool> seen = ends = [];
        // Subscribed before the scenario starts, so that no end can be missed.
        EventBus.Subscribe<ApplicationProcessComplete>(message => seen.Add(message.Completed));
        host.StartStepScenario($"till_{process}");
        // Returns as soon as the player's panel shows. The first step may still be loading then,
        // so callers wait for a ready control themselves.
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        return host;
    }
}
