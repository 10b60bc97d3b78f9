/*
 * Checks the high score list of a till training module, and the trainee's placement on it, against
 * a test server that answers or fails as told. The list tests drive a panel that fetches entries
 * and fills its container with rows made from a template, then read those rows back. The placement
 * and failure tests call the manager directly and collect what it passes to callbacks. The host is
 * signed in and the server's answer or fault set before anything is asked for.
 */
using System.Linq;
using ApplicationTraining.UI;
using Core;
using Engine.Imaging;
using Scenarios.Models;

namespace Training.Tests.TillTraining;

public sealed class HighscoreTests
{
    [Fact]
    public void TheListHoldsTheBestTenWithMedalsAndMarksTheTraineesOwnRow()
    {
        using var host = TestHost.Online();
        host.SignIn();
        // There are more entries than the ten that fit, and rank 4 is the signed-in trainee. The
        // rest get ids of 100 + rank, so rank 5 is user 105.
        var entries = Enumerable.Range(1, 25).Select(rank => Entry(rank, rank == 4 ? User.Id : 100 + rank));
        host.Server.Answer(
            "/leaderboards/high_score",
            $$"""{ "entries": [{{string.Join(',', entries)}}] }"""
        );
        var template = new SceneObject("Row").With(Row());
        var container = new SceneObject("Rows");
        host.Add(
            new SceneObject("Highscores").With(
                new AppTrainingHighscoresPanel { rowTemplate = template, container = container },
                container
            )
        );
        var panel = Stage.FindAll<AppTrainingHighscoresPanel>()[0];

        panel.ShowHighscoresFor("till_basics");
        host.Step(3);
        // Asking for the same module again has to replace the rows. If the second answer were
        // added to the first, the container would hold twenty.
        panel.ShowHighscoresFor("till_basics");
        host.Step(3);

        var shown = container
            .Transform.Children.Select(child =>
                child.SceneObject.Require<ApplicationTrainingHighscoreEntry>()
            )
            .ToList();
        Assert.Equal(10, shown.Count);
        Assert.Equal([true, true, true, false], shown.Take(4).Select(row => row.ShowSprite));
        Assert.Equal(["gold", "silver", "bronze"], shown.Take(3).Select(row => row.Sprite!.Name));
        Assert.Equal((null, "4.", "10."), (shown[0].Position, shown[3].Position, shown[9].Position));
        Assert.Equal(
            ("Ann Smith1", "Bar 1", "901"),
            (shown[0].PlayerName, shown[0].Department, shown[0].Score)
        );
        Assert.Equal(Color.Clear, shown[0].BackgroundColor);
        // Index 3 is rank 4, the trainee's own row, which is tinted, while index 0 keeps the
        // template's clear background. The last argument compares to three decimals.
        Assert.Equal(0.1f, shown[3].BackgroundColor.A, 3);
        Assert.All(shown, row => Assert.Equal(0, row.Data!.Level));
        Assert.Contains(
            "scenario=till_basics",
            host.Server.Requests.Last(request => request.Contains("high_score"))
        );
    }

    [Fact]
    public void TheListRanksAsEveryBoardDoesAndShowsAHiddenTraineeAsColleaguesSeeThem()
    {
        using var host = TestHost.Online();
        host.SignIn();
        User.RecordAnonymity(true);
        // The ranks sent are 1, 1, 2 and 3, but the list works them out again from the values: the
        // entry of 0 is dropped, 901 leads, and the two scores of 500 share place 2.
        host.Server.Answer(
            "/leaderboards/high_score",
            $$"""{ "entries": [{{Entry(1, User.Id)}}, {{Entry(1, 101, value: 0)}}, {{Entry(2, 102, value: 500)}}, {{Entry(
                3,
                103,
                value: 500
            )}}] }"""
        );
        var panel = Panel(host, out var container);

        panel.ShowHighscoresFor("till_basics");
        host.RunUntil(() => panel.HasLoaded);
        host.Step(1);

        var shown = container
            .Transform.Children.Select(child =>
                child.SceneObject.Require<ApplicationTrainingHighscoreEntry>()
            )
            .Select(row => (row.Data!.Rank, row.PlayerName, row.Score));
        Assert.Equal(
            [(1, "Anonymous colleague", "901"), (2, "Ann Smith2", "500"), (2, "Ann Smith3", "500")],
            shown
        );
    }

    [Fact]
    public void AListThatComesAfterTheOneAskedForLaterIsNotShown()
    {
        using var host = TestHost.Online();
        host.SignIn();
        host.Server.Answer("/leaderboards/high_score", $$"""{ "entries": [{{Entry(1, 101)}}] }""");
        // The fault matches the query for till_refund alone, so the later request for till_basics
        // can overtake it.
        host.Server.Break("scenario=till_refund", Fault.Slow);
        var panel = Panel(host, out var container);

        panel.ShowHighscoresFor("till_refund");
        // The first request must have reached the server before the second is made, or there would
        // be no late answer to ignore.
        host.RunUntil(() => host.Server.CountRequests("scenario=till_refund") == 1);
        panel.ShowHighscoresFor("till_basics");
        host.RunUntil(() => panel.HasLoaded);
        host.Server.Mend();
        host.Step(3);

        var row = Assert.Single(container.Transform.Children).SceneObject;
        Assert.Equal("Ann Smith1", row.Require<ApplicationTrainingHighscoreEntry>().PlayerName);
        Assert.False(panel.CouldNotLoad);
    }

