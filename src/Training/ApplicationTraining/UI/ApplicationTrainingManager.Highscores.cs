using System.Linq;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Engine.Promises;

namespace ApplicationTraining.UI;

public sealed partial class ApplicationTrainingManager
{
    /// <summary>Rows of a module's high-score list.</summary>
    public const int HighscoreRows = 10;

    /// <summary>The rank given to a trainee who has no entry for the module.</summary>
    public const int NoPlacement = 999;

    private const int LeaderboardSeconds = 15;

    /// <summary>
    /// Hands the company's best ten of the module's scenario to the callback. A failed request calls nothing back
    /// but <paramref name="failed"/>, so that a list can say it could not be loaded rather than that it is empty.
    /// </summary>
    public void GetHighscores(
        string scenarioToken,
        Action<List<HighscoreData>> callback,
        Action? failed = null
    ) =>
        RequestLeaderboard(scenarioToken, HighscoreRows)
            .Done(
                board => callback([.. board.Entries.Take(HighscoreRows).Select(RowOf)]),
                failure =>
                {
                    ReportFailure(scenarioToken, failure);
                    failed?.Invoke();
                }
            );

    /// <summary>Hands the trainee's rank and value for the module to the callback, or 999 and 0 without an entry.</summary>
    /// <param name="score">The caller's best score; the leaderboard answers for itself, so it changes nothing.</param>
    public void GetModulePlacement(string scenarioToken, int score, Action<int, int> callback) =>
        RequestLeaderboard(scenarioToken, 0)
            .Done(
                board =>
                {
                    if (board.MyEntry is { } own)
                        callback(own.Rank, own.Value);
                    else
                        callback(NoPlacement, 0);
                },
                failure => ReportFailure(scenarioToken, failure)
            );

    // The list on screen stays as it is; a lost connection is no fault of the game.
    private static void ReportFailure(string scenarioToken, Exception failure) =>
        PlatformLog.Warning(
            $"The high scores of \"{scenarioToken}\" could not be fetched: {failure.Message}"
        );

    private static Promise<HighscoreLeaderboard> RequestLeaderboard(string scenarioToken, int limit) =>
        API.Request(
                new RequestLeaderboardsHighscore
                {
                    Scope = LeaderboardScope.Company,
                    Limit = limit,
                    Scenario = scenarioToken,
                },
                LeaderboardSeconds
            )
            .Then(answer => answer.Response);

    private static HighscoreData RowOf(LeaderboardUserEntry entry) =>
        new()
        {
            UserId = entry.User.Id,
            Name = $"{entry.User.FirstName} {entry.User.LastName}",
            Rank = entry.Rank,
            Store = entry.User.Department,
            Score = entry.Value,
        };
}
