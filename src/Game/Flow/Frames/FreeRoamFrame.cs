using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Game.Flow;
using Game.Missions;
using Game.Screens;
using Game.Tutorial;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>Lets the player walk through the shop with no scenario running.</summary>
public sealed class FreeRoamFrame : StoryboardFrame
{
    [Stored]
    public required Transform playerSpawnPoint;

    /// <summary>Teaches the controls on a trainee's first visit.</summary>
    [Stored]
    public FreeRoamTutorial? tutorial;

    /// <summary>Hands out the first day's missions while the player looks around.</summary>
    [Stored]
    public FirstDayHost? firstDay;

    public override void StartMe()
    {
        if (!Fader.Instance.IsFadeInProgress)
            Fader.Instance.FadeOutAsPromise().Then(() => Storyboard.Instance.ChangeFrame(SceneObject.Name));
    }

    public override void Enter()
    {
        FlowSteps.LookThroughPlayersEyes();
        PanelSupervisor.ShowPanel(PanelNames.FreeRoamQuit);
        Player.Instance.Teleport(playerSpawnPoint);
        Player.Instance.SetMovementAllowed(true, stopCurrentNavigation: true);
        firstDay?.Enter();
        Fader.Instance.FadeIn();
        tutorial?.Begin();
    }

    public override void Exit()
    {
        tutorial?.Leave();
        PanelSupervisor.HidePanel(PanelNames.FreeRoamQuit);
        firstDay?.Exit();
        Player.Instance.SetMovementAllowed(false, stopCurrentNavigation: true);
    }
}
