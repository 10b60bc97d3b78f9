using System.Text.Json;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>Every run that was reported. Scorecards and leaderboards are computed from these.</summary>
internal sealed class Playthroughs(Database data)
{
    public const string Started = "started";
    public const string Updated = "updated";
    public const string Stopped = "stopped";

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

    /// <summary>False when the user has no such playthrough, or when a late update would reopen a stopped one.</summary>
    public bool TryReport(int userId, int id, string state, IReadOnlyList<Score> scores) =>
        data.Run(
            $"""
            UPDATE playthroughs
            SET state = {state}, scores = {JsonSerializer.Serialize(
                scores,
                Call.Json
            )}, updated_at = {Database.Now}
            WHERE id = {id} AND user_id = {userId} AND (state <> {Stopped} OR {state} = {Stopped})
            """
        ) > 0;

    /// <summary>The finished runs of one user, or of all.</summary>
    public List<FinishedRun> Finished(int? userId = null) =>
        data.Query(
            $"SELECT user_id, scenario, scores FROM playthroughs WHERE state = {Stopped} AND user_id = coalesce({userId}, user_id)",
            row => new FinishedRun(row.GetInt32(0), row.GetString(1), Call.Parse<Score[]>(row.GetString(2)))
        );
}
