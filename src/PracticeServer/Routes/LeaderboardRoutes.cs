using System.Globalization;
using PracticeServer.Http;
using PracticeServer.Sample;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>
/// Ranks the people in the caller's part of the company by the sum of their high scores, or by their experience (every
/// point of every run), over the whole course or over the scenarios that the query names by token ("scenario") or by
/// id ("scenario_ids", joined by commas). Only those with points are ranked.
/// </summary>
internal sealed class LeaderboardRoutes(
    Accounts accounts,
    Playthroughs playthroughs,
    Course course,
    SampleCompany sample
)
{
    private const string HighScore = "high_score";
    private const string Experience = "experience";

    public void Map(Router router)
    {
        router.ForUser("GET", "/leaderboards/high_score", (call, me) => Board(call, me, HighScore));
        router.ForUser("GET", "/leaderboards/experience", (call, me) => Board(call, me, Experience));
        router.ForUser(
            "GET",
            "/leaderboards",
            (call, me) => new[] { Board(call, me, HighScore), Board(call, me, Experience) }
        );
    }

    private object Board(Call call, Account me, string category)
    {
        var (ids, tokens) = Selection(call.OptionalText("scenario"), call.OptionalText("scenario_ids"));
        return Board(me, category, call.Text("scope"), call.Number("length"), ids, tokens);
    }

    /// <summary>Null tokens when the query names no scenario. An id that the course lacks selects nothing.</summary>
    private (string[] Ids, HashSet<string>? Tokens) Selection(string? token, string? idList)
    {
        if (string.IsNullOrWhiteSpace(token) && string.IsNullOrWhiteSpace(idList))
            return ([], null);
        var ids = (idList ?? "")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(id =>
                int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw Refusal.Malformed("'scenario_ids' must be whole numbers joined by commas.")
            )
            .ToHashSet();
        var tokens = course
            .Scenarios()
            .Where(scenario => ids.Contains(scenario.Id))
            .Select(scenario => scenario.Token)
            .ToHashSet(StringComparer.Ordinal);
        if (!string.IsNullOrWhiteSpace(token))
            tokens.Add(token.Trim());
        return ([.. ids.Select(id => id.ToString(CultureInfo.InvariantCulture))], tokens);
    }

    private static string UnitOf(Account account, string scope) =>
        scope switch
        {
            "company" => "",
            "country" => account.Country,
            "region" => account.Region,
            "district" => account.District,
            "department" => account.Department,
            _ => throw Refusal.Malformed("There is no such scope."),
        };

    /// <summary>The client shows what it is sent, so anonymity is kept here. User names are never sent.</summary>
    private static Person AsSeenBy(Account me, Account other) =>
        other.Anonymous && other.Id != me.Id
            ? new(0, "Anonymous", "colleague", "", true)
            : new(other.Id, other.FirstName, other.LastName, other.Department, other.Anonymous);

    private object Board(
        Account me,
        string category,
        string scope,
        int length,
        string[] ids,
        HashSet<string>? tokens
    )
    {
        var unit = UnitOf(me, scope);
        var runs = playthroughs
            .Finished()
            .Where(run => tokens is null || tokens.Contains(run.Scenario))
            .ToLookup(run => run.UserId);
        var entries = accounts
            .All()
            .Where(account => UnitOf(account, scope) == unit && runs.Contains(account.Id))
            .Select(account =>
                (
                    Account: account,
                    Points: category == Experience
                        ? runs[account.Id].Sum(run => run.Points)
                        : runs[account.Id]
                            .GroupBy(run => run.Scenario)
                            .Sum(played => (long)Scorecard.Of(played).HighScore)
                )
            )
            // Nobody is ranked for nothing: a total of 0 or less is left off the board and has no place on it.
            .Where(row => row.Points > 0)
            .OrderByDescending(row => row.Points)
            .Select(
                (row, index) =>
                    new Entry(index + 1, int.CreateSaturating(row.Points), AsSeenBy(me, row.Account))
            )
            .ToList();
        return new
        {
            Category = category,
            Scope = scope,
            ScenarioIds = ids,
            sample.ScheduleId,
            TotalEntries = entries.Count,
            Entries = entries.Take(length),
            MyEntry = entries.Find(entry => entry.User.Id == me.Id),
        };
    }

    private sealed record Person(
        int Id,
        string FirstName,
        string LastName,
        string Department,
        bool Anonymous
    );

    private sealed record Entry(int Rank, int Value, Person User);
}
