using System.Linq;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Events;
using Training.Hud;
using Training.Scenarios;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs an interactive phase: marks the controls of the events it expects, judges every click and key press, scores
/// right and wrong answers, points the mouse hint at the next target, opens the hint and then the solution after
/// repeated mistakes, runs the actions of the events given, and finishes once every required event has come.
/// </summary>
public sealed partial class ApplicationProcessStepPhaseBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhase>
{
    /// <summary>What the wrong-answer count becomes once the solution has been shown.</summary>
    public const int AfterSolution = -100;

    private readonly List<ApplicationEvent> requiredEventsToFire = [];
    private readonly List<ApplicationEvent> optionalEventsToFire = [];
    private readonly List<QueuedHint> queuedHints = [];
    private int incorrectsInARow;
    private ApplicationEvent? currentOrderedRequiredEvent;
    private readonly WrongKeys wrongKeys;
    private bool hasMovedOn;

    public ApplicationProcessStepPhaseBehaviour() => wrongKeys = new WrongKeys(this);

    /// <summary>Wrong answers since the phase started; <see cref="AfterSolution"/> and up once the solution was shown.</summary>
    public int IncorrectsInARow => incorrectsInARow;

    /// <summary>The required events still expected: all that are left, or in an ordered phase the current one.</summary>
    public IReadOnlyList<ApplicationEvent> RequiredEventsToFire => requiredEventsToFire;

    public IReadOnlyList<ApplicationEvent> OptionalEventsToFire => optionalEventsToFire;

    private bool IsOrdered => Phase.OrderedRequiredEvents;

    /// <summary>
    /// The phase still takes answers. Once an event's action has moved on (to the next step, a popup, a prompt that
    /// ends the step, the end of the process), the play control goes on from there and the phase may stay current
    /// meanwhile: a wrong answer now would count a step that the process does not have. A phase without required
    /// events takes answers until then, as any other.
    /// </summary>
    private bool ExpectsAnswers => !IsFinished && !hasMovedOn;

    public override bool OffersHint => true;

    public override void Run()
    {
        ResetClickEventData();
        incorrectsInARow = 0;
        currentOrderedRequiredEvent = null;
        foreach (var action in Phase.InitialActions)
            Player.RunAction(null, action);

        if (IsOrdered)
            ActivateNextOrderedRequiredEvent();
        else
            MarkAllRequiredEvents();
        ArmOptionalEvents();
    }

    public override void ClickButton(ApplicationTrainingClick click)
    {
        Player.HideHint();
        // Another event given now would run its actions too, and move the process on a second time.
        if (!ExpectsAnswers)
            return;
        if (GetClickedEvent(optionalEventsToFire, click, out var ignoreIncorrect) is { } optional)
        {
            FireOptionalEvent(optional, click.Control);
            return;
        }
        if (ignoreIncorrect)
            return;
        if (GetClickedEvent(requiredEventsToFire, click, out ignoreIncorrect) is { } required)
        {
            FireRequiredEvent(required, click.Control);
            return;
        }
        // The right button zooms the view in at the pointer: it is an answer only where an event asks for it.
        if (!ignoreIncorrect && click.MouseButton != ApplicationMouseButtons.Right)
            IncorrectClick(EventLocation.ScreenClick());
    }

    /// <summary>A click beside every control is a wrong answer, counted once in the click record.</summary>
    public override void ClickBackground()
    {
        if (ExpectsAnswers)
            IncorrectClick(EventLocation.ScreenClick());
    }

    /// <summary>The solution: the right controls still expected, and those of the optional events, blink.</summary>
    public override void ShowHint()
    {
        foreach (var expected in requiredEventsToFire.Concat(Phase.OptionalEvents))
        {
            foreach (var id in expected.GetControlResourceIds())
            {
                if (ViewOf(id) is { IsCorrect: true } view)
                    view.ShowHint(true);
            }
        }
    }

    public override void CleanUp()
    {
        foreach (var optional in optionalEventsToFire)
        {
            foreach (var id in optional.GetControlResourceIds())
            {
                if (ViewOf(id) is { } view)
                    (view.IsCorrect, view.IsOptional) = (false, false);
            }
        }
    }

    private void MarkAllRequiredEvents()
    {
        var isMouseHintPlaced = false;
        foreach (var required in Phase.RequiredEvents)
        {
            requiredEventsToFire.Add(required);
            List<AppTrainingImageElementControl> hint = [];
            var tookFirstHint = false;
            foreach (var id in required.GetControlResourceIds())
            {
                if (ViewOf(id) is not { } view)
                {
                    PlatformLog.Warning($"Could not find control for: {id}", this);
                    continue;
                }
                if (!isMouseHintPlaced)
                {
                    PointMouseHintAt(view);
                    tookFirstHint = true;
                }
                else if (!tookFirstHint)
                    hint.Add(view);
                (view.IsCorrect, view.IsOptional) = (true, false);
                isMouseHintPlaced = true;
            }
            if (hint.Count > 0)
                queuedHints.Add(new QueuedHint { Controls = hint });
        }
    }

