using System.Linq;
using Core;
using Core.Backend.Api.Model;

namespace ScenarioSelection;

/// <summary>
/// Turns what a backend sends for a high-score board, and the trainee's own total as this device adds it up, into
/// the rows that a list shows. Every board goes by this one rule, so that the same people stand in the same order, at
/// the same places and under the same names on each, whatever a backend sends.
/// </summary>
public static class HighscoreRows
{
    /// <summary>The rank of a trainee who has no place on the board.</summary>
    public const int Unranked = 999;

    /// <summary>The name that colleagues read for a player who hides theirs.</summary>
    public const string AnonymousToken = "leaderboard.anonymous";

    /// <summary>Stands for the shop on the trainee's own row while their name is hidden.</summary>
    public const string YouToken = "leaderboard.you";

    /// <summary>
    /// The rows to list, best first, at most <paramref name="length"/> of them. Nobody stands at a total of 0 or
    /// less, as nobody is ranked for nothing. The trainee's <paramref name="own"/> row, when a board has one, stands
    /// in place of the backend's entry for them and by its own value, which may hold a best the backend has not taken
    /// yet. Equal values share the best place among them, and the next value takes the place after all of them
    /// (1, 1, 3). A colleague who hides their name is listed as such, without a shop.
    /// </summary>
    public static List<HighscoreData> Rank(
        IEnumerable<LeaderboardUserEntry> entries,
        int length,
        Func<UserInfo, HighscoreData> rowOf,
        HighscoreData? own = null
    )
    {
        var rows = entries
            .Take(length)
            .Where(entry => entry.Value > 0 && (own is null || entry.User.Id != own.UserId))
            .Select(entry => Listed(entry, rowOf))
            .ToList();
        if (own is { Score: > 0 })
            rows.Add(own);
        // Stable, so that equal values keep the backend's order and the trainee follows those they tie with.
        rows = [.. rows.OrderByDescending(row => row.Score).Take(length)];
        for (var index = 0; index < rows.Count; index++)
            rows[index].Rank =
                index > 0 && rows[index].Score == rows[index - 1].Score ? rows[index - 1].Rank : index + 1;
        return rows;
    }

    /// <summary>
    /// The trainee's place: that of their listed row; below the list, the backend's, though never above the rows
    /// that outscore the total shown; and none for a total of 0 or when the backend has no entry for them.
    /// </summary>
    public static int OwnRank(
        IReadOnlyList<HighscoreData> rows,
        HighscoreData own,
        LeaderboardUserEntry? sent
    )
    {
        if (own.Score <= 0)
            return Unranked;
        if (rows.FirstOrDefault(row => ReferenceEquals(row, own)) is { } listed)
            return listed.Rank;
        if (sent is null)
            return Unranked;
        return int.Max(sent.Rank, 1 + rows.Count(row => row.Score > own.Score));
    }

    /// <summary>
    /// The name and shop that a row shows: the trainee's own, while they hide their name, reads as colleagues see it,
    /// with a word that it is theirs in place of the shop.
    /// </summary>
    public static (string Name, string Store) AsShown(int userId, string? name, string? store) =>
        userId == User.Id && User.Info is { IsAnonymous: true }
            ? (Texts.Get(AnonymousToken), Texts.Get(YouToken))
            : (name ?? "", store ?? "");

    private static HighscoreData Listed(LeaderboardUserEntry entry, Func<UserInfo, HighscoreData> rowOf)
    {
        var row = rowOf(entry.User);
        row.UserId = entry.User.Id;
        row.Score = entry.Value;
        // A backend may send the name of a colleague who hides it, or a name of its own for them: neither is shown.
        if (entry.User.IsAnonymous && entry.User.Id != User.Id)
            (row.Name, row.Store) = (Texts.Get(AnonymousToken), "");
        return row;
    }
}
