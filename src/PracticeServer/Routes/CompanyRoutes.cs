using System.Text.Json;
using System.Text.Json.Nodes;
using PracticeServer.Http;
using PracticeServer.Sample;

namespace PracticeServer.Routes;

/// <summary>The records that the game asks for before anyone has signed in.</summary>
internal sealed class CompanyRoutes(SampleCompany sample, Course course)
{
    /// <summary>The course's list, so that the answer and the pushed file never differ.</summary>
    private const string CountryCodesFile = "CountryCodes.json";

    public void Map(Router router)
    {
        router.ForApp("GET", "/companies/current", _ => sample.Company);
        router.ForApp("GET", "/products/current", _ => Product());
        router.ForApp("GET", "/products/token/{token}", call => ScheduleOf(call.Text("token")));
        router.ForApp(
            "GET",
            "/country_codes",
            _ => new Reply(
                course.Read(CountryCodesFile) ?? throw Refusal.NotFound("The course has no dial codes."),
                "application/json"
            )
        );
    }

    /// <summary>The product goes by the name of the module under which the course is served.</summary>
    private object ScheduleOf(string token) =>
        token == sample.ContentPath[(sample.ContentPath.LastIndexOf('/') + 1)..]
            ? new { Schedule = new { Id = sample.ScheduleId } }
            : throw Refusal.NotFound("There is no product with that token.");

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
