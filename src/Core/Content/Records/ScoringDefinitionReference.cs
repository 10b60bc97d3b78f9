using Core.Scoring;

namespace Core.Data.Model;

/// <summary>Names a scoring definition by its resource id or, failing that, by its name.</summary>
public sealed class ScoringDefinitionReference : ResourceReference<ScoringDefinition>
{
    public static implicit operator ScoringDefinitionReference(string? id) => new() { ResourceId = id };

    protected override ScoringDefinition? ResolveResource(string? resourceId) =>
        !string.IsNullOrEmpty(resourceId)
        && (
            ScoringDefinition.TryGetByResourceId(resourceId, out var definition)
            || ScoringDefinition.TryGet(resourceId, out definition)
        )
            ? definition
            : null;
}