    /// <summary>
    /// The backend's entries are 802, 703 and the trainee's sent best of 300 at rank 3; the device holds the
    /// trainee's best as given, which may be one the backend has not taken yet.
    /// </summary>
    [Theory]
    [InlineData(300, 3, 300)]
    [InlineData(750, 2, 750)]
    [InlineData(703, 2, 703)]
    [InlineData(0, 999, 0)]
    public void ThePlacementFollowsTheListOfTheModule(int best, int rank, int value)
    {
        using var host = TestHost.Online();
        host.SignIn();
        host.Server.Answer(
            "/leaderboards/high_score",
            $$"""{ "entries": [{{Entry(2, 102)}}, {{Entry(3, 103)}}, {{Entry(
                3,
                User.Id,
                value: 300
            )}}], "my_entry": { "rank": 3, "value": 300 } }"""
        );
        // A best of 750 beats 703 but not 802, which gives place 2; 703 ties with the entry of 703
        // and shares place 2; 300 stays third. With 0 there is nothing to place, so 999 and 0 come
        // back although the backend reports rank 3.
        ScenarioData.Data!.GetScenario("till_oat_latte")!.PlayerData.Highscore = best;
        var manager = host.Add(new ApplicationTrainingManager());
        (int Rank, int Value)? placement = null;
        List<HighscoreData>? rows = null;

        manager.GetModulePlacement("till_oat_latte", best, (r, v) => placement = (r, v));
        manager.GetHighscores("till_oat_latte", shown => rows = shown);
        host.RunUntil(() => placement is not null && rows is not null, seconds: 5);

        Assert.Equal((rank, value), placement);
        // List and placement must agree on the trainee's rank and score. A list without a row of
        // their own passes too.
        if (rows!.Find(row => row.UserId == User.Id) is { } own)
            Assert.Equal((own.Rank, own.Score), placement);
    }

    [Fact]
    public void WithoutThePlaceOnTheBoardThePlacementIs999()
    {
        using var host = TestHost.Online();
        host.SignIn();
        host.Server.Answer("/leaderboards/high_score", """{ "entries": [] }""");
        (int Rank, int Value)? placement = null;

        // The answer holds neither entries nor a my_entry, so the 12345 passed in does not earn a
        // place by itself.
        host.Add(new ApplicationTrainingManager())
            .GetModulePlacement("no_such_lesson", 12345, (r, v) => placement = (r, v));
        host.RunUntil(() => placement is not null, seconds: 5);

        Assert.Equal((999, 0), placement);
    }

    [Fact]
    public void AFailedRequestLeavesTheRowsAsTheyAre()
    {
        using var host = TestHost.Online();
        host.SignIn();
        host.Server.Break("/leaderboards/high_score", Fault.ServerError);
        var called = false;

        // On a server error the callback is not called at all, not even with an empty list, so the
        // caller's rows stay. The log is where the failure shows.
        host.Add(new ApplicationTrainingManager()).GetHighscores("till_basics", _ => called = true);
        host.Step(5);

        Assert.False(called);
        Assert.True(
            host.HasLogged("The high scores of \"till_basics\" could not be fetched", LogKind.Warning)
        );
    }

    private static AppTrainingHighscoresPanel Panel(TestHost host, out SceneObject container)
    {
        container = new SceneObject("Rows");
        var panel = new AppTrainingHighscoresPanel
        {
            rowTemplate = new SceneObject("Row").With(Row()),
            container = container,
        };
        host.Add(new SceneObject("Highscores").With(panel, container));
        return panel;
    }

    private static ApplicationTrainingHighscoreEntry Row() =>
        new()
        {
            goldMedal = Medal("gold"),
            silverMedal = Medal("silver"),
            bronzeMedal = Medal("bronze"),
            normalBackgroundColor = Color.Clear,
        };

    private static Sprite Medal(string name) => new(new Texture2D(1, 1)) { Name = name };

    /// <summary>
    /// The default value falls by 99 a rank: 901 for rank 1, 703 for rank 3, 10 for rank 10. Name
    /// and department carry the rank given here, so a row can be traced to its entry even when the
    /// list numbers it anew.
    /// </summary>
    private static string Entry(int rank, int userId, int? value = null) =>
        $$"""{ "rank": {{rank}}, "value": {{value ?? 1000 - 99 * rank}}, "user": { "id": {{userId}}, "first_name": "Ann", "last_name": "Smith{{rank}}", "department": "Bar {{rank}}" } }""";
}
