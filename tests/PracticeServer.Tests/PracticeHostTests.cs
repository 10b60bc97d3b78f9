using System.IO;
using System.Linq;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;

namespace PracticeServer.Tests;

public sealed class PracticeHostTests : IDisposable
{
    private const string Content = "/data-prod/Dunmarrow/ShopFloor/";

    private readonly string folder = Directory.CreateTempSubdirectory("practice").FullName;
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    private PracticeHost host;

    public PracticeHostTests()
    {
        var course = Directory.CreateDirectory(Path.Combine(folder, "course")).FullName;
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "outside");
        File.WriteAllText(
            Path.Combine(course, "Scenarios.xml"),
            "<ScenarioData><Scenarios><Scenario><ScenarioToken>rush</ScenarioToken><MaxScore>1000</MaxScore></Scenario></Scenarios></ScenarioData>"
        );
        host = new(new(folder) { CourseFolder = course, PasswordIterations = 10 });
    }

    public void Dispose()
    {
        host.Dispose();
        client.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task RunsVariablesAndTokensSurviveARestartAndFeedScorecardAndLeaderboard()
    {
        var token = await SignIn("trainee");
        foreach (var total in new[] { 990, 400 })
            await Report(token, await Start(token), total);
        await Send(
            "POST",
            "/api/v1/users/me/prefs/7",
            token,
            """{"data":"{\"Names\":[\"a\"],\"Values\":[\"1\"]}"}"""
        );

        host.Dispose();
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(host.DatabasePath));
        Assert.DoesNotContain(token, stored);
        Assert.DoesNotContain("espresso1", stored);
        host = new(host.Options);

        Assert.Contains(
            """{"rush":{"play_count":2,"total_score":1390,"high_score":990,"percentage":99,"stars":4}}""",
            (await Send("GET", "/api/v1/applications/current", token)).Body
        );
        Assert.Equal(
            """{"Names":["a"],"Values":["1"],"TimeStamp":""}""",
            (await Send("GET", "/api/v1/users/me/prefs/7", token)).Body
        );
        var board = JsonElement.Parse(
            (await Send("GET", "/api/v1/leaderboards/high_score?scope=department&length=2", token)).Body
        );
        Assert.Equal(
            [990, 940],
            board
                .GetProperty("entries")
                .EnumerateArray()
                .Select(entry => entry.GetProperty("value").GetInt32())
        );
        Assert.Equal(
            (1, 4),
            (
                board.GetProperty("my_entry").GetProperty("rank").GetInt32(),
                board.GetProperty("total_entries").GetInt32()
            )
        );
    }

    [Fact]
    public async Task TheProductNamesTheCourseScenariosAndTheLeaderboardKeepsToThoseAsked()
    {
        // After the colleagues' runs are seeded, so that they have played only the first scenario.
        await host.Started;
        File.WriteAllText(
            Path.Combine(host.Options.CourseFolder, "Scenarios.xml"),
            """
            <ScenarioData><Scenarios>
              <Scenario><Id>12</Id><ScenarioToken>rush</ScenarioToken><MaxScore>1000</MaxScore>
                <Name><Elements><Element><Language>english</Language><Value>Rush hour</Value></Element></Elements></Name></Scenario>
              <Scenario><Id>31</Id><ScenarioToken>allergy</ScenarioToken><MaxScore>100</MaxScore></Scenario>
            </Scenarios></ScenarioData>
            """
        );
        var token = await SignIn("trainee");
        Assert.Contains(
            """scenarios":[{"id":12,"token":"rush","title":"Rush hour"},{"id":31,"token":"allergy","title":"allergy"}]""",
            (await Send("GET", "/api/v1/products/current")).Body
        );
        var allergy = await StartAnswer(token, "allergy");
        Assert.Equal(31, allergy.GetProperty("scenario_id").GetInt32());
        await Report(token, allergy.GetProperty("id").GetInt32(), 80);
        await Report(token, await Start(token), 500);

        foreach (
            var (query, mine, entries, total) in new[]
            {
                ("scenario_ids=31&length=0", 80, 0, 1),
                ("scenario=allergy&length=5", 80, 1, 1),
                ("scenario_ids=12,%2031&length=50", 580, 9, 9),
                ("scenario=rush&length=50", 500, 9, 9),
            }
        )
        {
            var board = JsonElement.Parse(
                (await Send("GET", $"/api/v1/leaderboards/high_score?scope=company&{query}", token)).Body
            );
            Assert.Equal(
                (mine, entries, total),
                (
                    board.GetProperty("my_entry").GetProperty("value").GetInt32(),
                    board.GetProperty("entries").GetArrayLength(),
                    board.GetProperty("total_entries").GetInt32()
                )
            );
        }
        var nothing = (
            await Send("GET", "/api/v1/leaderboards/high_score?scope=company&length=5&scenario_ids=99", token)
        ).Body;
        Assert.Contains("""scenario_ids":["99"]""", nothing);
        Assert.Contains("""total_entries":0,"entries":[],"my_entry":null""", nothing);
    }

    [Fact]
    public async Task OneUserCannotReachAnothersDataOrAnAnonymousName()
    {
        var (owner, other) = (await SignIn("trainee"), await SignIn("newcomer"));
        var id = await Start(owner);
        await Send("POST", "/api/v1/users/me/prefs", owner, """{"data":"{\"Names\":[],\"Values\":[]}"}""");

        Assert.Equal(404, (await Report(other, id, 5)).Status);
        Assert.Equal("{}", (await Send("GET", "/api/v1/users/me/prefs", other)).Body);

        await Report(owner, id, 5);
        await Send("PATCH", "/api/v1/users/me", owner, """{"anonymous":true}""");
        const string board = "/api/v1/leaderboards/high_score?scope=company&length=50";
        Assert.DoesNotContain("Rowan", (await Send("GET", board, other)).Body);
        Assert.Contains("Rowan", (await Send("GET", board, owner)).Body);
    }

    [Fact]
    public async Task EachOnboardingAnswerDropsItsStep()
    {
        var token = await SignIn("newcomer");
        Assert.Contains(
            "\"message\":\"taken\"",
            (await Send("GET", "/api/v1/users/usernameavailable/TRAINEE", token)).Body
        );

        await Send("PATCH", "/api/v1/users/me", token, """{"onboarded_privacy":true,"anonymous":true}""");
        await Send("PATCH", "/api/v1/users/me", token, """{"username":"o'sam; --"}""");
        await Send(
            "PATCH",
            "/api/v1/users/me",
            token,
            """{"user":{"department":"Mill Lane","position":"Barista"}}"""
        );

        var me = (await Send("GET", "/api/v1/users/me", await SignIn("o'sam; --"))).Body;
        Assert.Contains("""position":"Barista","anonymous":true,"required_onboarding_steps":[]""", me);
    }

    [Theory]
    [InlineData(
        "POST",
        "/api/v1/oauth/token",
        """{"grant_type":"password","username":"trainee","password":"wrong"}""",
        404
    )]
    [InlineData(
        "POST",
        "/api/v1/oauth/token",
        """{"grant_type":"password","username":"imogen","password":""}""",
        404
    )]
    [InlineData("POST", "/api/v1/oauth/token", """{"grant_type":"password","username":null}""", 400)]
    [InlineData("POST", "/api/v1/playthroughs", "{not json", 400)]
    [InlineData("POST", "/api/v1/playthroughs", """{"playthrough":null}""", 400)]
    [InlineData("POST", "/api/v1/playthroughs", """{"playthrough":{"scenario":"unknown"}}""", 404)]
    [InlineData("PATCH", "/api/v1/playthroughs/x", """{"playthrough":{"state":"stopped"}}""", 400)]
    [InlineData(
        "PATCH",
        "/api/v1/playthroughs/1",
        """{"playthrough":{"state":"stopped","scores":[null]}}""",
        400
    )]
    [InlineData("PATCH", "/api/v1/users/me", """{"username":"newcomer"}""", 422)]
    [InlineData("PATCH", "/api/v1/users/me", """{"username":"sam "}""", 422)]
    [InlineData("POST", "/api/v1/users/me/prefs", """{"data":"[1]"}""", 400)]
    [InlineData(
        "POST",
        "/api/v1/users/me/prefs",
        """{"data":"{\"Names\":[],\"Values\":[],\"\\ud800ames\":1}"}""",
        400
    )]
    [InlineData(
        "POST",
        "/api/v1/products/current/prefs",
        """{"data":"{\"Names\":[],\"Values\":[],\"TimeStamp\":{}}"}""",
        400
    )]
    [InlineData("GET", "/api/v1/leaderboards/high_score?scope=planet&length=5", null, 400)]
    [InlineData("GET", "/api/v1/leaderboards/high_score?scope=company&length=5&scenario_ids=1;2", null, 400)]
    [InlineData("POST", "/prod/scheduleevent", """{"EventName":"Score"}""", 401)]
    [InlineData("GET", Content + "..%2Fsecret.txt", null, 404)]
    [InlineData("GET", Content + "..%5Csecret.txt", null, 404)]
    [InlineData("GET", "/practice/accounts.json", null, 404)]
    public async Task ABadRequestGetsItsStatusAndAnErrorBody(
        string method,
        string path,
        string? body,
        int status
    )
    {
        var answer = await Send(method, path, await SignIn("trainee"), body);
        Assert.Equal(status, answer.Status);
        Assert.StartsWith("""{"success":false,"status":""", answer.Body);
    }

    [Fact]
    public async Task BothTokensAreChecked()
    {
        Assert.Equal(401, (await Send("GET", "/api/v1/users/me", "made-up")).Status);
        Assert.Equal(
            401,
            (await Send("GET", "/api/v1/users/me", await SignIn("trainee"), apiToken: "made-up")).Status
        );
    }

    [Fact]
    public async Task TheVersionListFollowsTheFiles()
    {
        var before = (await Send("GET", Content + "Versions.xml")).Body;
        Assert.Contains("name=\"Scenarios\"", before);
        Assert.Equal(before, (await Send("GET", Content + "Versions.xml")).Body);

        File.WriteAllText(Path.Combine(host.Options.CourseFolder, "Scenarios.xml"), "edited");
        Assert.NotEqual(before, (await Send("GET", Content + "Versions.xml")).Body);
        Assert.Equal("edited", (await Send("GET", Content + "Scenarios.xml?version=1")).Body);
        Assert.Contains("BlobNotFound", (await Send("GET", Content + "Missing.xml")).Body);
    }

    private async Task<string> SignIn(string username)
    {
        var answer = await Send(
            "POST",
            "/api/v1/oauth/token",
            body: $$"""{"grant_type":"password","username":"{{username}}","password":"espresso1"}"""
        );
        return JsonElement.Parse(answer.Body).GetProperty("access_token").ToString();
    }

    private async Task<int> Start(string token, string scenario = "rush") =>
        (await StartAnswer(token, scenario)).GetProperty("id").GetInt32();

    private async Task<JsonElement> StartAnswer(string token, string scenario) =>
        JsonElement.Parse(
            (
                await Send(
                    "POST",
                    "/api/v1/playthroughs",
                    token,
                    $$$"""{"playthrough":{"scenario":"{{{scenario}}}"}}"""
                )
            ).Body
        );

    private Task<(int Status, string Body)> Report(string token, int id, int total) =>
        Send(
            "PATCH",
            $"/api/v1/playthroughs/{id}",
            token,
            $$$"""{"playthrough":{"state":"stopped","scores":[{"token":"score","total":{{{total}}},"max":1000,"affects_high_score":true,"affects_percentage":true}]}}"""
        );

    private async Task<(int Status, string Body)> Send(
        string method,
        string path,
        string? token = null,
        string? body = null,
        string? apiToken = null
    )
    {
        using var request = new HttpRequestMessage(new(method), host.Origin + path)
        {
            Content = body is null ? null : new StringContent(body),
        };
        request.Headers.Add("API-Token", apiToken ?? host.Options.ApiToken);
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        using var response = await client.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
