using Engine.UI.Controls;
using Engine.UI.Texts;
using Game.Screens.Hud;
using Game.Screens.Menu;
using Game.Screens.Messages;
using Game.Screens.Overlays;
using Game.Screens.Results;
using Game.Screens.Selection;
using Game.Screens.StepScenario;
using ScenarioSelection.UI;
using Training.Hud;

namespace Game.Screens;

/// <summary>The menu, the HUD, the results and their pop-ups as one tree. Add it after the game timer and the player.</summary>
internal sealed class GameScreens
{
    /// <param name="startFreeRoam">What the menu's free-roam button does.</param>
    /// <param name="leaveFreeRoam">What free roam's way out does.</param>
    public GameScreens(Action startFreeRoam, Action leaveFreeRoam)
    {
        var results = ScoreScreen.Build(out var continueButton, out var replayButton);
        var exitScenario = new ExitScenarioPromptPanel();
        var selection = SelectionScreen.Build();
        var menu = selection.GetInChildren<ScenarioSelectionControl>(includeInactive: true);
        (ContinueButton, ReplayButton) = (continueButton, replayButton);

        Root = new SceneObject("Screens").With(
            MainMenuScreen.Build(startFreeRoam),
            selection,
            AllCertifiedScreen.Build(),
            CompletedEffectScreen.Build(),
            SettingsScreen.Build(),
            QuitScreens.Game(),
            QuitScreens.Module(),
            QuitScreens.FreeRoam(leaveFreeRoam, out var freeRoamHint),
            QuitScreens.LeaveFreeRoam(),
            SurveyScreen.Build(),
            BriefingScreen.Build(),
            MessageScreens.Info(),
            MessageScreens.Feedback(),
            MessageScreens.CharacterContext(),
            HudScreen.Build(),
            ScoreBarScreen.Build(),
            results,
            BadgeScreen.Build(),
            FloatingTextScreen.Build(),
            Scorekeeper.Build(),
            ScenarioOverlayScreen.Build(exitScenario),
            ExitScenarioScreen.Build(exitScenario),
            ScenarioSummaryScreen.Build(menu)
        );
        FreeRoamHint = freeRoamHint;
    }

    public SceneObject Root { get; }
    public Button ContinueButton { get; }
    public Button ReplayButton { get; }

    /// <summary>The hint at the foot of the screen in free roam.</summary>
    public Text FreeRoamHint { get; }
}
