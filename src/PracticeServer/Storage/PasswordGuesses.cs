using System.Collections.Concurrent;
using System.Globalization;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>
/// Counts wrong passwords for each user name, at every door that takes one, so that a name cannot be guessed at
/// without end: after a few wrong ones it is refused for a while, and the right one starts the count again.
/// Kept in memory, as the codes' guesses are.
/// </summary>
internal sealed class PasswordGuesses(TimeProvider clock)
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
        var count = counts.GetOrAdd(UserNames.Fold(username), _ => new());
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
        );
    }

    private sealed class Count
    {
        public int Wrong { get; set; }
        public DateTimeOffset LastWrong { get; set; }
    }
}
