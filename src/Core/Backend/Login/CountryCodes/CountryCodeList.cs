using System.Linq;
using Engine.Storage;

namespace Core.Backend.Login;

/// <summary>
/// The rules that every dial-code list shares: the first entry whose name starts with "---" divides the
/// preferred countries from the rest and is never shown, and the last code used is remembered on the device.
/// </summary>
public static class CountryCodeList
{
    public const string Separator = "---";
    public const string LastUsedCountryCodeKey = "LastUsedCountryCode";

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
}
