using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Game;
using Rig;
using Training.Scenarios;

namespace Playtest.Chapters;

/// <summary>
/// The till training: each kind of phase on the recorded screens, a hint and then the solution after more wrong
/// clicks, and the combo marks lit by a run of right answers.
/// </summary>
internal static class TillTrainingChapter
{
    private const string PhasePrefix = "ApplicationProcessStepPhase";

    /// <summary>The wrong clicks in a row after which the phase's hint shows, and one more for the solution.</summary>
    private const int Hinted = 3;

    private const int ComboShown = 3;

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
            var looked = new Dictionary<AppTrainingPlayControl, (ApplicationProcessStep Step, int Index)>();
            host.PlayProcess(watch: () =>
            {
                foreach (var kind in KindsSinceLastLook(host, looked).Where(seen.Add))
                {
                    host.Run(0.6f);
                    tour.Capture($"{process}-{kind}");
                    if (
                        host.FocusedPlayControl is
                        { CurrentPhaseBehaviour: ApplicationProcessStepPhaseDragDropBehaviour drag }
                    )
                    {
                        DragHalfway(tour, host, process, drag);
                        return;
                    }
                }
                if (!seen.Contains("hint") && host.MissAnswer(Hinted))
                {
                    seen.Add("hint");
                    host.Run(0.6f);
                    tour.CaptureAtEverySize($"{process}-hint");
                    host.MissAnswer(1);
                    host.Run(0.6f);
                    tour.Capture($"{process}-solution");
                }
                // The marks light one by one with right answers; a wrong one puts one out.
                if (ScenarioSupervisor.Instance.ComboCount >= ComboShown && seen.Add("combo"))
                    tour.Capture($"{process}-combo-marks");
            });
            host.RunUntil(() => !ScenarioDriver.Instance.IsActive, 20, "the end of the module");
            host.Run(2);
        }
        foreach (var kind in new[] { "Auto", "Milestone", "Popup", "Interactive", "Prompt" })
        {
            if (!seen.Contains(kind))
                throw host.Failure($"No process showed a phase of kind {kind}.");
        }
    }

    /// <summary>
    /// The kinds of the phases that each play control has run since the last look, the running one included: an
    /// automatic or milestone phase ends in the frame it starts, so it is known by the phases that follow it.
    /// </summary>
    private static List<string> KindsSinceLastLook(
        TestHost host,
        Dictionary<AppTrainingPlayControl, (ApplicationProcessStep Step, int Index)> looked
    )
    {
        List<string> kinds = [];
        var controls = new[] { host.ProcessPlayer.CurrentPlayControl, host.FocusedPlayControl }
            .OfType<AppTrainingPlayControl>()
            .Distinct();
        foreach (var control in controls)
        {
            if (
                control
                is not { IsReady: true, CurrentStep: { } step, CurrentPhaseBehaviour.PhaseBase: { } phase }
            )
                continue;
            var index = step.Phases.IndexOf(phase);
            var from = looked.TryGetValue(control, out var last) && last.Step == step ? last.Index + 1 : 0;
            looked[control] = (step, index);
            for (int i = from; i <= index; i++)
                kinds.Add(KindOf(step.Phases[i]));
        }
        return kinds;
    }

    private static string KindOf(ApplicationProcessStepPhaseBase phase) =>
        phase.GetType().Name is PhasePrefix ? "Interactive" : phase.GetType().Name[PhasePrefix.Length..];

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
