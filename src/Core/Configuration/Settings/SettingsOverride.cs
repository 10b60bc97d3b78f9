/*
 * Overwrites a settings object's stored values with those of a downloaded category. Concerns tells
 * whether the two belong together by comparing their category names. Apply turns the asset into a
 * JSON tree, lets Override check each field that has a downloaded namesake and Merge put the value
 * in, then writes the tree back. The asset itself changes only in that last step, so an exception
 * before it leaves the stored fields as they were.
 */
using System.Linq;
using Core.Data;
using Engine.Serialization;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>Writes a downloaded category into the stored fields of a settings object, where name and kind match.</summary>
internal static class SettingsOverride
{
    /// <summary>
    /// Fields whose names end this way, in exactly this case, have their values logged as
    /// "(hidden)".
    /// </summary>
    private static readonly string[] SecretSuffixes = ["Token", "Key", "Phrase"];

    public static bool Concerns(LocalizedSettingsCategory category, SettingsAsset asset) =>
        SettingsAsset.CategoryNamesEquivalent(
            category.Name ?? throw new InvalidResourceException("A category of the settings has no name."),
            SettingsAsset.GetCategory(asset) ?? ""
        );

    /// <exception cref="ArgumentException">The category names a setting twice.</exception>
    public static void Apply(LocalizedSettingsCategory category, SettingsAsset asset)
    {
        PlatformLog.Message($"Inspecting setting asset/group: {asset.Name}");
        // Keys ignore case, so "Volume" fills a field named "volume", while a category holding
        // both spellings throws here.
        var downloaded = category.Settings.ToDictionary(
            setting => setting.Name,
            setting => setting.Get(),
            StringComparer.OrdinalIgnoreCase
        );

        var fields = FieldJson.ToTree(asset);
        foreach (var field in fields.Properties())
        {
            PlatformLog.Message($"Checking property: {field.Name}");
            if (downloaded.TryGetValue(field.Name, out var setting))
                Override(field, setting?.OptionalData?.Value);
        }
        FieldJson.Overwrite(asset, fields);
    }

    private static void Override(JProperty field, object? value)
    {
        if (value is null)
        {
            PlatformLog.Warning("Replacement value null");
            return;
        }

        var shown = SecretSuffixes.Any(suffix => field.Name.EndsWith(suffix, StringComparison.Ordinal))
            ? "(hidden)"
            : value;
        PlatformLog.Message($"Potential override found for property: {field.Name} {shown}");

        // A Color goes through FieldJson like the asset did, so that both sides have the same
        // members to compare.
        var replacement = value is Color ? FieldJson.ToTree(value) : JToken.FromObject(value);
        // JSON types must be equal, with no conversion: a downloaded 5 is an Integer and is
        // skipped for a Float field.
        if (field.Value.Type != replacement.Type)
        {
            PlatformLog.Error($"Property-type mismatch {field.Value.Type} vs {replacement.Type}");
            PlatformLog.Warning($"Json structure does not match, skipping {field.Name}");
            return;
        }
        Merge(field, replacement);
        PlatformLog.Message($"... found override: {shown} ({value.GetType().Name})");
    }

    private static void Merge(JProperty stored, JToken replacement)
    {
        if (stored.Value is not JObject members)
        {
            stored.Value = replacement;
            return;
        }

        // Only members already stored are visited, and a missing or differently typed one keeps
        // its value: {a:1,b:2} merged with {b:5,c:9} gives {a:1,b:5}.
        foreach (var member in members.Properties())
        {
            if (replacement[member.Name] is { } other && other.Type == member.Value.Type)
                Merge(member, other);
        }
    }
}
