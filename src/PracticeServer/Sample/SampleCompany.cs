using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PracticeServer.Sample;

/// <summary>The content of "company.json": the company and product records as the client receives them.</summary>
/// <param name="ContentPath">The company and module names under which the course is served.</param>
/// <param name="Company">The company record.</param>
/// <param name="Product">The product record.</param>
internal sealed record SampleCompany(string ContentPath, JsonElement Company, JsonElement Product)
{
    public int ScheduleId => Product.GetProperty("schedule").GetProperty("id").GetInt32();

    public string NameKey => Company.GetProperty("name_key").GetString() ?? "";

    /// <summary>True when the company offers the way to sign in that the backend names so.</summary>
    public bool Offers(string loginFlow) =>
        Company.TryGetProperty("supported_login_flows", out var flows)
        && flows.ValueKind == JsonValueKind.Array
        && flows
            .EnumerateArray()
            .Any(flow => flow.ValueKind == JsonValueKind.String && flow.GetString() == loginFlow);

    /// <summary>
    /// In the file, "{course}" stands for the address of the course folder and "{origin}" for the server's own,
    /// whose port varies. A variant's members replace the company's own, and <paramref name="loginFlows"/>, when
    /// given, replaces its ways to sign in.
    /// </summary>
    public static SampleCompany Read(
        string folder,
        string origin,
        IReadOnlyList<string>? loginFlows = null,
        string? variant = null
    )
    {
        var text = File.ReadAllText(Path.Combine(folder, "company.json"));
        var contentPath = JsonElement.Parse(text).GetProperty("content_path").ToString();
        var root = JsonNode.Parse(
            text.Replace("{course}", $"{origin}/data-prod/{contentPath}").Replace("{origin}", origin)
        )!; // The file holds an object.
        if (variant is not null)
        {
            var company = root["company"]!.AsObject();
            foreach (var (name, value) in ReadVariant(folder, variant))
                company[name] = value?.DeepClone();
        }
        if (loginFlows is not null)
            root["company"]!["supported_login_flows"] = new JsonArray([
                .. loginFlows.Select(flow => JsonValue.Create(flow)),
            ]);
        var parsed = JsonElement.Parse(root.ToJsonString());
        return new(contentPath, parsed.GetProperty("company"), parsed.GetProperty("product"));
    }

    /// <summary>Only the files of the folder can be named, so a variant never reads outside it.</summary>
    private static JsonObject ReadVariant(string folder, string variant)
    {
        var companies = Path.Combine(folder, "companies");
        var files = Directory.Exists(companies) ? Directory.GetFiles(companies, "*.json") : [];
        var file =
            files.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == variant)
            ?? throw new UnknownCompanyException(
                variant,
                [
                    .. files
                        .Select(path => Path.GetFileNameWithoutExtension(path))
                        .Order(StringComparer.Ordinal),
                ]
            );
        return JsonNode.Parse(File.ReadAllText(file))!.AsObject();
    }
}
