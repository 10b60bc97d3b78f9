using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Training.Scenarios;

namespace Game.Screens.TillTraining;

/// <summary>
/// The process player over the whole window: the recorded screen, the process's title and task with the zoom and leave
/// controls and the button of an event that the guest brings about, and the callout and prompt cards that the player
/// shows over it.
/// </summary>
public static class AppTrainingScreens
{
    private const int ComboPlaces = 5;

    /// <param name="onLeave">What the leave button does; by default the process is left and the player hidden.</param>
    public static SceneObject Player(Action? onLeave = null)
    {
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
        var panel = new AppTrainingPlayPanel { contentTransform = (LayoutRect)content.Transform };
        // Below the header, where the player's arranger moves it as the header grows.
        var stage = new SceneObject("Stage", new LayoutRect().Stretch(new Insets(Space.Medium)))
            .With(new RectMask(), content, PlayerPanArrows.Build(panel))
            .Unmanaged();
        ((LayoutRect)content.Transform).Stretch();
        var leave =
            onLeave
            ?? (
                () =>
                {
                    // Inside a step scenario, leaving the process leaves the scenario, which ends the process.
                    if (ScenarioDriver.Exists && ScenarioDriver.Instance.IsActive)
                    {
                        ScenarioDriver.Instance.StopScenario(failScenario: false);
                        return;
                    }
                    panel.ExitProcess();
                    PanelSupervisor.HidePanel(AppTrainingPlayPanel.PanelName);
                }
            );
        var leaveButton = Ui.Button(ButtonStyle.Secondary, "apptraining.leave", Icons.Exit).OnClick(leave);
        var customEvent = new CustomEventButton();
        // Under the task that asks for it, clear of the recorded screen, whose edge it would otherwise sit across.
        var eventButton = Ui.Row(
                Ui.Button(ButtonStyle.Primary)
                    .Named(CustomEventButton.ButtonName)
                    .BindText(customEvent, nameof(customEvent.Label))
                    .OnClick(customEvent.Press)
            )
            .BindActive(customEvent, nameof(customEvent.IsWaiting));
        var header = Ui.Row(
                Ui.Column(
                        Ui.Label(TextStyle.Heading.OnDark).BindText(panel, nameof(panel.MissionTitle)),
                        // The whole task, in as many lines as the header's width needs.
                        Ui.Label(TextStyle.Caption.OnDark).BindText(panel, nameof(panel.MissionText)),
                        eventButton
                    )
                    .Gap(Space.Tiny)
                    .Grow(),
                ComboMarksScreen.Build(ComboPlaces),
                Ui.IconButton(ButtonStyle.Secondary, Icons.Minus).OnClick(panel.ZoomOut),
                Ui.IconButton(ButtonStyle.Secondary, Icons.Plus).OnClick(panel.ZoomIn),
                leaveButton
            )
            // At the top as the task and its event button make the header taller, clear of the streak row below.
            .Align(Anchor.TopLeft)
            .Gap(Space.Small)
            .Padding(Space.Small);
        var headerPanel = Band(header, AppTrainingPlayPanel.ContainerPanelName);
        var callout = Ui.Card(
                UiColors.Plum,
                Ui.Label(TextStyle.Heading.OnDark).BindText(panel, nameof(panel.CalloutText)),
                Ui.Label(TextStyle.Caption.OnDark).BindText(panel, nameof(panel.CalloutContinueText))
            )
            .Padding(Space.Small);
        var calloutPanel = Band(callout, AppTrainingPlayPanel.CalloutPanelName);
        var close = Ui.Button(ButtonStyle.Primary, "apptraining.prompt_close")
            .OnEnter()
            .OnEscape()
            .OnClick(() => panel.HidePrompt(false))
            .BindActive(panel, nameof(panel.CanClosePrompt));
        var prompt = Ui.Modal(
                Sizes.Dialog,
                Ui.Label(TextStyle.Body).BindText(panel, nameof(panel.PromptText)),
                // While the prompt must still be read, a bar runs down in the place of its button.
                Ui.ProgressBar()
                    .BindFill(panel, nameof(panel.PromptTimer))
                    .BindActive(panel, nameof(panel.CanClosePrompt), invert: true),
                Ui.Actions(close)
            )
            .AsPanel(AppTrainingPlayPanel.PromptPanelName);
        var player = Ui.Backdrop(UiColors.Plum, stage, headerPanel, calloutPanel, prompt)
            .With(panel)
            .AsPanel(AppTrainingPlayPanel.PanelName);
        var beside = new PlayerBesideOverlay
        {
            margin = Space.Medium,
            gap = Space.Small,
            panel = panel,
            stage = stage.Require<LayoutRect>(),
            header = header.Require<LayoutRect>(),
            callout = callout.Require<LayoutRect>(),
            leaveButton = leaveButton,
        };
        var transitions = player.Require<FullscreenPanel>().transitionEvents;
        transitions.onShowStart.AddListener(beside.Arrange);
        transitions.onHideComplete.AddListener(beside.Release);
        // Only a callout takes the header's place, so the header comes with the player.
        transitions.onShowStart.AddListener(() =>
        {
            if (panel.CalloutCount == 0)
                PanelSupervisor.ShowPanel(AppTrainingPlayPanel.ContainerPanelName, null, skipAnimation: true);
        });
        return Ui.Screen("Application training screen", ScreenOrder.Minigame, player)
            .With(customEvent, beside);
    }

    /// <summary>
    /// A panel over the whole player, as panels are, that holds the piece across its top, as high as its content.
    /// </summary>
    private static SceneObject Band(SceneObject piece, string panelName) =>
        new SceneObject(panelName, new LayoutRect().Stretch())
            .With(piece.DockAcrossTop())
            .Unmanaged()
            .AsPanel(panelName);
}
