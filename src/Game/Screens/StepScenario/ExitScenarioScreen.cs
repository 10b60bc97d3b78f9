using Core.Interaction;
using Engine.UI;
using Game.Screens.Kit;
using Training.Hud;

namespace Game.Screens.StepScenario;

/// <summary>Asks before a step scenario is left. While it is asked, the dialog steps aside.</summary>
internal static class ExitScenarioScreen
{
    public static SceneObject Build(ExitScenarioPromptPanel prompt)
    {
        var stay = Ui.Button(ButtonStyle.Secondary, "scenario.stay")
            .OnEscape()
            .OnClick(prompt.ExitScenarioAborted);
        var leave = Ui.Button(ButtonStyle.Primary, "scenario.leave", Icons.Exit)
            .OnEnter()
            .Closes(StepScenarioScreens.ExitPrompt)
            .OnClick(() => ScenarioOverlay.Instance.Close());
        var modal = Ui.Modal(
                Sizes.Dialog,
                new PopIn(),
                new PointerInteractable(),
                Ui.Label(TextStyle.Title, "scenario.leave_title"),
                Ui.Label(TextStyle.Body, "scenario.leave_body"),
                Ui.Actions(stay, leave)
            )
            .AsPanel(StepScenarioScreens.ExitPrompt)
            .With(prompt);
        return Ui.Screen(
            "Exit scenario screen",
            ScreenOrder.Popup,
            new ExitPromptOnEscape { promptName = StepScenarioScreens.ExitPrompt, prompt = prompt },
            modal
        );
    }
}
