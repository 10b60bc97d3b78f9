using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Game;
using Game.Screens.Menu;
using Rig;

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
        host.ClickWhenReady("apptraining.menu.categories");
        host.WaitForPanel(AppTrainingIntroPanel.CategoriesPanelName);
        host.Run(1);
        tour.CaptureAtEverySize("categories");
    }
}
