using Core.Gui;
using Core.Interaction;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;
using Training.Hud;

namespace Game.Screens.StepScenario;

/// <summary>
/// Asks before a step scenario or a till lesson is left. Leaving loses the run, so staying is the default: Enter and
/// Escape both keep playing. While it is asked, the dialog steps aside.
/// </summary>
internal static class ExitScenarioScreen
{
    public static SceneObject Build(ExitScenarioPromptPanel prompt)
    {
        // With the keyboard too, so that Enter cannot reach the control that opened the prompt.
        var stay = Ui.Button(ButtonStyle.Primary, "scenario.stay")
            .OnEnter()
            .OnEscape()
            .With(new AutoFocus())
            .OnClick(prompt.ExitScenarioAborted);
        var leave = Ui.Button(ButtonStyle.Secondary, ExitScenarioPromptPanel.Leave, Icons.Exit)
            .Closes(StepScenarioScreens.ExitPrompt)
            .OnClick(() => ScenarioOverlay.Instance.Close());
        var title = Ui.Label(TextStyle.Title, ExitScenarioPromptPanel.LeaveTitle);
        var warning = Ui.Label(TextStyle.Body, "scenario.leave_body");
        prompt.title = title.Require<LocalizedUIText>();
        prompt.leaveLabel = leave.GetInChildren<LocalizedUIText>();
        prompt.warning = warning;
        var modal = Ui.Modal(
                Sizes.Dialog,
                new PopIn(),
                new PointerInteractable(),
                title,
                warning,
                Ui.Actions(leave, stay)
            )
            .AsPanel(StepScenarioScreens.ExitPrompt)
            .With(prompt, new ReturnsFocus());
        return Ui.Screen(
            "Exit scenario screen",
            ScreenOrder.Popup,
            new ExitPromptOnEscape { promptName = StepScenarioScreens.ExitPrompt, prompt = prompt },
            modal
        );
    }
}
