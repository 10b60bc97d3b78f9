using Engine.Promises;

namespace Core;

/// <summary>The text table: every text that a player sees, by token and language, both ignoring case.</summary>
[ResourceConsumer("F1620712-4EF4-459A-A8B1-F080F39C75A9")]
public static partial class Texts
{
    private static readonly List<LocalizedStringPromise> PendingTokenPromises = [];
    private static readonly List<Promise> PendingInitializationPromises = [];
    private static TextsContainer? table;

    static Texts() =>
        ProcessState.OnReset(() =>
        {
            table = null;
            PendingTokenPromises.Clear();
            PendingInitializationPromises.Clear();
        });

    public static bool IsReady => table is not null;

    public static Promise Loaded
    {
        get
        {
            if (IsReady)
                return Promise.Resolved();
            var promise = new Promise();
            PendingInitializationPromises.Add(promise);
            return promise;
        }
    }

    /// <summary>The languages that have been looked up so far.</summary>
    public static IEnumerable<string> AvailableLanguages => table?.Languages ?? [];

    /// <summary>The text, or after an error in the log the token itself.</summary>
    public static string Get(string? localizationToken, string? language = null) =>
        TryGet(localizationToken, out var text, language) ? text : localizationToken ?? "";

    /// <summary>Looks in the language, the current one unless given, and then in the fallback language. A miss is logged.</summary>
    public static bool TryGet(string? localizationToken, out string result, string? language = null)
    {
        if (table is not null)
            return table.TryGetLocalized(localizationToken, out result, language);

        PlatformLog.Error(
            Log.Method(typeof(Texts), nameof(TryGet), localizationToken)
                .Error($"{nameof(Texts)} not loaded yet.")
        );
        result = "";
        return false;
    }

    /// <summary>Whether <see cref="Get"/> would find the token, for callers to whom a miss is no error.</summary>
    public static bool Contains(string localizationToken) => table?.Contains(localizationToken) ?? false;

    /// <summary>Waits for the table. Rejects with <see cref="TokenNotFoundException"/>.</summary>
    public static Promise<string> GetEventually(string? localizationToken, string? language = null)
    {
        if (string.IsNullOrEmpty(localizationToken))
            return Promise<string>.Rejected(
                new ArgumentOutOfRangeException(nameof(localizationToken), "cannot be null or empty")
            );
        if (PendingTokenPromises.Find(other => other.IsFor(localizationToken, language)) is { } pending)
            return pending;

        var promise = new LocalizedStringPromise(localizationToken, language);
        if (IsReady)
            promise.TryResolve();
        else
            PendingTokenPromises.Add(promise);
        return promise;
    }

    [ResourceDependency("Texts", AccessMoment.BeforeLogin, isOptional: false, isConfigurable: false)]
    public static Promise HandleTextsReady(string textsData)
    {
        table = new TextsContainer(textsData);

        Promise[] waiting = [.. PendingInitializationPromises];
        LocalizedStringPromise[] lookups = [.. PendingTokenPromises];
        PendingInitializationPromises.Clear();
        PendingTokenPromises.Clear();

        foreach (var promise in waiting)
            promise.Resolve();
        foreach (var lookup in lookups)
            lookup.TryResolve();
        return Promise.Resolved();
    }

    /// <summary>Neither the language asked for nor the fallback language has the token.</summary>
    public sealed class TokenNotFoundException(string description, Exception? innerException = null)
        : QuorvelException(description, innerException)
    {
        public override string ToString() => $"{base.ToString()} {Message}";
    }

    private sealed class LocalizedStringPromise : Promise<string>
    {
        public LocalizedStringPromise(string token, string? language) =>
            (Token, Language, Name) = (token, language, $"Localize:{token}");

        public string Token { get; }

        public string? Language { get; }

        public bool IsFor(string token, string? language) =>
            string.Equals(Token, token, StringComparison.OrdinalIgnoreCase)
            && string.Equals(Language, language, StringComparison.OrdinalIgnoreCase);

        public void TryResolve()
        {
            if (TryGet(Token, out var text, Language))
                Resolve(text);
            else
                Reject(new TokenNotFoundException($"{Token} (language: {OrCurrent(Language)})"));
        }
    }

    private static string OrCurrent(string? language) =>
        string.IsNullOrEmpty(language) ? App.State.Language : language;
}
