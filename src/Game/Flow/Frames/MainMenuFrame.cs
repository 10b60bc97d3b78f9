using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Scenarios;
using Core;
using Core.Audio;
using Core.CameraSystems;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Engine.Cameras;
using Engine.Platform;
using Game.Flow;
using Game.MenuPanels;
using Game.Screens;
using Training.Scenarios;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>The hub of the flow. Entering it clears whatever a scenario has left, so it may follow any frame.</summary>
public sealed class MainMenuFrame : StoryboardFrame
{
    private const string CameraContext = "MainMenu";
    private const int CameraPriority = 10;
    private const float AudioFadeSeconds = 1;

    [Stored]
    public required VirtualCamera mainMenuCam;

    [Stored]
    public string music = "";

    [Stored]
    public string ambience = "";

    /// <summary>Kept for each schedule. A user without variables counts as having seen it.</summary>
    public static bool SeenTutorial
    {
        get => User.Variables?.Schedule.GetBool(nameof(SeenTutorial)) ?? true;
        set => User.Variables?.Schedule.SetBool(nameof(SeenTutorial), value);
    }

    public override void Enter()
    {
        if (!GameManager.IsInitialized || !GameManager.HasScenarios)
        {
            PanelSupervisor.ShowPanel(PanelNames.SanityCheckFail);
            return;
        }
        VirtualCameraContext.Remove(FlowSteps.FirstPersonContext);
        VirtualCameraContext.Push(CameraContext);
        PanelSupervisor.ShowPanel(PanelNames.MainMenu, null, skipAnimation: true);
        FlowSteps.HideAtOnce(
            PanelNames.ScoreBar,
            PanelNames.Hud,
            PanelNames.QuitModule,
            PanelNames.CharacterContext
        );
        GameManager.HaltAllMinigames();
        // A panel that pauses the countdown starts it when it goes, whether a scenario runs or not.
        GameTimer.StopTimer();
        PlayAudio();
        ShowFirstScreen();
        ScenarioSelectionPanel.AllowStart();
        // Whatever came before, the first load of the shop or a whole scenario, is over, and the menu's pictures are on
        // the screen: what they all needed goes back before the player has touched anything.
        Fader.Instance.FadeIn(completeCallback: Application.SpareMemory);
    }

    public override void Exit()
    {
        ScenarioSelectionPanel.DisallowStart();
        // A step scenario plays in this frame; one started as the screen faded out into a shift goes with it.
        if (ScenarioDriver.Exists && ScenarioDriver.Instance.IsActive)
            ScenarioDriver.Instance.StopScenario(failScenario: false);
        // After the stop, which brings back the menu that the run was started from.
        SelectionRoad.Close();
        // After the stop, whose module would otherwise bring the till's menus back over the shift.
        if (AppTrainingMenus.Exists)
            AppTrainingMenus.Instance.CloseAtOnce();
        AudioManager.Instance.StopMusic(AudioFadeSeconds);
        PanelSupervisor.HidePanel(PanelNames.MainMenu, null, skipAnimation: Fader.Instance.IsFadedOut());
        VirtualCameraContext.Remove(CameraContext);
    }

    protected override void WhenCreated() =>
        VirtualCameraContext.Create(CameraContext, CameraPriority, mainMenuCam);

    private static void ShowFirstScreen()
    {
        MainMenu.ShowScreen(SeenTutorial ? "scenarios" : "tutorial");
        if (!SeenTutorial)
            SeenTutorial = true;
    }

    private void PlayAudio()
    {
        var audio = AudioManager.Instance;
        if (music.Length > 0 && !audio.IsPlayingMusic())
            audio.PlayMusic(music, AudioFadeSeconds);
        if (ambience.Length > 0)
            audio.PlayAmbience(ambience, AudioFadeSeconds);
    }
}