    private void ArmOptionalEvents()
    {
        optionalEventsToFire.Clear();
        foreach (var optional in Phase.OptionalEvents)
        {
            var ids = optional.GetControlResourceIds();
            if (
                requiredEventsToFire.Exists(required => required.GetControlResourceIds().Intersect(ids).Any())
            )
            {
                PlatformLog.Error(
                    $"Can not have the same control in a required and an optional event {ids.FirstOrDefault()} {ids.Count}",
                    this
                );
                continue;
            }
            optionalEventsToFire.Add(optional);
            foreach (var id in ids)
            {
                if (ViewOf(id) is { } view)
                    (view.IsCorrect, view.IsOptional) = (true, true);
                else
                    PlatformLog.Warning($"Could not find control for {id}", this);
            }
        }
    }

    private void ActivateNextOrderedRequiredEvent()
    {
        var events = Phase.RequiredEvents;
        ApplicationEvent next;
        if (currentOrderedRequiredEvent is null)
        {
            if (events.Count == 0)
                return;
            next = events[0];
        }
        else
        {
            var at = events.IndexOf(currentOrderedRequiredEvent);
            if (at + 1 >= events.Count)
            {
                Finish();
                return;
            }
            next = events[at + 1];
        }

        currentOrderedRequiredEvent = next;
        requiredEventsToFire.Add(next);
        List<AppTrainingImageElementControl> hint = [];
        foreach (var id in next.GetControlResourceIds())
        {
            if (ViewOf(id) is not { } view)
            {
                PlatformLog.Warning($"Could not find control for: {id}", this);
                continue;
            }
            if (hint.Count == 0)
            {
                PointMouseHintAt(view);
                hint.Add(view);
            }
            (view.IsCorrect, view.IsOptional) = (true, false);
        }
        if (hint.Count > 0)
            queuedHints.Add(new QueuedHint { Controls = hint });
    }

    /// <summary>
    /// The first event with a mouse input on the clicked control, with its modifiers held and its button. The first
    /// click of a double click that an event on that control expects is neither right nor wrong.
    /// </summary>
    private static ApplicationEvent? GetClickedEvent(
        List<ApplicationEvent> events,
        ApplicationTrainingClick click,
        out bool ignoreIncorrect
    )
    {
        ignoreIncorrect = false;
        var clickedId = click.Control?.Control?.ResourceId;
        foreach (var candidate in events)
        {
            foreach (var mouse in candidate.InputEvents.OfType<ApplicationMouseEvent>())
            {
                if (!string.Equals(mouse.ControlResourceId, clickedId, StringComparison.Ordinal))
                    continue;
                if (
                    click.MouseButton == ApplicationMouseButtons.Left
                    && mouse.MouseButton == ApplicationMouseButtons.DoubleLeftClick
                )
                    ignoreIncorrect = true;
                if (AreHeld(mouse) && mouse.MouseButton == click.MouseButton)
                    return candidate;
            }
        }
        return null;
    }

    private void FireRequiredEvent(ApplicationEvent requiredEvent, AppTrainingImageElementControl? iec)
    {
        requiredEventsToFire.Remove(requiredEvent);
        CountRightAnswer(Phase.RequiredEvents.IndexOf(requiredEvent), iec);
        foreach (var id in requiredEvent.GetControlResourceIds())
        {
            if (ViewOf(id) is { } view)
            {
                view.IsCorrect = false;
                view.Reset();
            }
        }

        if (IsOrdered)
        {
            var at = Phase.RequiredEvents.IndexOf(requiredEvent);
            if (at + 1 < Phase.RequiredEvents.Count)
            {
                foreach (var id in Phase.RequiredEvents[at + 1].GetControlResourceIds())
                {
                    if (ViewOf(id) is { } view)
                        view.IsCorrect = true;
                }
            }
            // In an ordered phase the events' actions are not run.
            ActivateNextOrderedRequiredEvent();
            return;
        }

        if (queuedHints.Find(queued => queued.Controls.TrueForAll(view => view.IsCorrect)) is { } next)
        {
            if (PlayerTrace.IsOn)
                PlatformLog.Message($"UPDATE HINT: {next.Controls[0].Control?.Name}", this);
            Player.ShowMouseHint(next.Controls[0]);
        }

        var endsPhase = false;
        foreach (var action in requiredEvent.Actions)
        {
            Player.RunAction(iec, action);
            endsPhase |= ApplicationSystemUtilities.IsPhaseEndingType(action.ActionType);
        }
        hasMovedOn |= endsPhase;
        if (endsPhase || requiredEventsToFire.Count > 0)
            return;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from Being done with normal phase", this);
        Finish();
    }

