/*
 * Checks who takes a key press when a till lesson, the console, the leave prompt, a dialog or an
 * exercise could all want it. Each test plays a step scenario to the moment that matters, presses
 * the key and reads what followed from the panels, the console, the lesson's phase and the scores
 * sent over EventBus. The constructor subscribes the scores list before a scenario starts, and
 * tests that expect certain points clear it before the press so that earlier ones do not count.
 * StartLessonAtHotkey and Waiting find the phase whose next event is a given key.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.DialogModule;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.Scoring;
using Engine.Inputs;
using Game.Screens.StepScenario;
using Training.Scenarios;
using Console = Core.ConsoleSystem.Console;

namespace Game.Tests.Keys;

/// <summary>Where two screens once both acted on one press: each press now goes to one taker.</summary>
public sealed class KeySeamTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: StepCourse.Practice());
    private readonly List<ScoreEventMessage> scores = [];

    public KeySeamTests()
    {
        host.PlayToMenu();
        host.AddStepStandIns();
        EventBus.Subscribe<ScoreEventMessage>(scores.Add);
    }

    public void Dispose()
    {
        // This delegate is a different object from the one subscribed in the constructor, but
        // delegates with the same target and method are equal, so it can stand for that one.
        EventBus.Unsubscribe<ScoreEventMessage>(scores.Add);
        host.Dispose();
    }

    private static bool IsPromptShowing => PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt);

    [Fact]
    public void F8InTheAllergenLessonOpensTheAllergensAndNothingElse()
    {
        var phase = StartLessonAtHotkey("allergen_lookup", Key.F8);
        // Taken before the press, because an event that has been answered leaves the phase's list.
        var expected = phase.RequiredEventsToFire[0];

        host.Press(Key.F8);
        // Waits three key checks, so that a press counted twice would show up as a second score.
        host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);

        Assert.DoesNotContain(expected, phase.RequiredEventsToFire);
        Assert.Equal([10], scores.ConvertAll(score => score.Score));
        Assert.False(Console.Instance.IsOpen);
        Assert.False(IsPromptShowing);
    }

    [Fact]
    public void NothingBeneathTheLeavePromptTakesAKeyOrAClick()
    {
        var phase = StartLessonAtHotkey("allergen_lookup", Key.F8);
        // A copy is needed: the phase takes answered events out of its own list, and comparing
        // that list with itself would prove nothing.
        var expected = phase.RequiredEventsToFire.ToList();
        var control = host.FocusedPlayControl!;
        // The control that answers the phase's next event. A click on it that got through the
        // prompt would score, which makes it the strictest place to click.
        var answer = control.FindControl(expected[0].GetControlResourceIds()[0])!;

        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
        host.Type("car");
        host.Press(Key.F8);
        host.Click(
            ((Engine.UI.LayoutRect)answer).LocalToScreen(((Engine.UI.LayoutRect)answer).LocalRect.Center)
        );
        host.Run(1);

        Assert.Empty(scores);
        Assert.Equal(expected, phase.RequiredEventsToFire);
        Assert.False(Console.Instance.IsOpen);
        Assert.True(IsPromptShowing);

        // Escape asks the prompt's own way back, and nothing else.
        host.Press(Key.Escape);
        host.RunUntil(() => !IsPromptShowing);
        Assert.True(ScenarioDriver.Instance.IsActive);
        Assert.Empty(scores);
    }

    [Fact]
    public void EscapeClosesOneThingAtATime()
    {
        host.StartStepScenario(StepCourse.Till);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 15, "the dialog");

        // No lesson phase is waiting for F8 during the dialog, so here the key opens the console.
        host.Press(Key.F8);
        Assert.True(Console.Instance.IsOpen);
        host.Press(Key.Escape);
        // Time for the leave prompt to appear, had the same Escape been taken twice.
        host.Run(1);
        Assert.False(Console.Instance.IsOpen);
        Assert.False(IsPromptShowing);

        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
        host.Press(Key.Escape);
        host.RunUntil(() => !IsPromptShowing);
        Assert.True(ScenarioDriver.Instance.IsActive);
    }

    [Fact]
    public void EscapeClosesATillLessonsPromptOnceItMayBeClosedAndOnlyThenAsksToLeave()
    {
        host.StartStepScenario("till_allergen_lookup");
        // The prompt must be fully shown and also allow closing before Escape can close it. A
        // panel that does not exist yet fails the pattern, and the wait goes on.
        host.RunUntil(
            () =>
                PanelSupervisor.GetPanel(AppTrainingPlayPanel.PromptPanelName)
                    is { State: TransitionState.Shown }
                && host.ProcessPlayer.CanClosePrompt,
            20,
            "a prompt that may be closed"
        );

        host.Press(Key.Escape);
        host.Run(1);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName));
        Assert.False(IsPromptShowing);

        // With the till's prompt gone, the next Escape is free to ask about leaving.
        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
    }

    [Fact]
    public void EitherTheLeaveButtonOrEscapeAsksToLeaveDuringAnExercise()
    {
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario(until: () => ShiftBot.OpenExercise is not null);
        host.Run(1);

        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
        host.ClickWhenReady("scenario.stay");
        host.RunUntil(() => !IsPromptShowing);

        // Asked a second time after staying, so the first prompt must have left the button
        // working.
        host.ClickWhenReady("Leave scenario");
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
    }

    /// <summary>Asked by its key or by a click on the way out, and left by either, the prompt gives the field its Enter back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterStayingOnTheLeavePromptEnterAnswersATypedAnswer(bool withThePointer)
    {
        host.StartStepScenario(StepCourse.Bar);
        host.PlayStepScenario(until: () => ShiftBot.OpenExercise is UserInputMinigameElement);
        // Lets the card finish opening before the answer is typed into it.
        host.Run(MinigamePlay.OpeningSeconds);
        var card = Stage.FindAll<UserInputPanel>().Single();
        host.Type("36");

        if (withThePointer)
            host.ClickWhenReady("Leave scenario");
        else
            host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
        if (withThePointer)
            host.ClickWhenReady("scenario.stay");
        else
            host.Press(Key.Escape);
        host.RunUntil(() => !IsPromptShowing);
        host.Press(Key.Return);
        host.Run(1);

        Assert.False(IsPromptShowing);
        // No current element means that Enter handed the answer in, and IsRight that the 36 typed
        // before the prompt was still in the field.
        Assert.Null(card.CurrentElement);
        Assert.True(card.IsRight);
    }

    [Theory]
    [InlineData("refund_drink")]
    [InlineData("split_bill")]
    public void AfterAClickOnTheHintBulbEnterStillAnswersTheTill(string process)
    {
        var phase = StartLessonAtHotkey(process, Key.Return);
        var hints = 0;
        // Counts the hints asked for. If Enter went to the bulb clicked just before, the count
        // would be 2 and the till would get no answer.
        ScenarioSupervisor.Instance.OnHintClicked.AddListener(() => hints++);

        host.ClickWhenReady("Hint");
        host.Run(1);
        host.Press(Key.Return);
        host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);

        // The phase may be finished, already destroyed, or simply no longer the one waiting for
        // Enter, and each of these shows that it was answered.
        Assert.True(phase.IsFinished || phase.IsDestroyed || Waiting(Key.Return) != phase);
        Assert.Equal([10], scores.ConvertAll(score => score.Score));
        Assert.Equal(1, hints);
    }

    [Theory]
    [InlineData("milk_choice")]
    [InlineData("choose_card")]
    public void EscapePrintedOnATillButtonPressesThatButtonAndLeavesNothing(string step)
    {
        host.StartStepScenario("till_oat_latte");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        // Plays until the wanted step is ready for input with no till prompt over it, since a
        // prompt would take the Escape meant for the button.
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is {
                    IsReady: true,
                    CurrentStep.ResourceId: var id,
                    CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour,
                }
            && id == step
            && !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName)
        );
        host.Run(1);
        // Drops the points earned on the way to this step.
        scores.Clear();

        host.Press(Key.Escape);
        host.Run(1);

        // As a click on "Keep as it is" or "Back to order" would be: not what the step asks.
        Assert.False(IsPromptShowing);
        // The single -5 shows that the press reached the till as a wrong answer. An ignored press
        // would leave the list empty.
        Assert.Equal([-5], scores.ConvertAll(score => score.Score));
    }

    [Fact]
    public void EscapePrintedOnATillButtonLeavesNothingWhileACalloutRunsOverItsScreen()
    {
        host.StartStepScenario("till_split_bill");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        host.PlayProcess(until: () =>
            host.FocusedPlayControl
                is {
                    // Stops while the callout is unfinished, the only time in which the button is
                    // shown but cannot be used.
                    IsReady: true,
                    CurrentStep.ResourceId: "first_share",
                    CurrentPhaseBehaviour: ApplicationProcessStepPhaseCalloutBehaviour { IsFinished: false },
                }
        );
        host.Run(1);
        // Held on to so that the last check looks at this same callout, even if the lesson has
        // moved on.
        var callout = host.FocusedPlayControl!.CurrentPhaseBehaviour!;
        scores.Clear();

        // "Back to order [Esc]" is on the screen, and out of reach while the callout asks for something else: its
        // key does what a click on it does, which is nothing.
        host.Press(Key.Escape);
        host.Run(1);

        Assert.False(IsPromptShowing);
        Assert.Empty(scores);
        Assert.False(callout.IsFinished);
    }

    /// <summary>Starts the till lesson and plays it to the phase that waits for this key.</summary>
    private ApplicationProcessStepPhaseBehaviour StartLessonAtHotkey(string process, Key key)
    {
        // The lesson's name is the process with a prefix: allergen_lookup starts
        // till_allergen_lookup.
        host.StartStepScenario($"till_{process}");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        host.PlayProcess(until: () => Waiting(key) is not null);
        scores.Clear();
        // Looks again after the play has ended, so a lesson that stopped without reaching the key
        // fails with a message and not with a null later on.
        return Waiting(key) ?? throw host.Failure($"No phase of {process} waits for {key}.");
    }

    /// <summary>
    /// Gives the current phase only if the control is ready and the first event still required can
    /// be answered by this key. An empty list gives null, and so does a list where the key belongs
    /// to the second event.
    /// </summary>
    private ApplicationProcessStepPhaseBehaviour? Waiting(Key key) =>
        host.FocusedPlayControl
            is { IsReady: true, CurrentPhaseBehaviour: ApplicationProcessStepPhaseBehaviour phase }
        && phase.RequiredEventsToFire is [var next, ..]
        && next.InputEvents.OfType<ApplicationHotkeyEvent>().Any(hotkey => hotkey.GetKeyCode() == key)
            ? phase
            : null;
}
