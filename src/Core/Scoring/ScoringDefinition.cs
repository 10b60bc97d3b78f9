/*
 * Describes one scoring rule, finds the text to show for it and makes the messages that report it.
 * Definitions come from the course's JSON through the private constructor, or from code through
 * the public one, which normally warns. Names are compared without case in equality, in hashing
 * and in the catalogue's lookup alike.
 */
using Core.Events;
using Newtonsoft.Json;

namespace Core.Scoring;

/// <summary>A named rule that earns or costs points. The course's rules are found with <see cref="Get"/>.</summary>
[ResourceConsumer("E4C50A1D-714F-463A-ACE2-B04A3B27F217")]
[JsonObject(MemberSerialization.OptIn, ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed partial class ScoringDefinition : IEquatable<ScoringDefinition>
{
    private static readonly StringComparer IgnoringCase = StringComparer.OrdinalIgnoreCase;

    /// <summary>
    /// Holds the token and not its text, so each read of DisplayName asks Texts for the current
    /// text.
    /// </summary>
    private string? cachedDisplayNameToken;

    /// <summary>Makes a definition that is not in the course, and warns about it.</summary>
    public ScoringDefinition(string id, string category, int value)
    {
        (Id, Category, Value) = (id, category, value);
        if (!suppressNextCreationWarning)
            PlatformLog.Warning(
                $"Creating a {nameof(ScoringDefinition)} 'on the fly' ({id}) refactor your code to use {nameof(ScoringDefinition)}.Get(definitionId) instead"
            );
        suppressNextCreationWarning = false;
    }

    /// <summary>
    /// Lets Json.NET build the loaded definitions without the public constructor's warning.
    /// </summary>
    [JsonConstructor]
    private ScoringDefinition() { }

    /// <summary>
    /// A JSON null is ignored for these properties, so the empty default stays.
    /// </summary>
    [JsonProperty("name")]
    public string Id { get; private set; } = "";

    [JsonProperty("category")]
    public string Category { get; private set; } = "";

    [JsonProperty("group")]
    public string Group { get; private set; } = "";

    /// <summary>Negative values cost points.</summary>
    [JsonProperty("value")]
    public int Value { get; private set; }

    [JsonProperty("resource_id")]
    public string ResourceId { get; private set; } = "";

    /// <summary>For the id A.B.C, the text of the first known token among A.B.C, A.B, A and the category.</summary>
    public string DisplayName
    {
        get
        {
            // The known texts can differ from those at caching time; a token that is no longer
            // among them is dropped and searched for anew.
            if (cachedDisplayNameToken is { } stale && !Texts.Contains(stale))
            {
                PlatformLog.Warning($"Invalidating cached token for DisplayName: {stale}");
                cachedDisplayNameToken = null;
            }
            // A failed search leaves the cache null, so the next read searches again.
            if ((cachedDisplayNameToken ??= FindDisplayNameToken()) is { } token)
                return Texts.Get(token);

            PlatformLog.Warning(
                $"No suitable display name found, using raw category. Tried '{Id}' (and it's sub-permutations around '.') and '{Category}'"
            );
            return Category;
        }
    }

    /// <summary>Makes the message; publishing it is the caller's.</summary>
    public ScoreEventMessage CreateEvent(string? descriptionOverride = null) =>
        new(this, descriptionOverride);

    public ScoreEventMessage CreateEvent(EventLocation eventLocation, string? descriptionOverride = null) =>
        new(this, eventLocation, descriptionOverride);

    /// <summary>
    /// Group and ResourceId play no part: two definitions that differ only there are equal.
    /// </summary>
    public bool Equals(ScoringDefinition? other) =>
        other is not null
        && IgnoringCase.Equals(Id, other.Id)
        && IgnoringCase.Equals(Category, other.Category)
        && Value == other.Value;

    public override bool Equals(object? obj) => Equals(obj as ScoringDefinition);

    /// <summary>
    /// Must use the same three values and the same comparer as Equals, or equal definitions could
    /// get different hashes.
    /// </summary>
    public override int GetHashCode() =>
        HashCode.Combine(IgnoringCase.GetHashCode(Id), IgnoringCase.GetHashCode(Category), Value);

    public override string ToString() => Log.Class(GetType(), $"{$"'{Id}'".B()} :> ('{Category}', {Value})");

    private string? FindDisplayNameToken()
    {
        if (Texts.Contains(Id))
            return Id;

        var parts = Id.Split('.', StringSplitOptions.RemoveEmptyEntries);
        // Shortens from the right: "A.B.C" gives "A.B" and then "A". Empty parts are already
        // dropped, so "A..B" tries "A". A name without dots skips the loop.
        for (var count = parts.Length - 1; count > 0; count--)
        {
            var token = string.Join('.', parts, 0, count);
            if (Texts.Contains(token))
                return token;
        }
        return Texts.Contains(Category) ? Category : null;
    }
}
