using System.Text.Json;
using System.Text.Json.Nodes;
using PracticeServer.Http;
using PracticeServer.Sample;

namespace PracticeServer.Routes;

/// <summary>The records that the game asks for before anyone has signed in.</summary>
internal sealed class CompanyRoutes(SampleCompany sample, Course course)
{
    public void Map(Router router)
    {
        router.ForApp("GET", "/companies/current", _ => sample.Company);
        router.ForApp("GET", "/products/current", _ => Product());
    }

    /// <summary>The product lists the course's scenarios, so that the game can ask for their leaderboards by id.</summary>
    private JsonNode Product()
    {
        var product = JsonNode.Parse(sample.Product.GetRawText())!.AsObject(); // The file holds an object.
        product["scenarios"] = JsonSerializer.SerializeToNode(
            course
                .Scenarios()
                .Select(scenario => new
                {
                    scenario.Id,
                    scenario.Token,
                    scenario.Title,
                }),
            Call.Json
        );
        return product;
    }
}
