using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core.Events;
using Core.Extension;
using Engine.UI;
using Training.Hud;

namespace ApplicationTraining.UI;

/// <summary>
/// Shows one step of a recorded process with a view over each of its controls, and runs the step's phases through
/// their behaviours, which reach the screen through the operations here.
/// </summary>
public sealed class AppTrainingPlayControl : Component
{
    /// <summary>Raised with a milestone text.</summary>
    public EngineStringEvent OnMilestone { get; } = new();

    /// <summary>The step shown.</summary>
    public ApplicationProcessStep? CurrentStep { get; set; }

    /// <summary>The behaviour of the running phase.</summary>
    public ApplicationProcessStepPhaseBaseBehaviour? CurrentPhaseBehaviour { get; set; }

    /// <summary>The view of a control: the child named by its id without its slashes, or none.</summary>
    public Transform? FindControl(string? controlResourceId)
    {
        if (string.IsNullOrEmpty(controlResourceId))
        {
            PlatformLog.Error(
                $"Missing controlname ({controlResourceId}) in phase: {CurrentPhaseBehaviour?.PhaseBase} {CurrentPhaseBehaviour?.PhaseBase?.Name}",
                this
            );
            return Transform;
        }
        var name = controlResourceId.Replace("/", "", StringComparison.Ordinal);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Points the mouse hint at the view.</summary>
    public void ShowMouseHint(AppTrainingImageElementControl iec) =>
        AppTrainingMouseHint.Instance.SetHintLocation((LayoutRect)iec.Transform);

    /// <summary>Closes the overlay's hint panel.</summary>
    public void HideHint() => ScenarioOverlay.Instance.HideHint();

    public void RunMilestone(string milestoneText) => OnMilestone.SafeInvoke(milestoneText);

    /// <summary>Leaves only the callout's views usable while the callout runs.</summary>
    public void StartCallout(
        string calloutText,
        int count,
        List<AppTrainingImageElementControl> calloutControls
    )
    {
        foreach (var view in Views())
        {
            if (!calloutControls.Contains(view))
                view.Disable();
        }
    }

    public void EndCallout()
    {
        foreach (var view in Views())
            view.Enable();
    }

    /// <summary>Carries out an action of an event or a phase, on the view it was given for, if any.</summary>
    public void RunAction(AppTrainingImageElementControl? iec, ApplicationAction action) { }

    public void DoShowPrompt(string prompt, float autoCloseTime, float forcedReadTime, bool continueAfter) { }

    public void ShowPopup(
        string popupResourceId,
        string anchorParentId,
        string anchorId,
        bool fadeBackground
    ) { }

    private IEnumerable<AppTrainingImageElementControl> Views()
    {
        foreach (var child in Transform.Children)
        {
            if (child.Get<AppTrainingImageElementControl>() is { } view)
                yield return view;
        }
    }
}
