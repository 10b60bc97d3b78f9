using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core;
using Core.Gui.PanelSupervision;
using Core.InputSystems;
using Core.Tutorial;
using Engine.Inputs;
using Game.Missions;
using Game.Screens;
using Game.Tutorial;

namespace Game.Flow.Tests;

public sealed class FreeRoamTutorialTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFirstVisitTeachesTheControlsThenPointsAtTheBoardAndTheNextOneDoesNot()
    {
        host.PlayToMenu();
        OpenFreeRoam();
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
        // The card teaches walking; the hint and the board keep quiet until it is done.
        Assert.False(host.Sees(Texts.Get("tutorial.walk_body")));
        var firstDay = Stage.Find<FirstDayHost>()!;
        Assert.False(firstDay.rotaBoard.Listen);

        host.LearnTheControls();
        Assert.True(TutorialCoordinator.Instance.IsRunning);
        Assert.True(firstDay.rotaBoard.Listen);
        Assert.True(Stage.Find<TutorialInstructions>()!.IsPointing);
        // The card says what the tasks card would, so that one waits.
        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.Missions));

        // The tablet starts nothing here, so its screen asks for no click.
        Assert.Equal((true, false), TabletScreens());

        host.StartMissionAtTheBoard(firstDay);
        Assert.True(TutorialCoordinator.Instance.IsFinished);
        Assert.False(host.Sees(Texts.Get("tutorial.free_roam.board_title")));
        Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.Missions));
        // Once the news of the mission's first step has made way, the hint says what the step asks.
        host.Run(MissionLog.AnnouncementSeconds);
        var next = Texts.Get("mission.safety.first_aid");
        Assert.Contains(
            host.TextsOnScreen(),
            text => text.StartsWith("Next: ", StringComparison.Ordinal) && text.Contains(next)
        );
        Assert.True(User.Variables?.Schedule.GetBool(FreeRoamTutorial.SeenVariable));

        // Nothing is lost once the tutorial is done, so Esc leaves at once; the mission waits for the next visit.
        host.Press(Key.Escape);
        host.WaitForFrame<MainMenuFrame>();
        OpenFreeRoam();
        host.Run(1);
        Assert.False(TutorialCoordinator.Instance.IsRunning);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
        Assert.NotNull(firstDay.Running);
        Assert.False(firstDay.rotaBoard.Listen);
        Assert.True(host.Sees(next));
    }

    [Fact]
    public void LeavingMidwayLeavesNothingBehindAndTheTutorialComesBack()
    {
        host.PlayToMenu();
        OpenFreeRoam();
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
        host.Hold(0.5f, Key.W);
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_backward_mobile")));

        // The tutorial would start again, so the way out asks first.
        host.Press(Key.Escape);
        host.ClickWhenReady("free_roam.leave");
        host.WaitForFrame<MainMenuFrame>();
        host.Run(2);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
        Assert.False(host.Sees(Texts.Get("tutorial.skip")));
        Assert.Null(SystemPointer.Image);
        Assert.False(User.Variables?.Schedule.GetBool(FreeRoamTutorial.SeenVariable));

        OpenFreeRoam();
        host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
        host.ClickWhenReady("tutorial.skip");
        host.Step(2);
        Assert.False(host.Sees(Texts.Get("tutorial_movement_title")));
        Assert.True(User.Variables?.Schedule.GetBool(FreeRoamTutorial.SeenVariable));
        // A trainee who skips is told of the board by the tasks card instead.
        Assert.True(host.Sees(Texts.Get(MissionLog.BoardToken)));
        Assert.True(Stage.Find<FirstDayHost>()!.rotaBoard.Listen);
    }

    private void OpenFreeRoam()
    {
        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
    }

    /// <summary>Whether the recipes tablet shows its resting screen and whether it shows the one that asks for a click.</summary>
    internal static (bool Resting, bool Inviting) TabletScreens()
    {
        // The one screen of each kind is the tablet's: no other prop carries them.
        var tablet = Stage
            .FindAll<Engine.Rendering.Renderers.MeshRenderer>()
            .Single(renderer =>
                renderer.SceneObject.Name == Game.Art.Props.Machines.TabletRestingScreen
                || renderer.SceneObject.Name == Game.Art.Props.Machines.TabletStartScreen
            )
            .Transform.Parent!;
        return (
            tablet.Find(Game.Art.Props.Machines.TabletRestingScreen)!.SceneObject.IsActiveInHierarchy,
            tablet.Find(Game.Art.Props.Machines.TabletStartScreen)!.SceneObject.IsActiveInHierarchy
        );
    }
}
