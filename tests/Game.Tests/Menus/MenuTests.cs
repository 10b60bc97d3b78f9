/*
 * Checks the main menu and what is reached from it: the shift cards, the leaderboards, the
 * settings and the quit panel. Most tests begin with OpenMenu, while the one with a failing server
 * and the one that signs in online set up their own host. Refresh gives the server a prepared
 * leaderboard answer built from Entry, updates the boards and opens them. Tests set highscores
 * straight on ScenarioData.Loaded and then notify or refresh, so that the screens take them up.
 */
using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Leaderboards;
using _Zembl.Scripts.UI.Scenarios;
using Core;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI.Events;
using Engine.UI.Texts;
using Game.Screens;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Scenarios.Models;
using ScenarioSelection;

namespace Game.Tests.Menus;

public sealed class MenuTests
{
    private const string PrivacyUpdate = "PATCH /api/v1/users/me";

    [Fact]
    public void CardsAreRefreshedInPlaceAndStartTheirShift()
    {
        using var host = OpenMenu();
        var scenario = ScenarioData.Loaded.Scenarios[1];
        // The order of the sum matters: 9 / 10 by itself is 0 in whole numbers. Nine tenths of the
        // maximum lights the four stars expected below.
        scenario.PlayerData.Highscore = scenario.MaxScore * 9 / 10;
        ScenarioData.NotifyScenariosUpdated();
        host.Click("Pick a shift");
        host.Run(1);

        var cards = Stage.FindAll<ScenarioCardView>();
        Assert.Equal(
            [("Morning rush", 0), ("Hand-off", 4), ("Quiet afternoon", 0)],
            cards.Select(card => (card.ScenarioName, card.NumStarsLit))
        );
        Assert.All(cards, card => Assert.NotNull(card.ScenarioImage));

        // The first click wins. The scenario is the hand-off, and the click on the other card
        // straight after it must not change the shift that starts.
        host.Click("Hand-off");
        host.Click("Morning rush");
        Assert.Same(scenario, host.WaitForFrame<ScenarioFrame>().ConnectedScenario);
    }

    [Fact]
    public void CardsBeyondTheFirstRowAreReachedByScrolling()
    {
        using var host = OpenMenu();
        host.Click("Pick a shift");
        var first = Stage.FindAll<ScenarioCardView>()[0];
        // ToList makes the four clones once and at once, as a lazy Select would clone again each
        // time it was read.
        var last = Enumerable.Range(0, 4).Select(_ => first.Clone(first.Transform.Parent)).ToList()[^1];
        host.Run(1);
        Assert.True(IsInView(first));
        Assert.False(IsInView(last));

        // Tab moves the selection towards the last card, and ten presses are the limit, so a card
        // that is never reached leads to the failing check below.
        for (var presses = 0; presses < 10 && !last.playButton.IsSelected; presses++)
            host.Press(Key.Tab);
        host.Run(1);

        Assert.True(IsInView(last));

        // Asks what a click on the middle of the play button would hit. A card scrolled out of
        // view is hit by nothing or by something else, and null compared with true is false.
        static bool IsInView(ScenarioCardView card)
        {
            var button = card.playButton.Rect;
            return EventSystem
                    .Raycast(button.LocalToScreen(button.LocalRect.Center))
                    ?.Target.Transform.IsWithin(button) == true;
        }
    }

    [Fact]
    public void TheCardsRestWithoutAllocatingAndAShiftStartsByKeysAlone()
    {
        using var host = OpenMenu();
        host.Press(Key.Return);
        // Lets the opening of the list come to rest, so that only the idle screen is measured.
        host.Run(5);
        Assert.Equal(0, Allocations.During(() => host.Step(200)));

        // Past the ways to the step scenarios and the till training, beside the heading.
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        host.Press(Key.Return);
        Assert.Equal("morning_rush", host.WaitForFrame<ScenarioFrame>().ConnectedScenario?.ScenarioToken);
        // The second Return takes the shift from its opening to the HUD, still without the
        // pointer.
        host.Press(Key.Return);
        host.WaitForPanel(PanelNames.Hud);
    }

