using System.Globalization;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>
/// Counts wrong passwords for each user name, at every door that takes one, so that a name cannot be guessed at
/// without end: after a few wrong ones it is refused for a while, and the right one starts the count again.
/// Each device that proved the account earlier has a count of its own, apart from the count of the tries without
/// such proof, so that a guesser elsewhere never keeps that device out. Kept in the database, so that a restart
/// gives no guesser fresh tries.
/// </summary>
internal sealed class PasswordGuesses(Database data, TimeProvider clock, int maxNames)
{
    public const int MaxWrongGuesses = 5;
    public const string TooManyStatus = "too_many_attempts";

    /// <summary>The count of the tries that carry no proof of the account.</summary>
    public const string WithoutProof = "";

    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Takes one guess for the name at <paramref name="slot"/>, counted as wrong until <see cref="Right"/> says
    /// otherwise, so that guesses sent side by side cannot all pass before the first is counted. Refuses while that
    /// count is paused.
    /// </summary>
    public void Take(string username, string slot)
    {
        var name = UserNames.Fold(username);
        data.Atomically(() =>
        {
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            var found = data.Query(
                $"SELECT wrong, last_wrong FROM password_guesses WHERE name = {name} AND proof = {slot}",
                row => (Wrong: row.GetInt32(0), LastWrong: row.GetInt64(1))
            );
            var wrong =
                found is [var count] && now - count.LastWrong < Pause.TotalMilliseconds ? count.Wrong : 0;
            if (wrong >= MaxWrongGuesses)
                throw TooMany(TimeSpan.FromMilliseconds(found[0].LastWrong + Pause.TotalMilliseconds - now));
            if (found is [])
                MakeRoom(now);
            data.Run($"INSERT OR REPLACE INTO password_guesses VALUES ({name}, {slot}, {wrong + 1}, {now})");
        });
    }

    public void Right(string username, string slot) =>
        data.Run($"DELETE FROM password_guesses WHERE name = {UserNames.Fold(username)} AND proof = {slot}");

    /// <summary>Ends every count and pause for the name, for its owner has proved the account.</summary>
    public void Forget(string username) =>
        data.Run($"DELETE FROM password_guesses WHERE name = {UserNames.Fold(username)}");

    /// <summary>
    /// Forgets the counts whose last wrong guess is a pause ago, which count for nothing any more, and, while the
    /// table is still full, the tenth guessed at longest ago. Paused counts go last, so that guesses at many new
    /// names cannot end a pause early.
    /// </summary>
    private void MakeRoom(long now)
    {
        var stale = now - (long)Pause.TotalMilliseconds;
        data.Run($"DELETE FROM password_guesses WHERE last_wrong <= {stale}");
        if (data.Query($"SELECT COUNT(*) FROM password_guesses", row => row.GetInt32(0))[0] < maxNames)
            return;
        data.Run(
            $"""
            DELETE FROM password_guesses WHERE rowid IN (
                SELECT rowid FROM password_guesses ORDER BY wrong >= {MaxWrongGuesses}, last_wrong
                LIMIT {Math.Max(1, maxNames / 10)})
            """
        );
    }

    private static Refusal TooMany(TimeSpan wait)
    {
        var minutes = Math.Max(1, (int)Math.Ceiling(wait.TotalMinutes));
        var unit = minutes == 1 ? "minute" : "minutes";
        return new(
            429,
            TooManyStatus,
            string.Create(
                CultureInfo.InvariantCulture,
                $"Too many wrong passwords were tried for this user name. Wait {minutes} {unit}, then try again."
            )
        )
        {
            RetryAfter = wait,
        };
    }
}
