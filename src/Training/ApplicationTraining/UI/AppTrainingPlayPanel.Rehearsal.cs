using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core;
using Core.Events.Notifications;
using Core.Gui.PanelSupervision;
using Core.Utilities;

namespace ApplicationTraining.UI;

public sealed partial class AppTrainingPlayPanel
{
    /// <summary>
    /// Shows the player with the process's first prompt for the rest of this frame and the next, beneath a cover over the whole
    /// screen: the layout, meshes and glyphs of their first showing are made now instead of in the process's first
    /// frames. The header shows its combo marks all lit, and the floating texts show a wrong answer's score, for the
    /// same reason. The process's own start replaces all that it shows.
    /// </summary>
    public void Rehearse(ApplicationProcess process)
    {
        if (
            IsActive
            || PanelSupervisor.GetPanel(PanelName) is not { State: TransitionState.Hidden } player
            || PanelSupervisor.GetPanel(PromptPanelName) is not { State: TransitionState.Hidden } prompt
            || player.SceneObject.IsActive
        )
            return;

        PromptText = FirstPrompt(process) ?? "";
        CanClosePrompt = false;
        PromptTimer = 1;
        var header = PanelSupervisor.GetPanel(ContainerPanelName) is { State: TransitionState.Hidden } hidden
            ? hidden
            : null;
        var shown = new[] { player, prompt, header }
            .OfType<ISupervisedPanel>()
            .Where(panel => !panel.SceneObject.IsActive)
            .ToArray();
        var alphas = shown.Select(panel => panel.CanvasGroup.Alpha).ToArray();
        foreach (var panel in shown)
        {
            panel.CanvasGroup.Alpha = 1;
            panel.SceneObject.SetActive(true);
        }
        var combo = SceneObject.GetInChildren<AppTrainingComboScore>(includeInactive: true);
        combo?.Rehearse();
        Stage
            .Find<FloatyNotificationHandler>()
            ?.Rehearse(
                FloatyScoreNotification.CreateScoreText(
                    Texts.Get(AnswerScores.IncorrectText),
                    AnswerScores.WrongValue
                )
            );
        // The running bar in the first frame, the prompt's button, which takes its place once read, in the next.
        Execute.OnEndOfFrame(() =>
        {
            CanClosePrompt = true;
            Execute.OnMainThread(() =>
                Execute.OnEndOfFrame(() =>
                {
                    combo?.UpdateCheckmarks();
                    Conceal(shown, alphas);
                })
            );
        });
    }

    private static void Conceal(ISupervisedPanel[] shown, float[] alphas)
    {
        foreach (var (panel, alpha) in shown.Zip(alphas))
        {
            // Shown in the meantime, it keeps what it shows.
            if (!panel.SceneObject.IsAlive() || panel.State != TransitionState.Hidden)
                continue;
            panel.CanvasGroup.Alpha = alpha;
            panel.SceneObject.SetActive(false);
        }
    }

    private static string? FirstPrompt(ApplicationProcess process) =>
        process
            .Steps.SelectMany(step => step.Phases)
            .OfType<ApplicationProcessStepPhasePrompt>()
            .Select(phase => (string)phase.PromptText)
            .FirstOrDefault();
}
