/*
 * Builds the results screen around one ScenarioScoreSummaryPanel. Build makes that component
 * first, since labels bind to its properties by name, buttons call its methods, and the objects it
 * works on are handed to it through its fields. The layout is then put together from the inside
 * out: a results column and the highscores column share a card, the card lies on a backdrop, and
 * the summary joins that backdrop last, with its fields filled. Star makes one outline and its
 * filled star, MiniSurvey fills further fields of the summary, and PlayAgain makes a second panel
 * whose buttons call the same summary.
 */
using System.Linq;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;
using Engine.UI.Texts;
using Game.Art.Audio;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Game.Screens.Selection;
using ScenarioSelection.UI;
using Training.Results;

namespace Game.Screens.StepScenario;

/// <summary>
/// The results of a step scenario: its stars, percentage and score, the bonuses it earned, the steps as tiles, a short
/// question, the highscores, and the ways on. The choice of how to play again is a pop-up of its own.
/// </summary>
internal static class ScenarioSummaryScreen
{
    /// <summary>
    /// Sizes both the array of earned stars and the range that fills it, so the two cannot run
    /// apart.
    /// </summary>
    private const int StarCount = 5;

    /// <param name="menu">The selection whose category the highscores follow.</param>
    public static SceneObject Build(ScenarioSelectionControl? menu)
    {
        var summary = new ScenarioScoreSummaryPanel();
        var earned = new SceneObject[StarCount];
        // Select is lazy, so ToArray is what runs Star here, once for each index: i = 0 fills
        // earned[0], i = 4 fills earned[4]. Without it the earned array would still hold nulls
        // when its stars are handed to the summary below, and a second pass over the sequence
        // would build a second set.
        var stars = Enumerable.Range(0, StarCount).Select(i => Star(out earned[i])).ToArray();
        // Kept in a variable because it is needed twice: the summary receives its rectangle, and
        // the results column places the label itself.
        var score = Ui.Label(TextStyle.LargeNumber).BindText(summary, nameof(summary.TotalScore));
        // Starts empty. The summary gets its rectangle as the container for the steps, so the
        // tiles come from there and not from this method.
        var tiles = Ui.Row().Gap(0).Height(Sizes.SummaryStepTile).Named("Result steps");
        tiles.Require<HorizontalGroup>().ExpandsHeight = true;
        var badges = Ui.Row().Gap(Space.Small).Named("Badges");
        // An empty node that only holds room. Its rectangle becomes the anchor of the
        // certification stamp, and a blank node of the same width balances it on the other side of
        // the title.
        var stamp = Ui.Node("Stamp place").Size(Sizes.SummaryStampRoom);
        // Has neither a text token nor a binding: its Text component goes to the summary, which is
        // where the words must come from.
        var failure = Ui.Label(TextStyle.Body);
        // Starts inactive and, unlike the bound sections of the results, has no BindActive. The
        // summary holds the whole tile as well as the text inside it, so showing the tile is up to
        // the summary.
        var failureNote = Ui.Tile(
                UiColors.Pale(UiColors.Wrong),
                Ui.Icon(Icons.Warning, UiColors.Wrong),
                Ui.Column(Ui.Label(TextStyle.Strong, "summary.failed"), failure).Gap(Space.Tiny).Grow()
            )
            .Named("Failure")
            .Gap(Space.Small)
            .Inactive();
        // Made ahead of the action row because the summary also holds this button. It calls the
        // same method as the help button of the play-again pop-up.
        var withHelp = Ui.Button(ButtonStyle.Secondary, "summary.restart_help", Icons.Bulb)
            .OnClick(summary.RestartModuleWithoutCertification)
            .BindInteractable(summary, nameof(summary.ButtonsEnabled));
        var survey = MiniSurvey(summary);

        // Only the filled stars are handed over, in the order of the row, so whatever the summary
        // does to stars[i] leaves the outline under it in place.
        summary.stars = [.. earned.Select(star => star.Require<LayoutRect>())];
        summary.totalScoreUiRect = score.Require<LayoutRect>();
        summary.finishedSound = Sounds.Clip(Sounds.ScoreboardShow);
        summary.finishedPerfectSound = Sounds.Clip(Sounds.BadgeShow);
        summary.stepsContainer = tiles.Require<LayoutRect>();
        summary.badgeContainer = badges.Require<LayoutRect>();
        // The medals are made as a row; left apart from the screen, each serves as a template.
        _ = BadgesView.Build(out var medals);
        (
            summary.noHelpBadgeTemplate,
            summary.perfectDialogBadgeTemplate,
            summary.allCorrectBadgeTemplate,
            summary.quickBadgeTemplate
        ) = (medals[0], medals[1], medals[2], medals[3]);
        summary.certificationTemplate = TileView.StampTemplate();
        summary.certificationAnchor = stamp.Require<LayoutRect>();
        summary.certificationScale = Sizes.SummaryStampScale;
        summary.failFeedbackBackground = failureNote;
        summary.failFeedbackText = failure.Require<Text>();
        summary.playWithHelpButton = withHelp;

        // Sections with BindActive come and go with a property of the summary. The percentage with
        // the score and the feedback text both follow ShowResult, so they appear and vanish
        // together.
        var results = Ui.Column(
                // The stamp has a corner of its own beside the title and the stars, with as much room left on the
                // other side: both stay centred, a long title wraps before it, and it keeps clear of the divider.
                Ui.Row(
                        Ui.Node("Stamp balance").Width(Sizes.SummaryStampRoom),
                        Ui.Column(
                                Ui.Label(TextStyle.Title)
                                    .Centered()
                                    .BindText(summary, nameof(summary.ModuleName)),
                                Ui.Row([.. stars]).Gap(Space.Small).Centered()
                            )
                            .Gap(Space.Medium)
                            .Grow(),
                        stamp
                    )
                    .Gap(Space.Small)
                    .Align(Anchor.TopLeft),
                Ui.Row(
                        Ui.Column(
                                Ui.Label(TextStyle.LargeNumber)
                                    .Centered()
                                    .BindText(summary, nameof(summary.PercentCorrect)),
                                Ui.Label(TextStyle.Caption, "summary.correct").Centered()
                            )
                            .Gap(0)
                            .Grow(),
                        Ui.Column(score.Centered(), Ui.Label(TextStyle.Caption, "summary.score").Centered())
                            .Gap(0)
                            .Grow()
                    )
                    .BindActive(summary, nameof(summary.ShowResult)),
                Ui.Label(TextStyle.Caption)
                    .Named("Score breakdown")
                    .Centered()
                    .BindText(summary, nameof(summary.ScoreBreakdown))
                    .BindActive(summary, nameof(summary.HasBreakdown)),
                Ui.Column(
                        Ui.Label(TextStyle.Heading)
                            .Centered()
                            .BindText(summary, nameof(summary.FeedbackTitle)),
                        Ui.Label(TextStyle.Body).Centered().BindText(summary, nameof(summary.FeedbackText))
                    )
                    .Gap(Space.Tiny)
                    .BindActive(summary, nameof(summary.ShowResult)),
                Ui.Tile(
                        UiColors.Sand,
                        Ui.Icon(Icons.Bulb, UiColors.Honey),
                        Ui.Column(
                                Ui.Label(TextStyle.Strong, "summary.help_title"),
                                Ui.Label(TextStyle.Body)
                                    .Named("Help points")
                                    .BindText(summary, nameof(summary.HelpPoints)),
                                Ui.Label(TextStyle.Caption, "summary.help_text")
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(Space.Small)
                    .BindActive(summary, nameof(summary.PlayedWithHelp)),
                failureNote,
                badges.Centered(),
                tiles,
                survey.BindActive(summary, nameof(summary.ShowSurvey))
            )
            .Gap(Space.Medium)
            .Width(Sizes.SummaryResults);

        // The highscores column hands its text straight into a field of the summary through the
        // out argument, so that field is set only once this card has been built. A null menu is
        // passed on as it is.
        var card = Ui.Card(
                new PointerInteractable(),
                // As tall as the taller column, and no taller: the highscores reach down to their switch, and results
                // shorter than the list, as a run with help shows, stand in the middle beside it.
                Ui.Row(
                        results,
                        Ui.Rule(),
                        HighscoresColumn.Build(menu, out summary.highscoresSumLocalizedUIText)
                    )
                    .Gap(Space.Large)
                    .Align(Anchor.MiddleLeft)
                    .GrowDown(0),
                Ui.Actions(
                    Ui.Button(ButtonStyle.Quiet, "summary.new_module", Icons.List)
                        .OnEscape()
                        .OnClick(summary.PlayNewModule)
                        .BindInteractable(summary, nameof(summary.ButtonsEnabled)),
                    withHelp,
                    Ui.Button(ButtonStyle.Primary, "summary.restart", Icons.Replay)
                        .OnEnter()
                        .OnClick(summary.RestartModule)
                        .BindInteractable(summary, nameof(summary.ButtonsEnabled))
                )
            )
            .Gap(Space.Large)
            .Padding(Space.Huge);

        // Attaching the summary comes after the card for a reason: by now each field assigned in
        // this method and in MiniSurvey has its value.
        var panel = Ui.Backdrop(UiColors.Scrim, card)
            .AsPanel(ScenarioScoreSummaryPanel.PanelName)
            .With(summary);
        // The pop-up stands beside the summary's panel and not inside it, so each is a panel under
        // its own name.
        return Ui.Screen("Scenario summary screen", ScreenOrder.Menu, panel, PlayAgain(summary))
            .NeedsWidth(Sizes.NarrowestScreen);
    }

    /// <summary>An outline that stays, with the star that the summary pops into it.</summary>
    private static SceneObject Star(out SceneObject earned)
    {
        // Both icons have the same size and fill the node, so the earned star covers its outline
        // exactly. It is made first because the next statement places it in the node.
        earned = Ui.Icon(Icons.Star, UiColors.Honey, Sizes.SummaryStar).Fill();
        return Ui.Node("Star", Ui.Icon(Icons.StarOutline, UiColors.Line, Sizes.SummaryStar).Fill(), earned)
            .Size(Sizes.SummaryStar);
    }

    /// <summary>
    /// Besides returning the tile, this fills the summary's title, input field and placeholder, so
    /// it must run before the summary is attached. Whether the question shows is bound by the
    /// caller.
    /// </summary>
    private static SceneObject MiniSurvey(ScenarioScoreSummaryPanel summary)
    {
        var heading = Ui.Label(TextStyle.Strong, "mini_survey_title");
        var input = Ui.Field("mini_survey_placeholder").Grow();
        var field = input.Require<InputField>();
        summary.miniSurveyTitleLocalizedUIText = heading.Require<LocalizedUIText>();
        summary.miniSurveyInputField = field;
        // Relies on Ui.Field having made a placeholder for the token it was given. The cast to
        // Component lets Require look up the localized text that sits with it.
        summary.miniSurveyPlaceholderLocalizedUIText = (
            (Component)field.Placeholder!
        ).Require<LocalizedUIText>();
        // SurveyKeys holds this same button and submits it on Enter, so the key and the click end
        // in one handler.
        var send = Ui.Button(ButtonStyle.Secondary, "summary.send", Icons.Mail)
            .OnClick(summary.SendMiniSurveyFeedback);
        return Ui.Tile(
                UiColors.Sand,
                new SurveyKeys { field = field, send = send.Require<Button>() },
                Ui.Column(heading, Ui.Row(input, send)).Gap(Space.Small).Grow()
            )
            .Named("Mini survey");
    }

    /// <summary>
    /// Each button closes the pop-up by name and then calls the summary, so the name given to
    /// Closes must stay the one given to AsPanel. Escape returns to the results, and Enter starts
    /// again with certification.
    /// </summary>
    private static SceneObject PlayAgain(ScenarioScoreSummaryPanel summary) =>
        // Wide, so that its three buttons keep their labels on one line.
        Ui.Modal(
                Sizes.WideDialog,
                new PopIn(),
                new PointerInteractable(),
                Ui.Label(TextStyle.Title, "play_again.title"),
                Ui.Label(TextStyle.Body, "play_again.text"),
                Ui.Actions(
                    Ui.Button(ButtonStyle.Quiet, "summary.back")
                        .OnEscape()
                        .Closes(ScenarioScoreSummaryPanel.PlayAgainPanelName)
                        .OnClick(summary.ReturnToSummary),
                    Ui.Button(ButtonStyle.Secondary, "play_again.help", Icons.Bulb)
                        .Closes(ScenarioScoreSummaryPanel.PlayAgainPanelName)
                        .OnClick(summary.RestartModuleWithoutCertification),
                    Ui.Button(ButtonStyle.Primary, "play_again.certify", Icons.Play)
                        .OnEnter()
                        .Closes(ScenarioScoreSummaryPanel.PlayAgainPanelName)
                        .OnClick(summary.RestartModuleWithCertification)
                )
            )
            .AsPanel(ScenarioScoreSummaryPanel.PlayAgainPanelName);
}
