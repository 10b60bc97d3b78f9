using System.Linq;
using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Game;
using Game.Screens.Menu;
using Game.Screens.TillTraining;
using Rig;
using Training.Results;

namespace Playtest.Chapters;

/// <summary>The till training's menus: the entry on the main menu, the topics, the modules and a module's highscores.</summary>
internal static class TillMenusChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();
        host.Run(1);
        tour.Capture("main-menu");
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        host.Run(1);
        tour.CaptureAtEverySize("modules");
        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(1);
        tour.CaptureAtEverySize("module-highscores");
        // A full board: the first three places wear the gold, silver and bronze medals.
        host.Server.Answer("/leaderboards/high_score", Podium);
        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(1);
        tour.Capture("module-highscores-podium");
        host.Server.Mend();
        // With the server away the list says it could not be loaded, not that nobody is on it.
        host.Server.Break("/leaderboards", Fault.ServerError);
        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(1);
        tour.Capture("module-highscores-unavailable");
        host.Server.Mend();
        // A module played from here ends in its summary, and the menus come back after it with its score.
        host.ClickWhenReady("apptraining.menu.play");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        host.PlayProcess();
        host.WaitForPanel(ScenarioScoreSummaryPanel.PanelName, 20);
        host.Run(3);
        tour.Capture("module-summary");
        host.ClickWhenReady("summary.new_module");
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName, 20);
        host.ClickWhenReady("apptraining.menu.show_highscores");
        host.Run(1);
        tour.CaptureAtEverySize("module-highscores-after-a-run");
        // The introduction, from the toggle in the bar, page by page and closed by its last button.
        host.ClickWhenReady(AppTrainingTutorialScreen.ToggleName);
        host.Run(1);
        tour.CaptureAtEverySize("how-it-works");
        for (int page = 1; page < 4; page++)
        {
            host.ClickWhenReady("Next");
            host.Run(1);
        }
        tour.Capture("how-it-works-last-page");
        host.ClickWhenReady("Done");
        host.Run(1);
        host.ClickWhenReady("apptraining.menu.categories");
        host.WaitForPanel(AppTrainingIntroPanel.CategoriesPanelName);
        host.Run(1);
        tour.CaptureAtEverySize("categories");
    }

    private static string Podium =>
        $$"""{ "entries": [{{string.Join(
            ",",
            Enumerable
                .Range(1, 5)
                .Select(rank =>
                    $$"""{ "rank": {{rank}}, "value": {{900 - 40 * rank}}, "user": { "id": {{rank + 200}}, "first_name": "Colleague", "last_name": "No{{rank}}", "department": "Harbour Street" } }"""
                )
        )}}] }""";
}
