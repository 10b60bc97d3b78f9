/*
 * Takes in settings downloaded as XML and serves them in two ways. Named lookups read
 * downloadedCategories directly and find nothing before OnSettingsDownloaded has run.
 * ApplyOverrides instead writes matching categories into the built-in objects, from which the
 * working copies are then refreshed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core.Data;
using Core.Serialization;
using Core.Utilities;
using Engine.Promises;

namespace Core;

[ResourceConsumer("F56A5684-D55D-426D-A04E-4E949FEA4AB9")]
public static partial class Settings
{
    private static LocalizedSettingsCategory[] downloadedCategories = [];

    /// <summary>Named values can be read at once. Overrides may refer to scoring definitions, so they wait for those.</summary>
    [ResourceDependency("Settings", AccessMoment.BeforeLogin, isOptional: false, isConfigurable: false)]
    public static Promise OnSettingsDownloaded(string settingsXml)
    {
        downloadedCategories = XmlConverter.Deserialize<LocalizedSettingsCategory[]>(settingsXml) ?? [];
        // ApplyOverrides walks Originals directly, so they must be registered before it runs.
        LoadAll();
        // The promise returned below does not wait for this step.
        ResourceProvider.WhenResolved("ScoringDefinitions").Then(ApplyOverrides);
        return Promise.Resolved();
    }

    /// <summary>Reads the first downloaded setting of that name, in any category. Whole numbers are floats.</summary>
    public static bool TryGetValue<T>(
        string name,
        [MaybeNullWhen(false)] out T value,
        string? overrideLanguage = null
    )
    {
        value = default;
        // An unknown name returns false without a log entry, unlike the failures below.
        if (FindDownloaded(name) is not { } setting)
            return false;

        if (setting.Get(overrideLanguage)?.OptionalData is not { } entry)
        {
            PlatformLog.Error(
                $"Found setting {name} but couldn't match to the current language or 'default'"
            );
            PlatformLog.Message(
                $"has lang: {string.Join(", ", setting.Languages.Select(other => other.Language))}"
            );
            return false;
        }

        if (entry.TryGetAs(out value))
            return true;
        PlatformLog.Error(
            $"Cannot convert {entry.ContainedType.GetCSharpName()} to {typeof(T).GetCSharpName()} "
        );
        return false;
    }

    /// <summary>
    /// Throws for a missing language entry or an unconvertible value too, not only for an unknown
    /// key.
    /// </summary>
    public static T GetValue<T>(string key, string? overrideLanguage = null) =>
        TryGetValue<T>(key, out var value, overrideLanguage)
            ? value
            : throw new KeyNotFoundException("Key not found");

    public static T GetValueOr<T>(string key, T fallback, string? overrideLanguage = null) =>
        TryGetValue<T>(key, out var value, overrideLanguage) ? value : fallback;

    private static LocalizedSettings? FindDownloaded(string name) =>
        downloadedCategories
            .SelectMany(category => category.Settings)
            .FirstOrDefault(setting => setting.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static void ApplyOverrides()
    {
        PlatformLog.Message("Overwriting local settings with downloaded values...");
        foreach (var asset in Originals.Values.Where(SettingsAsset.IsOverridable))
        {
            // Only the first matching category is applied to an object.
            if (
                downloadedCategories.FirstOrDefault(each => SettingsOverride.Concerns(each, asset))
                is not { } category
            )
                continue;
            // The order matters: Apply changes the built-in object, and Reset then copies it into
            // the working copy. Modified handlers run in between, when an existing working copy
            // still has its old values. Without a working copy Reset does nothing, and a later Get
            // clones the overridden object.
            SettingsOverride.Apply(category, asset);
            NotifyModified(asset);
            Reset(asset.GetType());
        }
    }
}
