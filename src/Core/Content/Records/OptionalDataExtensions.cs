using Core.Scoring;

namespace Core.Data.Model;

/// <summary>Reads the optional values of a whole record.</summary>
public static class OptionalDataExtensions
{
    public static IEnumerable<ScoringDefinition> GetScoringDefinitions(this IOptionalData record) =>
        record.OptionalDatas.GetScoringDefinitions();
}
