/*
 * Walks the way through the whole game: from the main menu to the selection screen and back, from
 * a tile into a running scenario, and to the celebration started by the supervisor. Unlike the
 * tests built on SelectionMenu, these play to the real menu first and wait for panels, frames and
 * steps, since each change of screen takes time.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.CameraSystems;
using Core.Gui.PanelSupervision;
using Game.MenuPanels;
using Game.Screens;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Training.Scenarios;
using static Training.Tests.Selection.SelectionMenu;

namespace Training.Tests.Selection;

public sealed class RoadTests
{
    [Fact]
    public void TheMainMenuLeadsToTheSituationsAndBack()
    {
        using var host = TestHost.Online(
            DunmarrowGame.Package(),
            practice: new() { Course = { ["Scenarios.xml"] = SelectionScript.Sample() } }
        );
        host.PlayToMenu();
        host.OpenShiftList();
        // Switched on by hand so that finding it off later proves that opening the selection
        // screen turned it off.
        ScoreEventReceiver.IsActive = true;

        host.ClickWhenReady(ScenariosPage.StepScenarios);
        host.WaitForPanel(SelectionScreen.PanelName);
        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.MainMenu));
        Assert.False(ScoreEventReceiver.IsActive);
        Assert.Equal(["Guests", "Hygiene", "Quality"], Cards.Select(card => card.CategoryName ?? ""));

        host.ClickWhenReady(SelectionScreen.Quit);
        host.WaitForFrame<MainMenuFrame>();
        host.WaitForPanel(PanelNames.MainMenu);
        Assert.False(PanelSupervisor.IsPanelShowing(SelectionScreen.PanelName));
        // Leaving must also remove the menu's camera context, not just hide the panel.
        Assert.False(VirtualCameraContext.Exists(SelectionRoad.MenuCameraContext));
    }

    [Fact]
    public void ATileStartsItsScenarioInTheShopForCertification()
    {
        using var host = TestHost.Online(DunmarrowGame.Package());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.StepScenarios);
        host.WaitForPanel(SelectionScreen.PanelName);
        host.ClickWhenReady("Guests");
        host.Run(1);

        var tile = Tile("A milk allergy");
        host.ClickWhenReady(tile.playButton);
        host.Run(1);
        // Searched inside this tile because other tiles have play popups with buttons of their
        // own. Starting without help is what makes the run count for certification, as the Certify
        // assert shows.
        host.ClickWhenReady(
            tile.GetAllInChildren<Engine.UI.Controls.Button>()
                .First(button => button.ObjectName == TileView.WithoutHelp)
        );
        host.WaitForStep(0);
        Assert.Same(tile.Scenario, ScenarioSupervisor.Instance.Scenario);
        Assert.True(ScenarioSupervisor.Instance.Certify);
        host.RunUntil(() => !PanelSupervisor.IsPanelShowing(SelectionScreen.PanelName), seconds: 2);
    }

    [Fact]
    public void TheSupervisorCelebratesOnTheScreenOfTheCelebrationAndStaysItself()
    {
        using var host = TestHost.Online(DunmarrowGame.Package());
        host.PlayToMenu();
        var supervisor = ScenarioSupervisor.Instance;

        supervisor.PlayCompletedEffect("Every situation certified");
        host.Run(1);
        Assert.True(host.Sees("Every situation certified"));
        // Six seconds in all outlast the effect, which switches its own object off at the end.
        // Were it attached to the supervisor, the supervisor would go inactive with it, so both
        // asserts guard against that.
        host.Run(5);
        Assert.True(supervisor.SceneObject.IsActiveInHierarchy);
        Assert.Null(supervisor.Get<ScenarioSelection.UI.ScenariosCompletedEffect>());
    }
}
