using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Masks;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Game.Screens.Overlays;
using Training.Hud;
using Training.Scenarios;

namespace Game.Screens.StepScenario;

/// <summary>
/// The layer over a running step scenario: its name, the step strip and score at the top left, the way out at the top
/// right, the milestone bar of an application step with the hint on it, and the streak row. It lies above the cinematic
/// bars and below the conversation and the minigames, whose cards it never covers.
/// </summary>
internal static class ScenarioOverlayScreen
{
    public const string ScreenName = "Scenario overlay screen";

    /// <summary>The column of name, milestones and hint, which grows down as they show.</summary>
    public const string ColumnName = "Overlay column";

    private const float MilestoneSeconds = 0.5f;

    public static SceneObject Build(ExitScenarioPromptPanel exitPrompt)
    {
        var title = new OverlayTitle();
        var strip = StepStrip(out var scorePanel);
        var bar = new ScenarioMilestoneBar { milestoneTemplate = MilestoneMarker.Build() };
        var topBar = new CanvasGroup { Alpha = 0 };
        var overlay = new ScenarioOverlay
        {
            milestonesBar = bar,
            animationTime = MilestoneSeconds,
            correctStepColor = UiColors.Right,
            incorrectStepColor = UiColors.Wrong,
            hintStepColor = UiColors.Honey,
            topBar = topBar,
            scorePanel = scorePanel,
        };
        var hintButton = Ui.IconButton(ButtonStyle.Solid(UiColors.Honey), Icons.Bulb)
            .Named("Hint")
            .OnClick(overlay.ToggleHint);
        // A click on it leaves the keys where they were: Enter then answers the till's screen, not the bulb again.
        hintButton.Require<Button>().Navigation = NavigationMode.None;
        // The overlay places it on the current milestone, outside the row's layout.
        hintButton.Require<LayoutRect>().Pin(Anchor.MiddleCenter, new Vector2(Sizes.MilestoneHintButton));
        var hint = HintPanel(overlay);
        var leaveButton = Ui.IconButton(ButtonStyle.Floating, Icons.Exit)
            .Named("Leave scenario")
            .OnClick(exitPrompt.ExitScenarioPressed);
        // A click on it leaves the keys where they were, and Tab passes it by: staying then gives the keyboard back to
        // the answer being typed, and Enter answers rather than asking again. Escape is its key.
        (leaveButton.Require<Button>().Navigation, leaveButton.Require<Button>().LeavesFocus) = (
            NavigationMode.None,
            true
        );
        (overlay.hintButton, overlay.hintPanel) = (
            hintButton.Require<LayoutRect>(),
            hint.Require<LayoutRect>()
        );

        var streak = StreakRow
            .Build()
            .Dock(Anchor.TopRight, Sizes.StreakRowTop)
            .With(new ReservedArea { clearance = Space.Small });

        var panel = Ui.Layer(
                overlay,
                title,
                Ui.Column(
                        // Not on the strip, which it hides while there are no tiles.
                        scorePanel,
                        Ui.Card(
                                UiColors.Plum,
                                Ui.Row(
                                        Ui.Icon(Icons.Book, UiColors.Honey),
                                        Ui.Label(TextStyle.Heading.OneLine.OnDark)
                                            .Clipped()
                                            .Grow()
                                            .BindText(title, nameof(title.Title)),
                                        Ui.Label(TextStyle.Number.OnDark)
                                            .BindText(scorePanel, nameof(scorePanel.Score))
                                    )
                                    .Gap(Space.Small),
                                strip
                            )
                            .Gap(Space.Small)
                            .Padding(Space.Medium, Space.Snug),
                        // The top bar of an application step: hidden, not removed, during the others.
                        Ui.Row(
                                Ui.Node("Milestones", new RectMask(), MilestoneRow(bar))
                                    .Height(Sizes.Control)
                                    .Grow(),
                                hintButton.Unmanaged()
                            )
                            .With(topBar, Ui.Rounded(UiColors.Cream, Sizes.CardRadius))
                            .Padding(Space.Small),
                        hint
                    )
                    .Gap(Space.Small)
                    .Width(Sizes.OverlayColumn)
                    .Dock(Anchor.TopLeft, Space.Medium)
                    .Named(ColumnName)
                    .With(new ReservedArea { clearance = Space.Medium }),
                // Drawn above the exercises, whose scrims cover the rest of the overlay: either it or Escape leaves.
                leaveButton
                    .Dock(Anchor.TopRight)
                    .With(
                        new Canvas { HasOwnSorting = true, SortingOrder = (int)ScreenOrder.LeaveButton },
                        new ReservedArea { clearance = Space.Medium }
                    ),
                streak
            )
            .AsPanel(ScenarioOverlay.PanelName);
        var events = panel.Require<FullscreenPanel>().Events;
        events.OnShowStart.AddStored(title.Refresh);
        // A till lesson has no exercises, so nothing would ever move the streak's marks.
        events.OnShowStart.AddStored(() =>
            streak.SetActive(
                !ScenarioSupervisor.Exists || ScenarioSupervisor.Instance.Scenario is not { IsLesson: true }
            )
        );
        // The run may end while the question is open.
        events.OnHideStart.AddStored(() => PanelSupervisor.HidePanel(StepScenarioScreens.ExitPrompt));
        return Ui.Screen(ScreenName, ScreenOrder.ScenarioOverlay, panel).NeedsWidth(Sizes.NarrowestScreen);
    }

