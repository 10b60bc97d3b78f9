/*
 * Uses reflection to compare the concrete request types with the table rows in docs/deploying.md.
 * Types are grouped by HTTP method and path, and each group needs a row that starts with that key.
 * The row must also mention the keys found by KeysOf and the tokens the group requires. Gaps are
 * collected first, so that one failure reports them together.
 */
using System.IO;
using System.Linq;
using System.Reflection;
using Core.Backend.Api;
using Newtonsoft.Json;

namespace Core.Tests.Backend;

/// <summary>The operator's guide lists every request that the game sends, as the request types declare it.</summary>
public sealed class DeployingContractTests
{
    /// <summary>
    /// DeclaredOnly goes with the walk up the base types in KeysOf: private members of a base type
    /// are found there, and inherited ones are not returned twice.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void TheGuideNamesEveryRequestWithItsTokensAndKeys()
    {
        var guide = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "deploying.md"));
        var requests = typeof(ApiRequestDefinition)
            .Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(ApiRequestDefinition)))
            .Select(type => (Type: type, Path: type.GetCustomAttribute<ApiRequestPathAttribute>()!))
            .GroupBy(request =>
                $"`{request.Path.HttpMethod.ToString().ToUpperInvariant()} {request.Path.RelativePath}`"
            );

        var missing = new List<string>();
        foreach (var request in requests)
        {
            var row = guide.FirstOrDefault(line =>
                line.StartsWith($"| {request.Key} |", StringComparison.Ordinal)
            );
            if (row is null)
            {
                missing.Add($"{request.Key}: no row");
                continue;
            }
            // Types that share a method and path share one row, so their keys are merged, and a
            // token counts as required as soon as one of them needs it.
            var expected = request
                .SelectMany(found => KeysOf(found.Type))
                .Select(key => $"`{key}`")
                .Concat(request.Any(found => found.Path.RequiresApiToken) ? ["API-Token"] : [])
                .Concat(request.Any(found => found.Path.RequiresAccessToken) ? ["Authorization"] : []);
            // The backticks around a key keep `id` from being satisfied by a row that only names
            // `user_id`.
            missing.AddRange(
                expected.Where(part => !row.Contains(part)).Select(part => $"{request.Key}: {part}")
            );
        }
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    /// <summary>The body's top-level keys and the query's names, from the type and the types it derives from.</summary>
    private static IEnumerable<string> KeysOf(Type type)
    {
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            foreach (
                var member in declaring
                    .GetMembers(Members)
                    .Where(member => member is PropertyInfo or FieldInfo)
            )
            {
                // An attribute without an explicit property name contributes no key.
                if (member.GetCustomAttribute<JsonPropertyAttribute>() is { PropertyName: { } name })
                    yield return name;
                if (member.GetCustomAttribute<UrlParameterAttribute>() is { } query)
                    yield return query.ParameterName;
            }
        }
    }
}
