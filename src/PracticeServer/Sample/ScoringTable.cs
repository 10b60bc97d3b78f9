using System.Text.Json;

namespace PracticeServer.Sample;

/// <summary>The course's scoring definitions, looked up as the game looks them up.</summary>
internal sealed class ScoringTable
{
    private readonly List<Definition> definitions;

    private ScoringTable(List<Definition> definitions) => this.definitions = definitions;

    /// <summary>An empty table when the course has no definitions: the game then makes its defaults up.</summary>
    /// <exception cref="JsonException">The file is no array of definitions.</exception>
    public static ScoringTable Read(byte[]? json) =>
        new(json is null ? [] : JsonSerializer.Deserialize<List<Definition>>(json, Options) ?? []);

    /// <summary>The first definition of that name, letter case set aside.</summary>
    public int? Named(string? name) =>
        definitions.Find(each => string.Equals(each.Name, name, StringComparison.OrdinalIgnoreCase))?.Value;

    /// <summary>The first definition of that resource id; dialog lines name theirs so.</summary>
    public int? WithResourceId(string? resourceId) =>
        definitions.Find(each => each.ResourceId == resourceId && !string.IsNullOrEmpty(resourceId))?.Value;

    /// <summary>Content other than dialogs names a definition by its resource id or else by its name.</summary>
    public Definition? Referenced(string? reference) =>
        definitions.Find(each => each.ResourceId == reference && !string.IsNullOrEmpty(reference))
        ?? definitions.Find(each => string.Equals(each.Name, reference, StringComparison.OrdinalIgnoreCase));

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <param name="Name">The name by which code asks for it.</param>
    /// <param name="Value">The points it gives; negative ones cost.</param>
    /// <param name="ResourceId">The name by which content asks for it.</param>
    public sealed record Definition(
        string? Name,
        int Value,
        [property: System.Text.Json.Serialization.JsonPropertyName("resource_id")] string? ResourceId
    );
}
