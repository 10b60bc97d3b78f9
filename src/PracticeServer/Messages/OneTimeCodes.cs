using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using PracticeServer.Http;

namespace PracticeServer.Messages;

/// <summary>
/// Codes that prove a trainee holds a phone or a mailbox. Only their hashes are kept, in memory, so a restart
/// voids them; each is used once, lives ten minutes and allows a few wrong guesses, and an address is sent
/// only a few codes a quarter of an hour.
/// </summary>
internal sealed class OneTimeCodes(TimeProvider clock)
{
    public const int MaxWrongGuesses = 5;
    public const int MaxSendsPerWindow = 5;

    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan SendWindow = TimeSpan.FromMinutes(15);

    private readonly ConcurrentDictionary<(string Purpose, string Address), Pending> pending = new();
    private readonly ConcurrentDictionary<(string Purpose, string Address), Queue<DateTimeOffset>> sends =
        new();

    /// <summary>A new code for the address, which voids the one before it. The payload comes back with a right guess.</summary>
    public string Issue(string purpose, string address, object? payload = null, int digits = 6)
    {
        var now = clock.GetUtcNow();
        var history = sends.GetOrAdd((purpose, address), _ => new());
        lock (history)
        {
            while (history.TryPeek(out var first) && now - first > SendWindow)
                history.Dequeue();
            if (history.Count >= MaxSendsPerWindow)
                throw new Refusal(
                    429,
                    "too_many_codes",
                    "Too many codes were asked for; wait a few minutes."
                );
            history.Enqueue(now);
        }
        var code = RandomNumberGenerator
            .GetInt32((int)Math.Pow(10, digits))
            .ToString(new string('0', digits), CultureInfo.InvariantCulture);
        pending[(purpose, address)] = new(Secrets.HashToken(code), now + Lifetime, payload);
        return code;
    }

    /// <summary>Takes the code if it is right, and refuses with the reason otherwise.</summary>
    public object? Redeem(string purpose, string address, string? code)
    {
        // Nothing typed is no guess at the code, nor is a text longer than any code.
        if (string.IsNullOrWhiteSpace(code) || !FieldLimits.Fits(code, FieldLimits.Code))
            throw NotValid();
        var key = (purpose, address);
        if (!pending.TryGetValue(key, out var entry))
            throw NotValid();
        lock (entry)
        {
            if (clock.GetUtcNow() > entry.Expires)
            {
                pending.TryRemove(new(key, entry));
                throw Expired();
            }
            if (!Secrets.AreEqual(Secrets.HashToken(code), entry.Hash))
                throw CountWrongGuess(key, entry) ? TooManyAttempts() : NotValid();
            return Take(key, entry);
        }
    }

    /// <summary>
    /// As <see cref="Redeem"/>, for a form that sends the code alone: the address whose code it is comes back with
    /// the payload. As a wrong guess could have been meant for any address, it counts against every pending code
    /// of the purpose.
    /// </summary>
    public (string Address, object? Payload) RedeemUnnamed(string purpose, string? code)
    {
        if (string.IsNullOrWhiteSpace(code) || !FieldLimits.Fits(code, FieldLimits.Code))
            throw NotValid();
        var hash = Secrets.HashToken(code);
        var ofPurpose = pending.Where(entry => entry.Key.Purpose == purpose).ToList();
        foreach (var (key, entry) in ofPurpose)
        {
            if (!Secrets.AreEqual(hash, entry.Hash))
                continue;
            lock (entry)
            {
                if (clock.GetUtcNow() > entry.Expires)
                {
                    pending.TryRemove(new(key, entry));
                    throw Expired();
                }
                return (key.Address, Take(key, entry));
            }
        }
        var isAnySpent = false;
        foreach (var (key, entry) in ofPurpose)
        {
            lock (entry)
            {
                // An expired code is spent already, and not by this guess.
                if (clock.GetUtcNow() > entry.Expires)
                    pending.TryRemove(new(key, entry));
                else
                    isAnySpent |= CountWrongGuess(key, entry);
            }
        }
        throw isAnySpent ? TooManyAttempts() : NotValid();
    }

    /// <summary>True when the guess was one too many and the code is spent.</summary>
    private bool CountWrongGuess((string, string) key, Pending entry)
    {
        if (++entry.WrongGuesses < MaxWrongGuesses)
            return false;
        pending.TryRemove(new(key, entry));
        return true;
    }

    // Removed only if it is still this entry: a guess that raced a new code must not void that one.
    private object? Take((string, string) key, Pending entry) =>
        pending.TryRemove(new(key, entry)) ? entry.Payload : throw NotValid();

    private static Refusal Expired() => new(400, "code_expired", "The code has expired; ask for a new one.");

    private static Refusal TooManyAttempts() =>
        new(400, "too_many_attempts", "The code was guessed wrong too often.");

    private static Refusal NotValid() => new(400, "code_not_valid", "The code is wrong or was used already.");

    private sealed class Pending(string hash, DateTimeOffset expires, object? payload)
    {
        public string Hash => hash;
        public DateTimeOffset Expires => expires;
        public object? Payload => payload;
        public int WrongGuesses { get; set; }
    }
}
