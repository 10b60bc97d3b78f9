/*
 * Builds the process player around one AppTrainingPlayPanel, which supplies the texts and handles
 * zooming, prompts and leaving. The controls call its methods and the labels follow its
 * properties. Header, callout and prompt are panels of their own inside the player's panel, so
 * each can come and go while the recorded screen stays.
 */
using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Recorded;

/// <summary>
/// The process player over the whole window: the recorded screen, the process's title with the zoom and leave
/// controls, and the callout and prompt cards that the player shows over it.
/// </summary>
public static class AppTrainingScreens
{
    /// <summary>
    /// Shared by the header, the callout and the stage's top inset, which have to change together.
    /// </summary>
    private const float HeaderHeight = 64;
    private const int ComboPlaces = 5;

    /// <param name="onLeave">What the leave button does; by default the process is left and the player hidden.</param>
    public static SceneObject Player(Action? onLeave = null)
    {
        // Holds the recorded screen and is what the panel moves and scales.
        var content = new SceneObject(
            "Content",
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                // The zoom and pan maths measure from the top left corner.
                Pivot = new(0, 1),
            }
        );
        // Created before the controls because they bind to it, though it joins the scene only with
        // the backdrop below.
        var panel = new AppTrainingPlayPanel { contentTransform = (LayoutRect)content.Transform };
        // The top inset is the header's height plus a small space, so the recording starts below
        // the header. Clipping cuts off what zooming or panning pushes past the stage.
        var stage = Ui.Node("Stage", content)
            .Fill()
            .Padding(new Insets(Space.Medium, HeaderHeight + Space.Small, Space.Medium, Space.Medium))
            .Clipped();
        ((LayoutRect)content.Transform).Stretch();
        // A handler passed in replaces both default steps, so it has to leave the process and hide
        // the player itself where that is wanted.
        var leave =
            onLeave
            ?? (
                () =>
                {
                    panel.ExitProcess();
                    PanelSupervisor.HidePanel(AppTrainingPlayPanel.PanelName);
                }
            );
        // The title column grows into the spare width, which keeps the combo marks and buttons at
        // the right end.
        var header = Ui.Row(
                Ui.Column(
                        Ui.Label(TextStyle.Heading.OnDark).BindText(panel, nameof(panel.MissionTitle)),
                        Ui.Label(TextStyle.Caption.OnDark).BindText(panel, nameof(panel.MissionText))
                    )
                    .Gap(Space.Tiny)
                    .Grow(),
                ComboMarksScreen.Build(ComboPlaces),
                Ui.IconButton(ButtonStyle.Secondary, Icons.Minus).OnClick(panel.ZoomOut),
                Ui.IconButton(ButtonStyle.Secondary, Icons.Plus).OnClick(panel.ZoomIn),
                Ui.Button(ButtonStyle.Secondary, "apptraining.leave", Icons.Exit).OnClick(leave)
            )
            .Gap(Space.Small)
            .Padding(Space.Small)
            .Height(HeaderHeight)
            .Dock(Anchor.TopCenter, 0)
            .AsPanel(AppTrainingPlayPanel.ContainerPanelName);
        // Has the header's height and dock and comes after it in the backdrop, so it covers the
        // header while it shows.
        var callout = Ui.Card(
                UiColors.Plum,
                Ui.Label(TextStyle.Heading.OnDark).BindText(panel, nameof(panel.CalloutText)),
                Ui.Label(TextStyle.Caption.OnDark).BindText(panel, nameof(panel.CalloutContinueText))
            )
            .Padding(Space.Small)
            .Height(HeaderHeight)
            .Dock(Anchor.TopCenter, 0)
            .AsPanel(AppTrainingPlayPanel.CalloutPanelName);
        // Shown only while CanClosePrompt holds; otherwise the prompt offers no button.
        var close = Ui.Button(ButtonStyle.Primary, "apptraining.prompt_close")
            .OnEnter()
            .OnClick(() => panel.HidePrompt(false))
            .BindActive(panel, nameof(panel.CanClosePrompt));
        var prompt = Ui.Modal(
                Sizes.Dialog,
                Ui.Label(TextStyle.Body).BindText(panel, nameof(panel.PromptText)),
                Ui.Actions(close)
            )
            .AsPanel(AppTrainingPlayPanel.PromptPanelName);
        return Ui.Screen(
            "Application training screen",
            ScreenOrder.Minigame,
            Ui.Backdrop(UiColors.Plum, stage, header, callout, prompt)
                .With(panel)
                .AsPanel(AppTrainingPlayPanel.PanelName)
        );
    }
}
