/*
 * Looks up named values in an array of optional data and returns them as the type that the caller
 * asks for. Find picks the entry, TryGet adds the type check and both Get overloads build on that,
 * one for classes and one for structs, so that an absent fallback can be null in either case. The
 * typed getters only fix the type. GetValues goes by type alone and ignores names.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core.Localization;
using Core.Scoring;

namespace Core.Data.Model;

/// <summary>Reads optional values by name. Reading a name that is listed twice is an invalid operation.</summary>
public static class OptionalDataHelperExtensions
{
    public static bool HasKey(this OptionalData[] container, string key)
    {
        ArgumentNullException.ThrowIfNull(container);
        return container.Any(entry => entry.IsKey(key));
    }

    public static bool TryGet<T>(
        this OptionalData[] container,
        string key,
        [MaybeNullWhen(false)] out T value
    )
    {
        // Set first, because the right side of the condition does not run when no entry is found.
        value = default;
        return container.Find(key) is { } entry && entry.TryGetAs(out value);
    }

    /// <summary>Without a fallback the value is required.</summary>
    public static T Get<T>(this OptionalData[] container, string name, T? fallbackValue = null)
        where T : class =>
        container.TryGet<T>(name, out var value)
            ? value
            : fallbackValue
                ?? throw new ArgumentNullException(
                    nameof(fallbackValue),
                    $"Value '{name}' ({typeof(T)}) was not found and no default-value was supplied"
                );

    /// <summary>Without a fallback the value is required.</summary>
    public static T Get<T>(this OptionalData[] container, string name, T? fallbackValue = null)
        where T : struct =>
        container.TryGet<T>(name, out var value)
            ? value
            : fallbackValue
                ?? throw new ArgumentNullException(
                    nameof(fallbackValue),
                    $"Value '{name}' ({typeof(T)}) was not found and no fallback was supplied"
                );

    /// <summary>
    /// Runs lazily, so a null container throws only when the result is enumerated. References that
    /// lead nowhere are skipped.
    /// </summary>
    public static IEnumerable<T> GetValues<T>(this OptionalData[] container)
    {
        foreach (var entry in container)
        {
            if (entry.TryGetAs<T>(out var value))
                yield return value;
        }
    }

    public static string GetString(this OptionalData[] container, string name, string? defaultValue = null) =>
        container.Get(name, defaultValue);

    public static LocalizedString GetLocalizedString(
        this OptionalData[] container,
        string name,
        LocalizedString? defaultValue = null
    ) => container.Get(name, defaultValue);

    /// <summary>
    /// An entry that holds a ScoringDefinitionReference matches too, since TryGetAs also tries the
    /// resolved value.
    /// </summary>
    public static ScoringDefinition GetScoringDefinition(
        this OptionalData[] container,
        string name,
        ScoringDefinition? defaultValue = null
    ) => container.Get(name, defaultValue);

    /// <summary>
    /// A value of another kind counts as not found: "Duration" stored as the string "5" gives the
    /// fallback. A fallback of 0 is a value, not an absent one, so it is returned and nothing is
    /// thrown.
    /// </summary>
    public static float GetFloat(this OptionalData[] container, string name, float? defaultValue = null) =>
        container.Get(name, defaultValue);

    public static bool GetBool(this OptionalData[] container, string name, bool? defaultValue = null) =>
        container.Get(name, defaultValue);

    public static IEnumerable<ScoringDefinition> GetScoringDefinitions(this OptionalData[] container) =>
        container.GetValues<ScoringDefinition>();

    internal static OptionalData? Find(this OptionalData[] container, string key)
    {
        ArgumentNullException.ThrowIfNull(container);
        return container.SingleOrDefault(entry => entry.IsKey(key));
    }
}
