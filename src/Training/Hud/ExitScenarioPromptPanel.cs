using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Training.Scenarios;

namespace Training.Hud;

/// <summary>
/// The question whether to leave the running scenario, on the panel that shows it. It covers the dialog while it is asked, and gives it back when
/// the trainee stays; the confirming control calls the overlay's close.
/// </summary>
public sealed class ExitScenarioPromptPanel : Component
{
    public const string DialogPanelName = DialogPanel.PanelName;

    /// <summary>The prompt's title, button and warning, worded for the run that is asked about.</summary>
    [Stored]
    public LocalizedUIText? title;

    [Stored]
    public LocalizedUIText? leaveLabel;

    [Stored]
    public SceneObject? warning;

    private bool dialogPanelWasShowing;
    private bool wasInDialog;

    public void ExitScenarioPressed()
    {
        SayForTheRun();
        Get<ISupervisedPanel>()?.Show();
        var dialog = PanelSupervisor.PanelExists(DialogPanelName)
            ? PanelSupervisor.GetPanel(DialogPanelName)
            : null;
        dialogPanelWasShowing = dialog?.State is TransitionState.Shown or TransitionState.ShowTransition;
        wasInDialog = IsInDialog;
        dialog?.Hide();
    }

    public void ExitScenarioAborted()
    {
        Get<ISupervisedPanel>()?.Hide();
        // A talk can end while the question is asked; its panel then stays away.
        if (dialogPanelWasShowing && (!wasInDialog || IsInDialog))
            PanelSupervisor.ShowPanel(DialogPanelName, onComplete: null);
        (dialogPanelWasShowing, wasInDialog) = (false, false);
    }

    /// <summary>
    /// A till lesson is a lesson to the trainee, and only a run that would count can be told that leaving loses it: a
    /// run with help never counts.
    /// </summary>
    private void SayForTheRun()
    {
        title?.SetToken(RunWords.ForRunning(LeaveTitle));
        leaveLabel?.SetToken(RunWords.ForRunning(Leave));
        warning?.SetActive(ScenarioSupervisor.Exists && ScenarioSupervisor.Instance.Certify);
    }

    public const string LeaveTitle = "scenario.leave_title";
    public const string Leave = "scenario.leave";

    private static bool IsInDialog => DialogManager.Exists && DialogManager.Instance.IsInDialog;
}