    [Theory]
    // Equal totals share a place, the player's as any other.
    [InlineData(500, "Ann Best:900 Ann Tied:500 me:500 Ann Zed:100", 2)]
    // Nothing ranks nobody, the player no more than a colleague, however short the list.
    [InlineData(0, "Ann Best:900 Ann Tied:500 Ann Zed:100", 999)]
    public void TheLeaderboardRanksTheDevicesOwnTotal(int total, string expected, int rank)
    {
        using var host = OpenMenu();
        ScenarioData.Loaded.Scenarios[0].PlayerData.Highscore = total;
        // The player's entry says 700, but the device's own total must replace it, and the entry
        // with 0 must drop out. With 500 the totals are 900, 500, 500 and 100, which puts the
        // player second beside Tied. With 0 the player has no row, and the rank is 999.
        Refresh(
            host,
            Entry(901, "Best", 900),
            Entry(User.Id, "Stale", 700),
            Entry(902, "Tied", 500),
            Entry(903, "Zed", 100),
            Entry(904, "None", 0)
        );

        // The whole company and the shop, by the same rule.
        Assert.Equal(2, Stage.FindAll<Leaderboard>().Count);
        foreach (var board in Stage.FindAll<Leaderboard>())
        {
            // The player's own row is written as "me" by its user id, so the expected text does
            // not depend on the player's name.
            var rows = board
                .content.GetAllInChildren<ScenarioHighscoreEntryControl>()
                .Select(row => $"{(row.Data?.UserId == User.Id ? "me" : row.PlayerName)}:{row.Score}");
            Assert.Equal(expected, string.Join(' ', rows));
            Assert.Equal(rank, board.localPlayerScore?.Placement);
        }
        // Both boards say what their totals add up.
        Assert.Equal(
            2,
            host.TextsOnScreen()
                .Count(text => text == "Best points of every shift, situation and lesson, added up")
        );
    }

    [Fact]
    public void APlayerBelowTheListIsUnrankedAndLongNamesAreCut()
    {
        using var host = OpenMenu();
        var board = Refresh(
            host,
            [.. Enumerable.Range(901, 10).Select(id => Entry(id, new string('x', 40), 100))]
        );

        // 999 is the rank of a player who is not in the list.
        Assert.Equal(999, board.MyEntry?.Rank);
        // The name sent is "Ann" and forty letters, longer than the 30 characters that are kept.
        Assert.Equal(30, board.content.GetInChildren<ScenarioHighscoreEntryControl>()?.PlayerName?.Length);
    }

    [Fact]
    public void AFailedFirstRefreshLeavesThePlayersRowAlone()
    {
        // The server is broken before the game starts, so no earlier refresh can have succeeded.
        using var host = new TestHost(
            DunmarrowGame.Package(),
            practice: new() { BeforeStart = server => server.Break("/leaderboards", Fault.ServerError) }
        );
        host.ExpectError("");
        host.PlayToMenu();
        var row = host.Add(new ScenarioHighscoreEntryControl { PlayerName = "Before" });
        // Puts the prepared row in the manager's place for the player's score. Inactive objects
        // are searched too, as the manager may sit on one.
        Stage
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<LeaderboardManager>(includeInactive: true))
            .Single()
            .localPlayerHighScore = row;

        host.Await(LeaderboardManager.UpdateAllHighScoreLists());

