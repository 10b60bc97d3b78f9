using Core.Backend.Api.Model;
using Core.Gui;
using Core.PropertyBindingSystem;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Game.Screens.Menu;
using Game.Screens.Overlays;
using ScenarioSelection;
using ScenarioSelection.UI;
using Training.Results;

namespace Game.Screens.StepScenario;

/// <summary>The highscores of the category's scenarios, for the company or the shop, with the button that switches them.</summary>
internal static class HighscoresColumn
{
    public static SceneObject Build(ScenarioSelectionControl? menu, out LocalizedUIText caption)
    {
        var sum = Ui.Label(TextStyle.Caption, ScenarioScoreSummaryPanel.HighscoresSumToken);
        caption = sum.Require<LocalizedUIText>();
        var company = Board(LeaderboardScope.Company, menu).Named("Company highscores");
        var department = Board(LeaderboardScope.Department, menu).Named("Department highscores");
        var title = Ui.Label(TextStyle.Strong.OneLine.In(UiColors.Mulberry)).Verbatim();
        var heading = Ui.Label(TextStyle.Heading).Verbatim();
        var switcher = new SwitchLeaderboardButton
        {
            companyLeaderboard = company,
            departmentLeaderboard = department,
            buttonTitle = title.Require<Text>(),
            heading = heading.Require<Text>(),
        };
        var button = Ui.Pressable(ButtonStyle.Quiet, Ui.Icon(Icons.People, UiColors.Mulberry), title)
            .Named("Switch highscores")
            .With(switcher)
            .OnClick(switcher.SwitchLeaderboards);
        return Ui.Column(
                Ui.Row(Ui.Icon(Icons.Trophy, UiColors.Terracotta), heading).Gap(Space.Small),
                // The boards add up a trainee's best of each scenario in the category, which the run's score is not.
                sum,
                company,
                department,
                Ui.Spacer(),
                // A notice that comes with the results, such as one on a result kept on the device, lies here, clear
                // of the results and of the boards' heading, which the rows' scrolling makes room for.
                Ui.Node("Notice berth", new NoticeBerth()),
                button
            )
            .Gap(Space.Small)
            .Width(Sizes.HighscoresColumn);
    }

    private static SceneObject Board(LeaderboardScope scope, ScenarioSelectionControl? menu)
    {
        var rows = Ui.Column().Gap(Space.Tiny).Named("Rows");
        var mine = new ScenarioHighscoreEntryControl();
        var nobody = Ui.Label(TextStyle.Caption, "summary.no_highscores").Inactive();
        var unavailable = Ui.Label(TextStyle.Caption, "summary.highscores_unavailable").Inactive();
        var ownRow = LeaderboardsPage.OwnEntry(mine).BindActive(mine, nameof(mine.Placement));
        var board = new ScenarioHighscorePanel
        {
            highscoreList = rows.Transform,
            highscoreEntryTemplate = LeaderboardsPage.ListedEntry().Require<ScenarioHighscoreEntryControl>(),
            playerHighscoreContol = mine,
            leaderboardScope = scope,
            scenarioSelectionControl = menu,
            followsPlayedScenario = true,
        };
        return Ui.Column(
                new HighscoresNote
                {
                    board = board,
                    list = rows.Transform,
                    nobody = nobody,
                    unavailable = unavailable,
                },
                board,
                // A full board is taller than the results beside it: the card keeps to the window and the rows scroll.
                Ui.Scroll(rows),
                nobody,
                unavailable,
                ownRow
            )
            .Gap(Space.Small);
    }
}
