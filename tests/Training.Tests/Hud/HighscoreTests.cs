/*
 * Checks the highscore board, both in the menu and on the score summary, against a practice server
 * with canned answers. OpenMenu starts the host and usually selects a small category; a test then
 * sets the trainee's own bests, has the server answer with JSON from Board and Entry, fetches, and
 * runs frames so that the answer can arrive before Rows and the panel are read. The trainee's
 * score comes from the bests in PlayerData and not from the backend's value, which is why the two
 * often differ on purpose.
 */
using System.Linq;
using Core;
using Core.Backend;
using Core.Gui.PanelSupervision;
using Scenarios.Models;
using ScenarioSelection;
using ScenarioSelection.UI;
using Training.Results;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Training.Tests.Hud;

public sealed class HighscoreTests
{
    /// <summary>
    /// The capital goes to the start of each name as a whole, not to each word: "van der berg"
    /// becomes "Van der berg", and "ANNA" loses its other capitals.
    /// </summary>
    [Theory]
    [InlineData("ANNA", "van der berg", "Anna Van der berg")]
    [InlineData("sam", "", "Sam")]
    [InlineData("", "Okafor", "Okafor")]
    [InlineData(" ", null, "")]
    public void NamesGetOneCapitalEachAndAnEmptyOneIsLeftOut(string first, string? last, string shown) =>
        Assert.Equal(shown, ScenarioHighscorePanel.NameOf(first, last));

    [Fact]
    public void TheBoardListsNobodyAtNothingPlacesTheTraineeByTheirOwnSumAndEqualValuesShareAPlace()
    {
        using var host = OpenMenu(out var category);
        var panel = Panel(host);
        // Differs from the 300 that the server reports for the trainee below, so the row shows
        // which of the two counts.
        category.Scenarios[0].PlayerData.Highscore = 400;
        // A backend may send totals of 0, ranked as it likes, and a name for a colleague who hides theirs.
        host.Server.Answer(
            "/leaderboards/high_score",
            Board(
                myRank: 9,
                Entry(1004, 1, 0, "Oskar", "Lind"),
                Entry(1001, 1, 500, "Robin", "ASHDOWN"),
                Entry(1002, 2, 400, "Mira", ""),
                Entry(1003, 3, 400, "Ada", "Quill", anonymous: true),
                Entry(User.Id, 4, 300, "Me", "Myself"),
                Entry(1005, 5, 0, "Fred", "New")
            )
        );
        panel.GetHighscores();
        host.Run(1);

        // Both entries of 0 are gone. One row lies above 400, so the three rows with 400 share
        // place 2, whatever ranks 2, 3 and 4 the server gave them.
        var rows = Rows(panel);
        Assert.Equal(
            ["1 Robin Ashdown 500", "2 Mira 400", "2 Anonymous colleague 400", "2 Me 400"],
            rows.Select(row =>
                $"{row.Placement} {(row.Data!.UserId == User.Id ? "Me" : row.PlayerName)} {row.Score}"
            )
        );
        Assert.Equal("", rows[2].Department);
        // The separate own row is filled in even while it is hidden, with the same place as the
        // row in the list.
        Assert.Equal(2, panel.playerHighscoreContol!.Placement);
        // Listed already, so the own row below the list stays away.
        Assert.False(panel.playerHighscoreContol.SceneObject.IsActive);
        Assert.False(panel.IsFetching);
        Assert.DoesNotContain(rows, row => row.IsUnsent);

        // A best kept on the device is in the trainee's sum, and placed by it, ahead of the backend's rows.
        category.Scenarios[0].PlayerData.Highscore = 700;
        PlaythroughCache.Instance.ArchiveRun(category.Scenarios[0], -1, true, 100, 90, 700);
        panel.GetHighscores();
        host.Run(1);
        rows = Rows(panel);
        // The trainee's 700 now leads, Robin's 500 comes second, and the two colleagues with 400
        // share place 3.
        Assert.Equal([1, 2, 3, 3], rows.Select(row => row.Placement));
        Assert.Equal([true, false, false, false], rows.Select(row => row.IsUnsent));
        Assert.Equal((User.Id, 700), (rows[0].Data!.UserId, rows[0].Score));
    }