        // Shows that the refresh ran and failed. Without this, the unchanged row could just mean
        // that nothing was tried.
        Assert.True(host.HasLogged("Failed leaderboard request!"));
        Assert.Equal("Before", row.PlayerName);
    }

    [Fact]
    public void TheWishForAnonymityIsSavedOnClosingAndIsThereAfterARestart()
    {
        using var host = OpenMenu();
        host.Click("Gear");
        host.ClickWhenReady("Switch");
        // Closing the settings is what saves them, so the switch alone would not be enough before
        // the restart.
        host.Press(Key.Escape);
        host.Run(1);

        host.Restart();
        host.PlayToMenu();
        Assert.True(SettingsPanel.UserIsAnonymous);
    }

    [Fact]
    public void HidingTheNameShowsThePlayersRowsAsColleaguesSeeThemAndTheLineUnderTheSwitchFollowsIt()
    {
        using var host = OpenMenu();
        ScenarioData.Loaded.Scenarios[0].PlayerData.Highscore = 500;
        host.Await(LeaderboardManager.UpdateAllHighScoreLists());
        host.Click("Leaderboards");
        host.Run(1);
        // Listed on both boards, and at the foot of each.
        Assert.Equal(4, OwnRows().Count);
        // Assert.Superset takes the expected part first and the actual set second, so a row may
        // hold further texts such as its score.
        Assert.All(OwnRows(), row => Assert.Superset(new HashSet<string> { "Alex Rowan", "Mill Lane" }, row));

        host.Click("Gear");
        host.WaitToSee("Colleagues see your name and your shop beside your score.");
        host.ClickWhenReady("Switch");
        host.Run(0.5f);
        Assert.True(
            host.Sees(
                "Colleagues see your score as “Anonymous colleague”, without your name. On the “Your shop” board, your shop's colleagues see it among theirs."
            )
        );
        Assert.False(host.Sees("Colleagues see your name and your shop beside your score."));
        host.Press(Key.Escape);
        host.Run(1);

        Assert.Equal(4, OwnRows().Count);
        Assert.All(
            OwnRows(),
            row => Assert.Superset(new HashSet<string> { "Anonymous colleague", "You" }, row)
        );
        Assert.False(host.Sees("Alex Rowan"));

        // Reads the rows afresh at each call, as the set of texts each one shows. Rows that are
        // switched off are left out, so the count is of visible rows.
        static List<HashSet<string>> OwnRows() =>
            [
                .. Stage
                    .FindAll<ScenarioHighscoreEntryControl>()
                    .Where(row => row.Data?.UserId == User.Id && row.IsActiveAndEnabled)
                    .Select(row =>
                        row.SceneObject.GetAllInChildren<Text>().Select(text => text.Content).ToHashSet()
                    ),
            ];
    }

    [Fact]
    public void NothingIsSavedBeforeTheUsersRecordHasBeenRead()
    {
        using var host = TestHost.Online();
        host.SignIn();
        var settings = Ui.Layer().AsPanel(PanelNames.Settings).With(new SettingsPanel());
        host.Add(Ui.Screen("Settings", ScreenOrder.Popup, settings));
        // Clears what signing in has sent, so that the counts below start from zero.
        host.Server.ForgetRequests();

        SettingsPanel.SaveSettings();
        host.Run(1);
        Assert.Equal(0, host.Server.CountRequests(PrivacyUpdate));

        // Reading the user's record is what allows saving: the same call that sent nothing above
        // now sends one request.
        SettingsPanel.InitializeSettings();
        SettingsPanel.SaveSettings();
        host.Run(1);
        Assert.Equal(1, host.Server.CountRequests(PrivacyUpdate));
    }

    [Fact]
    public void OnlyTheBackgroundClosesTheQuitPanelAndSigningOutForgetsTheUser()
    {
        using var host = OpenMenu();
        host.Press(Key.Escape);
        // A click on the panel's own heading must leave it open, unlike the click near the corner
        // of the screen that follows.
        host.ClickWhenReady("Clocking off?");
        Assert.True(PanelSupervisor.IsPanelShowing(PanelNames.QuitGame));
        host.Click(new Vector2(10, 10));
        host.Run(1);
        // Neither may be true: the panel must have closed, and closing it must not have asked to
        // quit.
        Assert.False(PanelSupervisor.IsPanelShowing(PanelNames.QuitGame) || Application.IsQuitRequested);

        host.Press(Key.Escape);
        host.ClickWhenReady("Sign out and quit");
        Assert.True(Application.IsQuitRequested);
        Assert.False(User.AccessTokenCache.Available);
    }

    private static TestHost OpenMenu()
    {
        var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        return host;
    }

    /// <summary>
    /// Each entry claims rank 1, so a right placement in the tests must have been worked out by the
    /// game. In the raw string single braces are JSON and double ones are filled in. The last name
    /// goes in unescaped and must hold no quotes or backslashes.
    /// </summary>
    private static string Entry(int id, string lastName, int value) =>
        $$"""{ "rank": 1, "value": {{value}}, "user": { "id": {{id}}, "first_name": "Ann", "last_name": "{{lastName}}" } }""";

    /// <summary>
    /// The answer has to be in place before the update asks for it. Without entries it is an empty
    /// list, and the board returned is the first one found.
    /// </summary>
    private static Leaderboard Refresh(TestHost host, params string[] entries)
    {
        host.Server.Answer(
            "/leaderboards/high_score",
            $$"""{ "entries": [{{string.Join(',', entries)}}] }"""
        );
        host.Await(LeaderboardManager.UpdateAllHighScoreLists());
        host.Click("Leaderboards");
        host.Run(1);
        return Stage.FindAll<Leaderboard>()[0];
    }
}
