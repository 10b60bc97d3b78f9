using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.Gui.PanelSupervision;
using Engine.UI;

namespace Training.Hud;

/// <summary>
/// The question whether to leave the running scenario, on the panel that shows it. It covers the dialog while it is asked, and gives it back when
/// the trainee stays; the confirming control calls the overlay's close.
/// </summary>
public sealed class ExitScenarioPromptPanel : Component
{
    public const string DialogPanelName = DialogPanel.PanelName;

    private bool dialogPanelWasShowing;
    private bool wasInDialog;

    public void ExitScenarioPressed()
    {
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

    private static bool IsInDialog => DialogManager.Exists && DialogManager.Instance.IsInDialog;
}
