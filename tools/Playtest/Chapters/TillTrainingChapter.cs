using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Game;
using Game.Screens;
using Rig;

namespace Playtest.Chapters;

/// <summary>The till training: each kind of phase on the recorded screens, a hint, a solution and the combo marks.</summary>
internal static class TillTrainingChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), new());
        host.PlayToMenu();
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        host.Run(0.5f);
        HashSet<string> seen = [];
        foreach (
            var process in new[] { "oat_latte", "split_bill", "refund_drink", "waste_log", "allergen_lookup" }
        )
        {
            host.ProcessPlayer.StartProcess(process, "");
            PanelSupervisor.ShowPanel(AppTrainingPlayPanel.PanelName);
            host.PlayProcess(
                mistakes: 2,
                until: () =>
                {
                    if (host.FocusedPlayControl is not { IsReady: true, CurrentPhaseBehaviour: { } running })
                        return false;
                    var kind = running.GetType().Name;
                    if (!seen.Add(kind))
                        return false;
                    host.Run(0.6f);
                    tour.Capture(
                        $"{process}-{kind.Replace("ApplicationProcessStepPhase", "").Replace("Behaviour", "")}"
                    );
                    if (running is ApplicationProcessStepPhaseBehaviour interactive && seen.Add("solution"))
                    {
                        interactive.ShowHint();
                        host.Run(0.4f);
                        tour.Capture($"{process}-solution");
                    }
                    return false;
                }
            );
            PanelSupervisor.HidePanel(AppTrainingPlayPanel.PanelName);
            host.Run(1);
        }
    }
}