    /// <summary>
    /// As wide as its markers, from the left edge of its mask, so that scrolling it moves them past. The bar scrolls a
    /// little past the markers before the current one; the room at its start keeps the current one whole.
    /// </summary>
    private static SceneObject MilestoneRow(ScenarioMilestoneBar bar)
    {
        var row = Ui.Row(bar, new SizeToContent { Width = ContentFit.Preferred })
            .Gap(Space.Small)
            .Padding(new Insets(Space.Small, 0, 0, 0))
            .Named("Milestone bar");
        row.Require<LayoutRect>().Pin(Anchor.MiddleLeft, new Vector2(0, Sizes.Control));
        return row;
    }

    private static SceneObject StepStrip(out ScenarioScorePanel scorePanel)
    {
        var tiles = Ui.Row().Gap(0).Height(Sizes.OverlayStepTile).Named("Steps");
        tiles.Require<HorizontalGroup>().ExpandsHeight = true;
        // The strip moves it under the next tile, outside the layout.
        var indicator = Ui.Node("Next step", new Pill { Color = UiColors.Honey, TakesHits = false })
            .Unmanaged();
        indicator.Require<LayoutRect>().Pin(Anchor.BottomLeft, new Vector2(Sizes.OverlayIndicator));
        var panel = scorePanel = new ScenarioScorePanel
        {
            stepsContainer = tiles.Require<LayoutRect>(),
            stepIndicator = indicator.Require<LayoutRect>(),
            starParticle = StarParticle.Build(),
        };
        tiles.Bind<float>(
            panel,
            nameof(panel.PanelWidth),
            width => tiles.Require<LayoutElement>().PreferredWidth = width
        );
        // It shows from the first till screen on: a run of dialogs and minigames alone has no answers to show here,
        // and nor has a run before its till. The count stands above the strip, which keeps the card's whole width for
        // its tiles.
        return Ui.Column(
                Ui.Row(
                        Ui.Label(TextStyle.Caption.OneLine.OnDark, "scenario.steps"),
                        Ui.Spacer(),
                        // Right answers of those given so far: said so, since "1/1" alone reads as a run that is done.
                        Ui.Label(TextStyle.Strong.OneLine.OnDark)
                            .BindText(panel, nameof(panel.NumStepsCorrect)),
                        Ui.Label(TextStyle.Caption.OneLine.OnDark, "scenario.steps_right")
                    )
                    .Gap(Space.Tiny)
                    .Named("Right so far"),
                Ui.Column(tiles, indicator).Named("Strip").Gap(0).Height(Sizes.OverlayStrip)
            )
            .Gap(Space.Tiny)
            .BindActive(panel, nameof(panel.HasSteps));
    }

    private static SceneObject HintPanel(ScenarioOverlay overlay) =>
        Ui.Card(
                Ui.Row(
                        Ui.Icon(Icons.Bulb, UiColors.Honey),
                        Ui.Label(TextStyle.Body).Grow().BindText(overlay, nameof(overlay.Hint))
                    )
                    .Gap(Space.Small)
            )
            .Padding(Space.Medium);
}
