using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.UI;
using Game.Screens;
using Game.Screens.StepScenario;
using Rig;
using Scenarios;
using Training.Hud;

namespace Playtest.Chapters;

/// <summary>The overlay of a step scenario, its hint and milestones, its streak row and the way out, driven by hand.</summary>
internal static class StepHudChapter
{
    private const float Transition = 1;

    public static void Play(Tour tour)
    {
        var host = tour.Open(Game.DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        var overlay = ScenarioOverlay.Instance;
        overlay.Show();
        host.Run(Transition);
        AtThreeSizes(tour, host, "step-overlay");

        overlay.ShowTopBar();
        overlay.SetMilestones([
            new ScenarioMilestone { Text = "Open the order" },
            new ScenarioMilestone { Text = "Add the allergy note", HasHint = true },
            new ScenarioMilestone { Text = "Take payment" },
        ]);
        overlay.UpdateHint("The allergy note sits under the drink, in the second tab.");
        overlay.SetMilestone("Add the allergy note");
        host.Run(2.5f);
        overlay.ShowHint();
        host.Run(Transition);
        AtThreeSizes(tour, host, "step-hint-and-milestones");
        overlay.HideHint();
        overlay.HideTopBar();

        StreakBonus.ProgressFor(StreakRow.HotSpot);
        StreakBonus.ProgressFor(StreakRow.HotSpot);
        host.Run(0.6f);
        tour.Capture("step-streak");
        StreakBonus.ProgressFor(StreakRow.HotSpot);
        host.Run(3.4f);
        tour.Capture("step-streak-bonus");
        host.Run(4);

        host.Press(Engine.Inputs.Key.Escape);
        host.Run(Transition);
        AtThreeSizes(tour, host, "step-exit-prompt");
        host.Press(Engine.Inputs.Key.Escape);
        host.Run(Transition);
        overlay.Hide();
        host.Run(Transition);
    }

    /// <summary>The sizes that a step scenario must fit: the usual window, a small laptop's and the smallest.</summary>
    public static void AtThreeSizes(Tour tour, TestHost host, string name)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1024, 600), (800, 600) })
        {
            Display.Resize(width, height);
            host.Step();
            tour.Capture($"{name}-{width}x{height}");
        }
        Display.Resize(1280, 720);
        host.Step();
    }
}
