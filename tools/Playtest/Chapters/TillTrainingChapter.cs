using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>The till training: each kind of phase on the recorded screens, a hint, a solution and the combo marks.</summary>
internal static class TillTrainingChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), new());
        host.PlayToMenu();
        host.AddStepStandIns();
        HashSet<string> seen = [];
        foreach (
            var process in new[] { "oat_latte", "split_bill", "refund_drink", "waste_log", "allergen_lookup" }
        )
        {
            // Each process plays as its module does: a scenario of one step on the till's screen.
            host.StartStepScenario($"till_{process}");
            host.RunUntil(
                () => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName),
                20,
                "the player"
            );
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
                    if (running is ApplicationProcessStepPhaseDragDropBehaviour drag)
                    {
                        DragHalfway(tour, host, process, drag);
                        return false;
                    }
                    if (running is ApplicationProcessStepPhaseBehaviour interactive && seen.Add("solution"))
                    {
                        interactive.ShowHint();
                        host.Run(0.4f);
                        tour.Capture($"{process}-solution");
                    }
                    return false;
                }
            );
            host.RunUntil(
                () => !Training.Scenarios.ScenarioDriver.Instance.IsActive,
                20,
                "the end of the module"
            );
            host.Run(2);
        }
    }

    /// <summary>Holds the dragged picture over the target, which lights up, and then lets go of it there.</summary>
    private static void DragHalfway(
        Tour tour,
        Rig.TestHost host,
        string process,
        ApplicationProcessStepPhaseDragDropBehaviour drag
    )
    {
        var phase = (ApplicationTraining.Model.ApplicationProcessStepPhaseDragDrop)drag.PhaseBase!;
        var control = host.FocusedPlayControl!;
        host.Drag(View(phase.ControlResourceIdSource), View(phase.ControlResourceIdTarget), releases: false);
        host.Run(0.6f);
        tour.Capture($"{process}-drag-in-progress");
        host.MouseUp();
        host.Step(2);

        AppTrainingImageElementControl View(string id) =>
            control.FindControl(id)?.Get<AppTrainingImageElementControl>()
            ?? throw new Rig.RigException($"There is no view of the control {id}.");
    }
}