    /// <summary>A right answer: the step counts, the click record goes, and the points float where it was given.</summary>
    private void CountRightAnswer(int eventIndex, AppTrainingImageElementControl? iec)
    {
        ScenarioSupervisor.Instance.CompleteStep(true);
        CreateFirstClickIfNeeded(true);
        var record = CurrentClickData;
        record.NumClicks++;
        record.EventIndex = eventIndex;
        record.PhaseId = Phase.ResourceId;
        record.TimeUsed = ClickRecordAge;
        SendClickEventData();
        ShowFeedback(At(iec), isOptional: false);
    }

    private void FireOptionalEvent(ApplicationEvent optionalEvent, AppTrainingImageElementControl? iec)
    {
        optionalEventsToFire.Remove(optionalEvent);
        // An event beside the required ones that ends the step, such as a click on the row that a typed number
        // would find, is another way that the screen offers to the same answer: it counts and scores as the answers
        // that the step still asked for, which it passes over.
        var owed = optionalEvent.Actions.Exists(action =>
            action?.ActionType is ActionType.Continue or ActionType.ContinueWithPrompt
        )
            ? AnswersLeftInStep()
            : 0;
        if (owed == 0)
        {
            ResetClickEventData();
            ShowFeedback(At(iec), isOptional: true);
        }
        for (var answer = 0; answer < owed; answer++)
            CountRightAnswer(Phase.RequiredEvents.IndexOf(optionalEvent), iec);
        if (iec?.Control is { } control)
            iec.IsCorrect = optionalEventsToFire.Exists(other =>
                other.GetControlResourceIds().Contains(control.ResourceId, StringComparer.Ordinal)
            );
        var endsPhase = false;
        foreach (var action in optionalEvent.Actions)
        {
            Player.RunAction(iec, action);
            endsPhase |= ApplicationSystemUtilities.IsPhaseEndingType(action.ActionType);
        }
        hasMovedOn |= endsPhase;
        // A phase that requires nothing is done once something is given in it: a key of a typed answer, which the
        // phase after it ends, is given so and scores nothing of its own.
        if (!endsPhase && Phase.RequiredEvents.Count == 0 && ExpectsAnswers)
            Finish();
    }

    /// <summary>The right answers that this phase and the later phases of its step still ask for.</summary>
    private int AnswersLeftInStep()
    {
        if (Player.CurrentStep is not { } step)
            return requiredEventsToFire.Count;
        var at = step.Phases.IndexOf(Phase);
        var later =
            at < 0
                ? 0
                : step.Phases.Skip(at + 1).Sum(phase => ApplicationTrainingManager.AnswersOf(step, phase));
        return requiredEventsToFire.Count + later;
    }

    private void IncorrectClick(EventLocation eventLocation)
    {
        ScenarioSupervisor.Instance.IncorrectAnswer();
        CheckIfHintIsNeeded();
        CreateFirstClickIfNeeded(false);
        CurrentClickData.NumClicks++;
        AnswerScores.Publish(
            AnswerScores.Definition(AnswerScores.Incorrect, AnswerScores.WrongValue),
            AnswerScores.IncorrectText,
            eventLocation
        );
    }

    private void CheckIfHintIsNeeded()
    {
        var settings = ApplicationTrainingProjectSettings.Instance;
        incorrectsInARow++;
        if (incorrectsInARow == settings.NumIncorrectClicksForHint)
            ScenarioOverlay.Instance.ShowHint();
        else if (incorrectsInARow == settings.NumIncorrectClicksForSolution)
        {
            ScenarioOverlay.Instance.ShowBlinkingHintClicked();
            incorrectsInARow = AfterSolution;
        }
    }

    private static void ShowFeedback(EventLocation eventLocation, bool isOptional)
    {
        if (isOptional)
        {
            if (Core.Scoring.ScoringDefinition.TryGet(AnswerScores.Optional, out var optional))
                AnswerScores.Publish(optional, AnswerScores.CorrectText, eventLocation);
            return;
        }
        AnswerScores.Publish(
            AnswerScores.Definition(AnswerScores.Correct, AnswerScores.RightValue),
            AnswerScores.CorrectText,
            eventLocation
        );
    }

    private void PointMouseHintAt(AppTrainingImageElementControl view)
    {
        Player.ShowMouseHint(view);
        AppTrainingMouseHint.Instance.ShowHint = !ScenarioSupervisor.Instance.Certify;
    }

    private static EventLocation At(AppTrainingImageElementControl? iec) =>
        iec is null ? EventLocation.ScreenCenter() : EventLocation.ScreenClick();

    /// <summary>The controls of one later required event, for the mouse hint to point at when their turn comes.</summary>
    public sealed class QueuedHint
    {
        public List<AppTrainingImageElementControl> Controls { get; set; } = [];
    }
}
