using System.Text.Json;
using Microsoft.Data.Sqlite;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>Every run that was reported. Scorecards and leaderboards are computed from these.</summary>
internal sealed class Playthroughs(Database data)
{
    public const string Started = "started";
    public const string Updated = "updated";
    public const string Stopped = "stopped";

    /// <summary>What became of a report.</summary>
    public enum Outcome
    {
        Taken,

        /// <summary>The user has no playthrough of that id.</summary>
        Missing,

        /// <summary>The playthrough was stopped with other scores, and keeps them.</summary>
        Final,
    }

    public int Start(int userId, string scenario) =>
        data.Query(
            $"INSERT INTO playthroughs VALUES (NULL, {userId}, {scenario}, {Started}, '[]', {Database.Now}, {Database.Now}) RETURNING id",
            row => row.GetInt32(0)
        )[0];

    /// <summary>The token of the user's playthrough, or null when the user has none of that id.</summary>
    public string? ScenarioOf(int userId, int id) =>
        data.Query(
                $"SELECT scenario FROM playthroughs WHERE id = {id} AND user_id = {userId}",
                row => row.GetString(0)
            )
            .FirstOrDefault();

    /// <summary>
    /// A stopped playthrough is final. The same stop sent again, as a game does that never heard the first answer,
    /// is taken and changes nothing; any other report to it is refused.
    /// </summary>
    public Outcome Report(int userId, int id, string state, IReadOnlyList<Score> scores)
    {
        var outcome = Outcome.Missing;
        // In one transaction, so that two copies of one stop sent at once cannot both find the run open.
        data.Atomically(() =>
        {
            var found = data.Query(
                $"SELECT user_id, scenario, scores, state FROM playthroughs WHERE id = {id} AND user_id = {userId}",
                row => (Run: Read(row), State: row.GetString(3))
            );
            if (found is not [var stored])
                return;
            if (stored.State == Stopped)
            {
                outcome =
                    state == Stopped && stored.Run.CountsAs(new(userId, stored.Run.Scenario, scores))
                        ? Outcome.Taken
                        : Outcome.Final;
                return;
            }
            data.Run(
                $"""
                UPDATE playthroughs
                SET state = {state}, scores = {JsonSerializer.Serialize(
                    scores,
                    Call.Json
                )}, updated_at = {Database.Now}
                WHERE id = {id}
                """
            );
            outcome = Outcome.Taken;
        });
        return outcome;
    }

    /// <summary>The finished runs of one user, or of all.</summary>
    public List<FinishedRun> Finished(int? userId = null) =>
        data.Query(
            $"SELECT user_id, scenario, scores FROM playthroughs WHERE state = {Stopped} AND user_id = coalesce({userId}, user_id)",
            Read
        );

    private static FinishedRun Read(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), Call.Parse<Score[]>(row.GetString(2)));
}
