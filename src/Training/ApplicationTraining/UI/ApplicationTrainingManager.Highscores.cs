using System.Linq;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Engine.Promises;
using Scenarios.Models;
using Training.Scenarios.Offline;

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
                board => callback([.. Ranked(scenarioToken, board).Rows.Select(RowOf)]),
                failure =>
                {
                    ReportFailure(scenarioToken, failure);
                    failed?.Invoke();
                }
            );

    /// <summary>
    /// Hands the trainee's rank and value for the module to the callback, or 999 and 0 without a place: both as the
    /// module's list ranks them, so that the caption never disagrees with the list while a best is unsent.
    /// </summary>
    /// <param name="score">The caller's best score; the device's own best is read where the list reads it.</param>
    public void GetModulePlacement(string scenarioToken, int score, Action<int, int> callback) =>
        RequestLeaderboard(scenarioToken, HighscoreRows)
            .Done(
                board =>
                {
                    var (rows, own) = Ranked(scenarioToken, board);
                    if (own is not null)
                        callback(
                            ScenarioSelection.HighscoreRows.OwnRank(rows, own, board.MyEntry),
                            own.Score
                        );
                    else if (board.MyEntry is { Value: > 0 } sent)
                        callback(sent.Rank, sent.Value);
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

    /// <summary>
    /// The board as every list ranks it, with the trainee's own best of the lesson as this device holds it, which may
    /// be one the backend has not taken yet. Without the lesson in the catalogue, the backend's entry stands for them.
    /// </summary>
    private static (List<ScenarioSelection.HighscoreData> Rows, ScenarioSelection.HighscoreData? Own) Ranked(
        string scenarioToken,
        HighscoreLeaderboard board
    )
    {
        ScenarioSelection.HighscoreData? own = null;
        if (ScenarioData.Data?.GetScenario(scenarioToken) is { } lesson)
            own = new()
            {
                UserId = User.Id,
                Name = NameOf(User.Info),
                Store = User.Info?.Department ?? "",
                Score = lesson.PlayerData.Highscore,
                IsUnsent = PlaythroughCache.Instance.HasUnsentResult([lesson]),
            };
        var rows = ScenarioSelection.HighscoreRows.Rank(
            board.Entries,
            HighscoreRows,
            user => new() { Name = NameOf(user), Store = user.Department },
            own
        );
        return (rows, own);
    }

    private static string NameOf(IUserInfo? user) => $"{user?.FirstName} {user?.LastName}";

    private static HighscoreData RowOf(ScenarioSelection.HighscoreData row) =>
        new()
        {
            UserId = row.UserId,
            Name = row.Name,
            Rank = row.Rank,
            Store = row.Store,
            Score = row.Score,
            IsUnsent = row.IsUnsent,
        };
}
