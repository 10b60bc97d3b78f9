using System.Linq;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Storage;

namespace Core.Backend.Login;

/// <summary>
/// The rules that every dial-code list shares: the first entry whose name starts with "---" divides the
/// preferred countries from the rest and is never shown, the last code used is remembered on the device, and a
/// picker asks the backend for its list in one way.
/// </summary>
public static class CountryCodeList
{
    public const string Separator = "---";
    public const string LastUsedCountryCodeKey = "LastUsedCountryCode";

    private const int RequestTimeoutSeconds = 15;

    /// <summary>
    /// The stored code, or "+" and the company's default; empty while there is neither, as a lone "+" would pass
    /// for a chosen code. Writing an empty text forgets it.
    /// </summary>
    public static string LastUsedCountryCode
    {
        get =>
            Preferences.Contains(LastUsedCountryCodeKey) ? Preferences.GetText(LastUsedCountryCodeKey)
            : App.Info.Company?.DefaultCountryCode is { Length: > 0 } code ? "+" + code
            : "";
        set
        {
            if (string.IsNullOrEmpty(value))
                Preferences.Delete(LastUsedCountryCodeKey);
            else
                Preferences.Set(LastUsedCountryCodeKey, value);
            Preferences.Save();
        }
    }

    public static IEnumerable<T> Preferred<T>(IEnumerable<T> entries, Func<T, string> name) =>
        entries.TakeWhile(entry => !IsSeparator(name(entry)));

    /// <summary>Everything after the first separator; a list without one is all preferred.</summary>
    public static IEnumerable<T> Rest<T>(IEnumerable<T> entries, Func<T, string> name) =>
        entries.SkipWhile(entry => !IsSeparator(name(entry))).Skip(1);

    private static bool IsSeparator(string? name) =>
        name?.StartsWith(Separator, StringComparison.Ordinal) == true;

    /// <summary>Sets a picker's chosen code, and remembers a real change on the device as the last one used.</summary>
    public static bool Choose(
        StringObservable chosen,
        ObservableBehaviour picker,
        string? code,
        string propertyName
    )
    {
        if (!chosen.Set(picker, code, propertyName))
            return false;
        LastUsedCountryCode = code ?? "";
        return true;
    }

    /// <summary>
    /// Asks the backend, through its cache, for the list and hands it to the picker, or the built-in one when the
    /// backend cannot be asked, with the warning that <paramref name="warning"/> words (none for null); nothing once the
    /// picker is destroyed. The picker's <paramref name="filter"/> decides whether the whole list is logged.
    /// </summary>
    public static void Fetch<TRequest, TList>(
        ObservableBehaviour picker,
        Func<DebugLevel> filter,
        CountryCodesRequestDefinition<TRequest, TList> request,
        Action<TList> resolved,
        Func<TList> builtIn,
        Func<string, string?> warning
    )
        where TList : class =>
        API.RequestOrCached(request, RequestTimeoutSeconds)
            .Done(
                answer =>
                {
                    if (picker.IsDestroyed)
                        return;
                    // The whole list, so only when asked for.
                    if (answer.Request is { } sent && filter().Allow(DebugLevel.Verbose))
                        PlatformLog.Message(sent.ResponseText, picker);
                    resolved(answer.Response);
                },
                failure =>
                {
                    if (picker.IsDestroyed)
                        return;
                    if (warning(failure.Message) is { } text)
                        PlatformLog.Warning(text, picker);
                    resolved(builtIn());
                }
            );
}
