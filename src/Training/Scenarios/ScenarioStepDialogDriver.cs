using Core.DialogModule;
using Core.Scoring;
using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// Plays one dialog step: the cinematic look, the host's people walking to the dialog point, the dialog itself,
/// its scores towards the run's percentage, and the tag "fail" that fails the run.
/// </summary>
public sealed class ScenarioStepDialogDriver : ScenarioStepDriver
{
    private static string? failureFeedback;

    static ScenarioStepDialogDriver() => ProcessState.OnReset(() => failureFeedback = null);

    public ScenarioStepDialog? Step { get; set; }

    /// <summary>The line whose tag failed the last run, once; the score summary shows it.</summary>
    public static string? GetFailureFeedbackAndClear()
    {
        var feedback = failureFeedback;
        failureFeedback = null;
        return feedback;
    }

    public override void StartStep() { }

    public override void Cleanup() { }

    public override void Stop() { }

    public void DialogEndHandler(DialogEvent.End message) { }

    public void DialogTagHandler(DialogTagEvent message) { }

    public void OnDialogReflection(DialogReflectionEvent message) { }

    public void DialogScoreHandler(ScoreEventMessage message) { }
}
