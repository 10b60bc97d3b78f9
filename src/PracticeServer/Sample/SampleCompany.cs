using System.IO;
using System.Text.Json;

namespace PracticeServer.Sample;

/// <summary>The content of "company.json": the company and product records as the client receives them.</summary>
/// <param name="ContentPath">The company and module names under which the course is served.</param>
/// <param name="Company">The company record.</param>
/// <param name="Product">The product record.</param>
internal sealed record SampleCompany(string ContentPath, JsonElement Company, JsonElement Product)
{
    public int ScheduleId => Product.GetProperty("schedule").GetProperty("id").GetInt32();

    /// <summary>In the file, "{course}" stands for the address of the course folder, whose port varies.</summary>
    public static SampleCompany Read(string folder, string origin)
    {
        var text = File.ReadAllText(Path.Combine(folder, "company.json"));
        var contentPath = JsonElement.Parse(text).GetProperty("content_path").ToString();
        var root = JsonElement.Parse(text.Replace("{course}", $"{origin}/data-prod/{contentPath}"));
        return new(contentPath, root.GetProperty("company"), root.GetProperty("product"));
    }
}
