using _Zembl.Scripts;
using Core.CameraSystems;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Game.Flow;
using Game.Screens;
using Training.Scenarios;

namespace Game.MenuPanels;

/// <summary>The way from the main menu into the step scenarios' menu, and back.</summary>
internal static class SelectionRoad
{
    /// <summary>The camera context that the scenario supervisor pushes for the menu.</summary>
    public const string MenuCameraContext = "ScenarioSelectionMenu";

    public static void Enter()
    {
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        // A finished shift leaves the receiver on, and the menu must not count anything.
        ScoreEventReceiver.IsActive = false;
        ScenarioSupervisor.Instance.ShowScenarioSelection();
    }

    public static void Leave()
    {
        Close();
        Storyboard.Instance.ChangeFrame(FrameNames.MainMenu);
    }

    /// <summary>
    /// Takes the menu and its camera away. The main menu's frame does this as it goes, since a shift's card can be
    /// clicked just before the menu is opened, while the screen fades out on the way into that shift.
    /// </summary>
    public static void Close()
    {
        if (!ScenarioSupervisor.Exists)
            return;
        ScenarioSupervisor.Instance.HideScenarioSelection();
        if (VirtualCameraContext.TryGet(MenuCameraContext, out var context))
        {
            VirtualCameraContext.Remove(context);
            context.Destroy();
        }
    }
}
