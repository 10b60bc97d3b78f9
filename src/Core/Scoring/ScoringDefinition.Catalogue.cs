/*
 * Holds the course's scoring definitions in one static map and looks them up by name or by
 * resource id. Initialize parses the JSON, checks it and swaps in a map built by MapByName. Until
 * that has succeeded, TryGet answers false, Get throws, and a lookup by a non-empty resource id
 * throws InvalidResourceException. A process reset empties the map again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Engine.Promises;
using Newtonsoft.Json.Linq;

namespace Core.Scoring;

public sealed partial class ScoringDefinition
{
    private static OrderedDictionary<string, ScoringDefinition>? downloadedDefinitions;
    /// <summary>
    /// Works for one construction: the public constructor reads it and then clears it, so the
    /// warning returns for the next definition.
    /// </summary>
    private static bool suppressNextCreationWarning;

    static ScoringDefinition() =>
        ProcessState.OnReset(() => (downloadedDefinitions, suppressNextCreationWarning) = (null, false));

    /// <summary>Replaces the loaded definitions. Unusable data leaves them as they were.</summary>
    [ResourceDependency(
        "ScoringDefinitions",
        AccessMoment.OnLoggedIn,
        isOptional: false,
        isConfigurable: true
    )]
    public static Promise Initialize(string serializedData)
    {
        var array = JArray.Parse(serializedData);
        // One entry with the old name refuses the whole set. Json.NET skips unknown properties by
        // default, so such an entry would otherwise load with a Value of 0.
        if (array.OfType<JObject>().Any(entry => entry.ContainsKey("BaseValue")))
            return Refuse(
                "Use of deprecated property name: 'BaseValue'. Has been renamed to 'Value', please update your data accordingly."
            );
        // Covers both a null result and an empty array.
        if (array.ToObject<List<ScoringDefinition>>() is not { Count: > 0 } definitions)
            return Refuse("Data couldn't be parsed correctly or there is no data in the file.");

        // The map is complete before the assignment, so an exception from MapByName leaves the
        // earlier map in use.
        downloadedDefinitions = MapByName(definitions);
        if (App.DebugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message(
                Log.Message(typeof(ScoringDefinition), $"{downloadedDefinitions.Count} definitions loaded")
            );
        return Promise.Resolved();

        static Promise Refuse(string reason) => Promise.Rejected(new InvalidResourceException(reason));
    }

    /// <summary>Finds a definition by its name, ignoring case. False while none is loaded.</summary>
    public static bool TryGet(string? id, [NotNullWhen(true)] out ScoringDefinition? definition) =>
        (definition = id is null ? null : downloadedDefinitions?.GetValueOrDefault(id)) is not null;

    public static ScoringDefinition Get(string id) =>
        TryGet(id, out var definition)
            ? definition
            : throw new ArgumentOutOfRangeException(
                nameof(id),
                $"{nameof(ScoringDefinition)} not found: '{id}'"
            );

    /// <exception cref="InvalidResourceException">The definitions are not loaded yet.</exception>
    public static bool TryGetByResourceId(
        string? resourceId,
        [NotNullWhen(true)] out ScoringDefinition? definition
    )
    {
        if (string.IsNullOrEmpty(resourceId))
            throw new ArgumentNullException(nameof(resourceId));
        if (downloadedDefinitions is null)
            throw new InvalidResourceException($"{nameof(ScoringDefinition)} not loaded yet");

        // Scans in load order with an exact, case-sensitive match, unlike the lookup by name; the
        // first of several matches wins.
        definition = downloadedDefinitions.Values.FirstOrDefault(loaded => loaded.ResourceId == resourceId);
        return definition is not null;
    }

    public static ScoringDefinition GetByResourceId(string? resourceId) =>
        TryGetByResourceId(resourceId, out var definition)
            ? definition
            : throw new MissingResourceException(resourceId);

    [Obsolete("Do not use this.")]
    public static void SuppressNextDefinitionCreationWarning() => suppressNextCreationWarning = true;

    private static OrderedDictionary<string, ScoringDefinition> MapByName(List<ScoringDefinition> definitions)
    {
        var map = new OrderedDictionary<string, ScoringDefinition>(IgnoringCase);
        List<ScoringDefinition> duplicates = [];
        foreach (var definition in definitions)
        {
            // A null entry in the array fails here too, not just a missing or empty name.
            if (string.IsNullOrEmpty(definition?.Id))
                throw new ArgumentNullException(nameof(definitions), "A scoring definition has no \"name\".");
            // The first of two equal names wins: with "Bonus" and then "bonus", the second is
            // reported below and never reaches the map.
            if (!map.TryAdd(definition.Id, definition))
                duplicates.Add(definition);
        }

        if (duplicates.Count > 0)
        {
            var lines = duplicates
                .OrderBy(each => each.Id, IgnoringCase)
                .Select(each => $"   Duplicate: {each}\n");
            PlatformLog.Error(
                $"Duplicate {nameof(ScoringDefinition)}s : {duplicates.Count}\n{string.Concat(lines)}"
            );
        }
        return map;
    }
}
