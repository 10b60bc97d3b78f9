/*
 * Builds a modal on the alert order whose single button, also reached with Enter, quits the game
 * through GameManager.QuitGame. It offers no retry and no way back.
 */
using _Zembl.Scripts;
using Core.Gui.PanelSupervision;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Opening;

/// <summary>The dead end for a trainee whose account, catalogue or progress could not be loaded.</summary>
internal static class FailureScreen
{
    /// <summary>
    /// Building does not report a failure by itself: the modal is a panel named
    /// PanelNames.SanityCheckFail, and it fades slowly when shown under that name.
    /// </summary>
    public static SceneObject Build() =>
        Ui.Screen(
            nameof(FailureScreen),
            ScreenOrder.Alert,
            Ui.Modal(
                    Sizes.Dialog,
                    Ui.Row(Ui.Emblem(Icons.Offline, UiColors.Honey)),
                    Ui.Label(TextStyle.Title, "sanity_check.title"),
                    Ui.Label(TextStyle.Body, "sanity_check.text"),
                    Ui.Actions(
                        Ui.Button(ButtonStyle.Primary, "sanity_check.quit", Icons.Exit)
                            .OnEnter()
                            .OnClick(GameManager.QuitGame)
                    )
                )
                .AsPanel(PanelNames.SanityCheckFail, seconds: PanelModifiers.SlowFade)
        );
}
