using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Events;
using Core.Utilities;
using Training.Hud;
using Training.Scenarios;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs a callout phase: borders pulse round a set of controls, a text names the task, and the trainee picks out all
/// the right ones without touching the wrong ones. The phase finishes when the last right one is picked.
/// </summary>
public sealed class ApplicationProcessStepPhaseCalloutBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhaseCallout>
{
    /// <summary>How long the right borders and the callout stay once the task is done.</summary>
    public const float LingerSeconds = 1;

    private readonly List<AppTrainingImageElementControl> calloutControls = [];
    private readonly List<AppTrainingImageElementControl> activeCorrectCallouts = [];
    private readonly List<AppTrainingImageElementControl> activeIncorrectCallouts = [];

    public IReadOnlyList<AppTrainingImageElementControl> CalloutControls => calloutControls;

    public override void Run()
    {
        ResetClickEventData();
        calloutControls.Clear();
        activeCorrectCallouts.Clear();
        activeIncorrectCallouts.Clear();
        if (Phase.CorrectControls.Count > 0)
            ScenarioOverlay.Instance.ShowOrHideHintButton(false);

        foreach (var entry in Phase.CorrectControls)
        {
            if (Find(entry) is not { } view)
                continue;
            calloutControls.Add(view);
            activeCorrectCallouts.Add(view);
            view.IsCorrect = true;
            view.AddCallout(true);
        }
        foreach (var entry in Phase.IncorrectControls)
        {
            if (Find(entry) is not { } view)
                continue;
            view.IsCorrect = false;
            calloutControls.Add(view);
            activeIncorrectCallouts.Add(view);
            view.AddCallout(false);
        }
        // A callout that follows another at once finds the views that the last one left out still disabled.
        calloutControls.ForEach(view => view.Enable());
        Player.StartCallout(Phase.CalloutText, Phase.CorrectControls.Count, calloutControls);
    }

    public override void ClickButton(ApplicationTrainingClick click)
    {
        if (click.Control is not { } view)
            return;
        view.ShowCalloutFeedback();
        if (activeCorrectCallouts.Contains(view))
        {
            AnswerScores.Publish(
                AnswerScores.Definition(AnswerScores.CalloutCorrect, AnswerScores.RightValue),
                AnswerScores.CorrectText,
                EventLocation.ScreenClick()
            );
            view.IsCorrect = false;
            activeCorrectCallouts.Remove(view);
            if (activeCorrectCallouts.Count == 0)
                Complete();
        }
        else if (activeIncorrectCallouts.Remove(view))
        {
            ScenarioSupervisor.Instance.IncorrectAnswer();
            AnswerScores.Publish(
                AnswerScores.Definition(AnswerScores.CalloutIncorrect, AnswerScores.WrongValue),
                AnswerScores.IncorrectText,
                EventLocation.ScreenClick()
            );
        }
    }

    private void Complete()
    {
        ScenarioSupervisor.Instance.CompleteStep(true);
        foreach (var view in calloutControls)
            view.RemoveCallout(view.IsCorrectCallout ? LingerSeconds : 0);
        // Bound to the play control, not to this behaviour, which the next phase replaces within the second. A
        // callout that follows at once must not be ended by this one.
        var player = Player;
        Execute.Delayed(
            LingerSeconds,
            () =>
            {
                if (
                    player.IsAlive()
                    && player.CurrentPhaseBehaviour
                        is not ApplicationProcessStepPhaseCalloutBehaviour { IsFinished: false }
                )
                    player.EndCallout();
            }
        );
        ScenarioOverlay.Instance.ShowOrHideHintButton(true);
        Finish();
    }

    private AppTrainingImageElementControl? Find(CalloutControl entry)
    {
        if (ViewOf(entry.ControlResourceId) is { } view)
            return view;
        PlatformLog.Warning($"Could not find control for {entry.ControlResourceId}", this);
        return null;
    }
}
