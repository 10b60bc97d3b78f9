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
        var key = (purpose, address);
        if (!pending.TryGetValue(key, out var entry))
            throw NotValid();
        lock (entry)
        {
            if (clock.GetUtcNow() > entry.Expires)
            {
                pending.TryRemove(key, out _);
                throw new Refusal(400, "code_expired", "The code has expired; ask for a new one.");
            }
            if (!Secrets.AreEqual(Secrets.HashToken(code ?? ""), entry.Hash))
            {
                if (++entry.WrongGuesses >= MaxWrongGuesses)
                {
                    pending.TryRemove(key, out _);
                    throw new Refusal(400, "too_many_attempts", "The code was guessed wrong too often.");
                }
                throw NotValid();
            }
            // Removed only if it is still this entry: a guess that raced a new code must not void that one.
            return pending.TryRemove(new(key, entry)) ? entry.Payload : throw NotValid();
        }
    }

    /// <summary>The address whose pending code this is, for a form that sends the code alone.</summary>
    public string? AddressOf(string purpose, string? code)
    {
        var hash = Secrets.HashToken(code ?? "");
        return pending
            .Where(entry => entry.Key.Purpose == purpose && Secrets.AreEqual(hash, entry.Value.Hash))
            .Select(entry => entry.Key.Address)
            .FirstOrDefault();
    }

    private static Refusal NotValid() => new(400, "code_not_valid", "The code is wrong or was used already.");

    private sealed class Pending(string hash, DateTimeOffset expires, object? payload)
    {
        public string Hash => hash;
        public DateTimeOffset Expires => expires;
        public object? Payload => payload;
        public int WrongGuesses { get; set; }
    }
}
