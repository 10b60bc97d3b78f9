using System.Collections.Concurrent;
using System.Globalization;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>
/// Counts wrong passwords for each user name, at every door that takes one, so that a name cannot be guessed at
/// without end: after a few wrong ones it is refused for a while, and the right one starts the count again.
/// Kept in memory, as the codes' guesses are.
/// </summary>
internal sealed class PasswordGuesses(TimeProvider clock, int maxNames)
{
    public const int MaxWrongGuesses = 5;
    public const string TooManyStatus = "too_many_attempts";

    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<string, Count> counts = new();

    /// <summary>
    /// Takes one guess for the name, counted as wrong until <see cref="Right"/> says otherwise, so that guesses
    /// sent side by side cannot all pass before the first is counted. Refuses while the name is paused.
    /// </summary>
    public void Take(string username)
    {
        var name = UserNames.Fold(username);
        if (!counts.ContainsKey(name) && counts.Count >= maxNames)
            MakeRoom();
        var count = counts.GetOrAdd(name, _ => new());
        lock (count)
        {
            var now = clock.GetUtcNow();
            if (now - count.LastWrong >= Pause)
                count.Wrong = 0;
            if (count.Wrong >= MaxWrongGuesses)
                throw TooMany(count.LastWrong + Pause - now);
            count.Wrong++;
            count.LastWrong = now;
        }
    }

    public void Right(string username)
    {
        if (counts.TryGetValue(UserNames.Fold(username), out var count))
            lock (count)
                count.Wrong = 0;
    }

    /// <summary>
    /// Forgets the names whose last wrong guess is a pause ago, which count for nothing any more, and, while that
    /// is not a tenth of the table, those guessed at longest ago. Paused names go last, so that guesses at many new
    /// names cannot end a pause early.
    /// </summary>
    private void MakeRoom()
    {
        var now = clock.GetUtcNow();
        var byAge = counts
            .Select(entry =>
            {
                lock (entry.Value)
                    return (
                        entry.Key,
                        entry.Value.LastWrong,
                        IsPaused: entry.Value.Wrong >= MaxWrongGuesses && now - entry.Value.LastWrong < Pause
                    );
            })
            .OrderBy(entry => entry.IsPaused)
            .ThenBy(entry => entry.LastWrong)
            .ToList();
        var stale = byAge.TakeWhile(entry => now - entry.LastWrong >= Pause).Count();
        foreach (var (name, _, _) in byAge.Take(Math.Max(stale, Math.Max(1, maxNames / 10))))
            counts.TryRemove(name, out _);
    }

    /// <summary>Ends the count and any pause for the name, for its owner has proved the account.</summary>
    public void Forget(string username) => counts.TryRemove(UserNames.Fold(username), out _);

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

    private sealed class Count
    {
        public int Wrong { get; set; }
        public DateTimeOffset LastWrong { get; set; }
    }
}
