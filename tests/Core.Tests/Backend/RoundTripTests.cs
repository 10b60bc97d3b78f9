/*
 * Plays one scenario online, starts the server again, restarts the game and signs in anew, then
 * reads back what was stored. Variables, the score card and the leaderboard must come from what
 * the server kept, since the restarted game has to load them again.
 */
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;

namespace Core.Tests.Backend;

public sealed class RoundTripTests
{
    [Fact]
    public void ProgressSurvivesARestartOfGameAndServer()
    {
        using var host = TestHost.Online();
        Assert.Equal("Alex", host.SignIn().FirstName);
        Assert.Equal("Dunmarrow", App.Info.Company?.Name);
        User.Variables!.Schedule.SetInt("NumPlaythroughs", 1);
        User.Variables.Global.Set("Favourites", new[] { 1, 2, 3 });
        host.Await(Playthrough.Start("morning_rush"));
        PlaythroughScore score = new()
        {
            ScoreCategory = "score",
            // More than careful play earns, and within what the server takes for a shift.
            Total = 1500,
            Max = 1500,
            AffectsHighScore = true,
            AffectsPercentage = true,
        };
        host.Await(Playthrough.Stop([score]));
        // The variable changes above are not awaited, so time must pass for them to be sent before
        // the restart.
        host.Run(2);

        host.Server.Start();
        host.Restart();
        host.SignIn();

        Assert.Equal(1, User.Variables.Schedule.GetInt("NumPlaythroughs"));
        Assert.Equal([1, 2, 3], User.Variables.Global.Get<List<int>>("Favourites"));
        var card = host.Await(API.Request(new UserStateRequest())).Response.Scenarios["morning_rush"];
        // One play with 1500 of 1500 points gives 100 percent.
        Assert.Equal((1, 1500, 100), (card.PlayCount, card.HighScore, card.Percentage));
        var board = host.Await(
            API.Request(new RequestLeaderboardsHighscore { Scope = LeaderboardScope.Region, Limit = 3 })
        ).Response;
        // The limit of 3 cuts the list before the player's rank of 4, so only MyEntry carries that
        // result.
        Assert.Equal((LeaderboardScope.Region, 3), (board.Scope, board.Entries.Length));
        // Colleagues who have played the step scenarios too are ahead on the board of all scenarios.
        Assert.Equal((4, 1500), (board.MyEntry?.Rank, board.MyEntry?.Value));
    }
}