    [Fact]
    public void OnlyARowWhoseBestTheServerHasNotTakenIsMarkedAndOnlyUntilItHas()
    {
        using var host = OpenMenu(out var category);
        var kept = category.Scenarios[0];
        var played = ScenarioData.Data!.GetScenario("morning_rush")!;
        // Puts the catalogue scenario into the selected category, so that its best counts towards
        // the trainee's sum there.
        category.Scenarios.Add(played);
        // Equals the value in the server's entry, so at first the server lacks nothing.
        kept.PlayerData.Highscore = 240;
        host.Server.Answer(
            "/leaderboards/high_score",
            Board(myRank: 4, Entry(User.Id, 4, 240, "Me", "Myself"))
        );
        var panel = Panel(host);
        var cache = PlaythroughCache.Instance;
        // The trainee can appear in the list or in the row below it, so the mark is looked for in
        // both.
        bool Marked() => panel.playerHighscoreContol!.IsUnsent || Rows(panel).Exists(row => row.IsUnsent);

        // A kept run below the best that the server holds adds nothing to the row.
        cache.ArchiveRun(kept, -1, true, 100, 20, 65);
        panel.GetHighscores();
        host.Run(1);
        Assert.False(Marked());

        // A better run is in the row while its stop is on its way, and marked until the server has it.
        ScenarioSupervisor.Instance.Scenario = played;
        var start = Playthrough.Start(played.ScenarioToken);
        cache.BeginRun(start);
        host.Await(start);
        // Lifts the trainee's sum from 240 to 340, of which the server has confirmed only 240.
        played.PlayerData.Highscore = 100;
        // Has to come before the stop is sent, so that its PATCH stays unanswered while the board
        // is fetched.
        host.Server.Break("PATCH", Fault.Slow);
        cache.StopPlaythroughOrArchiveIfNotOffline(
            [
                new()
                {
                    ScoreCategory = "score",
                    Total = 100,
                    AffectsHighScore = true,
                },
            ],
            true,
            100,
            100,
            100
        );
        // Makes sure that the stop has gone out; fetching earlier would test a run that was still
        // waiting to be sent.
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 1);
        panel.GetHighscores();
        host.Run(1);
        Assert.True(Rows(panel).Single().IsUnsent);
        host.Server.Mend();
        // Nothing here fetches again, so the mark has to go by itself once the stop is through.
        // The check on IsFetching keeps a reload that is still under way from passing as the final
        // state.
        host.RunUntil(() => !Marked() && !panel.IsFetching);
    }

    [Fact]
    public void WithoutAnOwnEntryTheTraineeIsUnrankedAndUnknownScenariosAreNotAskedFor()
    {
        using var host = OpenMenu(out _);
        var panel = Panel(host);
        host.Server.Answer(
            "/leaderboards/high_score",
            Board(myRank: null, Entry(1001, 1, 500, "Robin", "Ashdown"))
        );
        panel.GetHighscores();
        // Called twice with no frame between, while the first request is still open; the count
        // below shows that the second call sends nothing.
        panel.GetHighscores();
        host.Run(1);

        Assert.Equal(1, host.Server.CountRequests("/leaderboards/high_score?"));
        // The category's one scenario has a token that the server does not know, so there is no id
        // to put into the query.
        Assert.DoesNotContain(host.Server.Requests, request => request.Contains("scenario_ids"));
        Assert.Equal(ScenarioHighscorePanel.Unranked, panel.playerHighscoreContol!.Placement);
        // With no row for the trainee in the list, the own row has to be visible, the reverse of
        // the case where they are listed.
        Assert.True(panel.playerHighscoreContol.SceneObject.IsActive);
    }

    [Fact]
    public void BeforeACategoryIsOpenedNothingIsAskedAndTheNextFetchIsNotBlocked()
    {
        using var host = OpenMenu(out var category, select: false);
        var panel = Panel(host);
        panel.GetHighscores();
        host.Run(1);
        // IsFetching matters as much as the count: if it stayed true with no request under way,
        // the next fetch would be taken for a doubled call and dropped.
        Assert.Equal((false, 0), (panel.IsFetching, host.Server.CountRequests("/leaderboards/high_score?")));

        HudBench.Find<ScenarioSelectionControl>().SelectCategory(category);
        panel.GetHighscores();
        host.Run(1);
        Assert.Equal(1, host.Server.CountRequests("/leaderboards/high_score?"));
    }

    [Fact]
    public void AFullBoardScrollsAndTheSummaryKeepsItsButtonsInReach()
    {
        using var host = OpenMenu(out _);
        // Ranks run from 1 to the board's full length, with values from 1999 downwards, so no two
        // rows tie.
        var entries = Enumerable.Range(1, ScenarioHighscorePanel.Length);
        host.Server.Answer(
            "/leaderboards/high_score",
            Board(
                myRank: 14,
                [.. entries.Select(rank => Entry(1000 + rank, rank, 2000 - rank, "Robin", "Ashdown"))]
            )
        );
        var run = HudBench.Supervisor;
        HudBench.Start(host, answers: 1);
        run.CompleteStep(true);
        HudBench.Find<ScenarioScoreSummaryPanel>().ShowScoreSummary();
        host.Run(4);

        Assert.Equal(ScenarioHighscorePanel.Length, Rows(Panel(host)).Count);
        // With the list full, the button still has to take the click; the play-again panel showing
        // up proves that it did.
        host.Click("summary.restart");
        host.Run(1);
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PlayAgainPanelName));
    }

    [Fact]
    public void TheHeadingNamesTheBoardShownAndTheNextSummaryKeepsTheChoiceUnderIt()
    {
        using var host = OpenMenu(out _);
        var summary = HudBench.Find<ScenarioScoreSummaryPanel>();
        HudBench.Start(host, answers: 1);
        HudBench.Supervisor.CompleteStep(true);
        summary.ShowScoreSummary();
        host.Run(4);
        Assert.True(host.Sees("Highscores of the whole company"));

        // The button names the board it would switch to, not the one on show, so its text and the
        // heading always name different boards.
        host.Click("Show your shop");
        host.Run(1);
        Assert.True(host.Sees("Highscores of your shop"));
        Assert.False(host.Sees("Highscores of the whole company"));

        host.Click("summary.restart");
        host.Run(1);
        summary.RestartModuleWithCertification();
        host.Run(2);
        HudBench.Supervisor.CompleteStep(true);
        summary.ShowScoreSummary();
        host.Run(4);
        // The second summary belongs to a new run, yet it opens on the shop's board, and the
        // button under it offers the company again.
        Assert.True(host.Sees("Highscores of your shop"));
        Assert.True(host.Sees("Show the whole company"));
    }

    [Fact]
    public void ALessonPlayedApartFromTheSelectedCategoryShowsItsOwnBoardOnItsSummary()
    {
        using var host = OpenMenu(out _);
        var stub = App.Info.Product!.Scenarios.First();
        // Shares only its token with the product's scenario. Its own id of 902 differs from the
        // stub's, so the query shows which of the two is sent.
        var lesson = new Scenario { Id = 902, ScenarioToken = stub.Token };
        lesson.PlayerData.Highscore = 1234;
        host.Server.Answer(
            "/leaderboards/high_score",
            Board(
                myRank: 3,
                Entry(1001, 1, 2000, "Robin", "Ashdown"),
                Entry(1002, 2, 1500, "Mira", "Coldwell")
            )
        );
        HudBench.Start(host, answers: 1, scenario: lesson);
        HudBench.Supervisor.CompleteStep(true);
        HudBench.Find<ScenarioScoreSummaryPanel>().ShowScoreSummary();
        host.Run(4);

        // Takes the latest request, so one made earlier for the selected category cannot be
        // mistaken for the summary's.
        var asked = host.Server.Requests.Last(request => request.Contains("/leaderboards/high_score?"));
        Assert.Contains($"scenario_ids={stub.Id}", asked);
        // Two entries, 2000 and 1500, lie above 1234, which gives place 3. Board reports a value
        // of 1 for the trainee, so 1234 can only come from the lesson's PlayerData.
        Assert.Equal(
            (3, 1234),
            (Panel(host).playerHighscoreContol!.Placement, Panel(host).playerHighscoreContol!.Score)
        );
    }

    [Theory]
    [InlineData(
        "hard_of_hearing",
        "guests_till",
        "Best points of every situation in this category, added up"
    )]
    [InlineData("till_oat_latte", "till_training", "Best points of every lesson in this category, added up")]
    public void ASummaryAddsUpTheBestOfEveryScenarioInTheCategoryOfThePlayedOne(
        string played,
        string categoryId,
        string caption
    )
    {
        // Another page is open: the run was started from a list that is not its category.
        using var host = OpenMenu(out _);
        var catalogue = ScenarioData.Data!;
        var category = catalogue.GetCategory(categoryId)!;
        // Gives the scenarios 100, 200, 300 and so on, so that leaving one out changes the sum;
        // three of them would make 600.
        foreach (var (scenario, index) in category.Scenarios.Select((scenario, index) => (scenario, index)))
            scenario.PlayerData.Highscore = 100 * (index + 1);
        host.Server.Answer("/leaderboards/high_score", Board(myRank: 2));
        HudBench.Start(host, answers: 1, scenario: catalogue.GetScenarioByResourceId(played));
        HudBench.Supervisor.CompleteStep(true);
        HudBench.Find<ScenarioScoreSummaryPanel>().ShowScoreSummary();
        host.Run(4);

        // With a single scenario the sum would equal the best of the played one, and the next
        // check would prove nothing.
        Assert.True(category.Scenarios.Count > 1);
        Assert.Equal(
            category.Scenarios.Sum(scenario => scenario.PlayerData.Highscore),
            Panel(host).playerHighscoreContol!.Score
        );
        Assert.True(host.Sees(caption));
    }

    [Fact]
    public void ABoardThatCouldNotBeLoadedSaysSoAndOnceLoadedEmptyThatNobodyElseIsOnIt()
    {
        const string Unavailable = "The highscores could not be loaded just now.";
        const string NobodyElse = "Nobody else is on this board yet.";
        using var host = OpenMenu(out _);
        host.Server.Break("/leaderboards", Fault.ServerError);
        // Has to be announced before the run: otherwise the logged failure would make the next
        // step throw. It also obliges the test to log one before the host is disposed.
        host.ExpectError("");
        HudBench.Start(host, answers: 1);
        HudBench.Supervisor.CompleteStep(true);
        HudBench.Find<ScenarioScoreSummaryPanel>().ShowScoreSummary();
        host.Run(4);
        Assert.True(host.Sees(Unavailable));
        Assert.False(host.Sees(NobodyElse));

        host.Server.Mend();
        host.Server.Answer("/leaderboards/high_score", Board(myRank: null));
        // Reloads the inactive boards too, so the test need not know which of them is the one on
        // the summary.
        foreach (
            var board in Stage.AllRoots.SelectMany(root =>
                root.GetAllInChildren<ScenarioHighscorePanel>(includeInactive: true)
            )
        )
            board.GetHighscores();
        host.Run(1);
        Assert.False(host.Sees(Unavailable));
        Assert.True(host.Sees(NobodyElse));
        Assert.True(Panel(host).playerHighscoreContol!.SceneObject.IsActiveInHierarchy);
    }

    /// <summary>
    /// Opens the main menu on a host with a practice server and hands out a category with one
    /// scenario whose token is not in the catalogue. Without select, the category exists but no
    /// page is open.
    /// </summary>
    private static TestHost OpenMenu(out ScenarioCategory category, bool select = true)
    {
        var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        category = new ScenarioCategory { Id = 900 };
        category.Scenarios.Add(new Scenario { Id = 901, ScenarioToken = "not_on_the_server" });
        if (select)
            HudBench.Find<ScenarioSelectionControl>().SelectCategory(category);
        // Drops what starting up and selecting have sent, so that a test counts only its own
        // requests.
        host.Server.ForgetRequests();
        return host;
    }

    private static ScenarioHighscorePanel Panel(TestHost host) => HudBench.Find<ScenarioHighscorePanel>();

    /// <summary>
    /// Rows from an earlier fetch can still be among the children after they are destroyed, so they
    /// are left out; the rest come in the order of the list.
    /// </summary>
    private static List<ScenarioHighscoreEntryControl> Rows(ScenarioHighscorePanel panel) =>
        [
            .. panel
                .highscoreList!.Children.Where(row => !row.SceneObject.IsDestroyed)
                .Select(row => row.SceneObject.Require<ScenarioHighscoreEntryControl>()),
        ];

    /// <summary>
    /// One leaderboard entry as JSON. With two dollar signs only doubled braces are filled in, so
    /// single ones stay literal. Names go in as they are and must need no escaping, and the flag is
    /// spelled out because C# would write "True".
    /// </summary>
    private static string Entry(
        int id,
        int rank,
        int value,
        string first,
        string last,
        bool anonymous = false
    ) =>
        $$"""{ "rank": {{rank}}, "value": {{value}}, "user": { "id": {{id}}, "first_name": "{{first}}", "last_name": "{{last}}", "department": "Harbour Street", "anonymous": {{(anonymous ? "true" : "false")}} } }""";

    /// <summary>
    /// A null myRank leaves "my_entry" out altogether, which stands for a trainee whom the backend
    /// has not ranked. Its value is fixed at 1, so that a score taken from it by mistake would
    /// stand out.
    /// </summary>
    private static string Board(int? myRank, params string[] entries) =>
        $$"""{ "entries": [{{string.Join(',', entries)}}]{{(myRank is { } rank ? $$""", "my_entry": { "rank": {{rank}}, "value": 1, "user": { "id": 0 } }""" : "")}} }""";
}
