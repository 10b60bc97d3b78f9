/*
 * Walks the step-scenario menu through one long scripted session and takes a picture at each
 * stage. Play keeps a single host throughout, and each click, key press or result leaves the menu
 * in the state that the next lines need, so the steps cannot be reordered freely. Results are not
 * played for: Certify writes them into the loaded scenario data, and Reshow then hides and shows
 * the panel so that the menu presents them. A scenario or tile id that cannot be found throws and
 * ends the chapter.
 */
using Core.Gui.PanelSupervision;
using Engine.UI;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Rig;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Certification;

namespace Playtest.Chapters;

/// <summary>The menu of step scenarios: topics, a topic's tabs and tiles, locks, stamps and the congratulations.</summary>
internal static class SelectionChapter
{
    /// <summary>
    /// Seconds given to the menu to finish a change before the next click or picture; shorter waits
    /// below catch it midway.
    /// </summary>
    private const float Transition = 1;
    /// <summary>
    /// The first size is also the one that AtEverySize restores, so the usual window must stay
    /// first.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 600), (800, 600)];

    public static void Play(Tour tour)
    {
        var host = tour.Open(Game.DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.StepScenarios);
        host.WaitForPanel(SelectionScreen.PanelName);
        Settle(tour, host, "selection-topics");

        host.Click("Guests");
        host.Run(Transition);
        AtEverySize(tour, host, "selection-tabs");
        host.Hover(Tile("milk_allergy"));
        host.Click(Tile("milk_allergy").playButton);
        host.Run(Transition);
        tour.Capture("selection-play-popup");
        // Takes the pointer off the tile, so that hovering does not carry on into the wait and the
        // next topic's pictures.
        host.Hover(new System.Numerics.Vector2(4, 4));
        host.Run(3.5f);

        host.Click("At the hand-off");
        host.Run(Transition);
        Certify("taken_drink", 100);
        Certify("small_child", 90);
        Reshow(host);
        // Less than a full Transition, so this picture comes 0.6 seconds after the panel is shown
        // again and the settled ones follow a second later.
        host.Run(0.6f);
        tour.Capture("selection-stamp");
        host.Run(Transition);
        AtEverySize(tour, host, "selection-all-certified");
        host.Press(Engine.Inputs.Key.Return);
        host.Run(Transition);
        AtEverySize(tour, host, "selection-certified-tiles");

        host.Press(Engine.Inputs.Key.Escape);
        host.Run(Transition);
        host.Click("On the team");
        host.Run(Transition);
        AtEverySize(tour, host, "selection-locked");
        // A locked tile's note names the situation that opens it.
        host.Click(Tile("new_colleague").lockGroup!.SceneObject);
        host.Run(Transition);
        AtEverySize(tour, host, "selection-locked-note");
        // Certify checks the locks again, so the tile photographed as locked above can open. The
        // pictures then fall 0.4 and 1.4 seconds after the menu returns, during and after the
        // change.
        Certify("first_hour", 80);
        Reshow(host);
        host.Run(0.4f);
        tour.Capture("selection-unlocking");
        host.Run(Transition);
        tour.Capture("selection-unlocked");

        host.Press(Engine.Inputs.Key.Escape);
        host.Run(Transition);
        AtEverySize(tour, host, "selection-topics-after");

        // The till's topic holds lessons, and its congratulation says so.
        host.Click("The till");
        host.Run(Transition);
        foreach (
            var lesson in new[]
            {
                "till_oat_latte",
                "till_split_bill",
                "till_refund_drink",
                "till_waste_log",
                "till_allergen_lookup",
            }
        )
            Certify(lesson, 100);
        // One Reshow after all five lessons, so the menu meets the topic already complete instead
        // of presenting each lesson in turn.
        Reshow(host);
        host.Run(Transition);
        AtEverySize(tour, host, "selection-all-certified-lessons");
        host.Press(Engine.Inputs.Key.Return);
        host.Run(Transition);
        host.Press(Engine.Inputs.Key.Escape);
        host.Run(Transition);

        // The flag belongs to the type, not to this host, so it is set before the certificate is
        // shown and put back at the end; left on, it would carry over into later chapters.
        ScenarioAllCertifiedPanel.UseCertificate = true;
        ScenarioAllCertifiedPanel.ShowCertificate();
        PanelSupervisor.ShowPanel(ScenarioAllCertifiedPanel.PanelName);
        host.Run(Transition);
        AtEverySize(tour, host, "selection-certificate");
        ScenarioAllCertifiedPanel.UseCertificate = false;
    }

    /// <summary>
    /// Searches the tiles now on the stage, so the tile's topic has to be open first. A tile may
    /// have no scenario yet, which the null check passes over.
    /// </summary>
    private static ScenarioControl Tile(string resourceId) =>
        Stage.FindAll<ScenarioControl>().Find(tile => tile.Scenario?.ResourceId == resourceId)
        ?? throw new RigException($"No tile '{resourceId}' is shown.");

    /// <summary>
    /// Gives a scenario a result without playing it. The score follows from the percentage: 90
    /// percent is stored with 900 points.
    /// </summary>
    private static void Certify(string resourceId, int percent)
    {
        var scenario =
            ScenarioData.Loaded.GetScenarioByResourceId(resourceId)
            ?? throw new RigException($"No scenario '{resourceId}'.");
        scenario.UpdatePlayerData(5, 0, percent * 10, percent);
        // A result in one scenario can open another, so the locks of all are checked, not just
        // this one's.
        foreach (var each in ScenarioData.Loaded.Scenarios)
            each.PlayerData.CheckScenarioLock();
    }

    // What the end of a run does: the menu shows again and presents what changed.
    private static void Reshow(TestHost host)
    {
        // The wait lets the panel go before it is shown again. Time after the showing is left to
        // the caller, who picks the moment to photograph.
        PanelSupervisor.HidePanel(SelectionScreen.PanelName);
        host.Run(Transition);
        PanelSupervisor.ShowPanel(SelectionScreen.PanelName);
    }

    private static void Settle(Tour tour, TestHost host, string name)
    {
        host.Run(Transition);
        AtEverySize(tour, host, name);
    }

    private static void AtEverySize(Tour tour, TestHost host, string name)
    {
        // The step after each resize gives the interface a frame at the new size before its
        // picture. The name "selection-tabs" yields "selection-tabs-800x600" for the last size.
        foreach (var (width, height) in Sizes)
        {
            Display.Resize(width, height);
            host.Step();
            tour.Capture($"{name}-{width}x{height}");
        }
        Display.Resize(Sizes[0].Width, Sizes[0].Height);
        host.Step();
    }
}
