using System.IO;
using System.Linq;
using System.Net.Http;
using System.Text.Json;
using System.Threading.Tasks;

namespace PracticeServer.Tests;

/// <summary>Every door that takes a password stops a caller who guesses it, and lets the owner in again later.</summary>
public sealed class PasswordGuessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("practice").FullName;
    private readonly HttpClient browser = new(
        new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }
    );
    private readonly ManualClock clock = new();
    private readonly PracticeHost host;

    public PasswordGuessTests() => host = new(new(folder) { PasswordIterations = 10, Clock = clock });

    public void Dispose()
    {
        host.Dispose();
        browser.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string Redirect => host.Origin + "/api/redirect";

    [Fact]
    public async Task TheTokenEndpointRefusesASixthWrongPasswordEvenSentSideBySide()
    {
        // Sent at once, so that guesses checked before any was counted would all pass.
        var wrong = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => ByApi("trainee", "wrong-guess")));
        Assert.Equal(5, wrong.Count(answer => answer.Status == 404));
        Assert.All(
            wrong.Where(answer => answer.Status != 404),
            answer => Assert.Equal((429, "too_many_attempts"), (answer.Status, Status(answer.Body)))
        );
        var refused = await ByApi("trainee", "espresso1");
        Assert.Equal((429, "too_many_attempts"), (refused.Status, Status(refused.Body)));
        // The pause is for the name, and the look-alike of a name is the same name.
        Assert.Equal(429, (await ByApi("ＴＲＡＩＮＥＥ", "espresso1")).Status);
        Assert.Equal(200, (await ByApi("newcomer", "espresso1")).Status);

        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(200, (await ByApi("trainee", "espresso1")).Status);
    }

    [Fact]
    public async Task ARightPasswordStartsTheCountAgain()
    {
        for (var round = 0; round < 3; round++)
        {
            for (var guess = 0; guess < 4; guess++)
                Assert.Equal(404, (await ByApi("trainee", "wrong-guess")).Status);
            Assert.Equal(200, (await ByApi("trainee", "espresso1")).Status);
        }
    }

    [Theory]
    [InlineData("/hosted/login")]
    [InlineData("/practice-tenant/oauth2/authorize")]
    [InlineData("/adfs/oauth2/authorize")]
    public async Task EachSignInPageSaysHowLongToWait(string page)
    {
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(401, (int)(await OnPage(page, "wrong-guess")).StatusCode);
        clock.Advance(TimeSpan.FromSeconds(90));
        var paused = await OnPage(page, "espresso1");
        Assert.Equal((429, null), ((int)paused.StatusCode, paused.Headers.Location));
        Assert.Contains("Wait 4 minutes, then try again.", await paused.Content.ReadAsStringAsync());

        clock.Advance(TimeSpan.FromMinutes(4));
        Assert.StartsWith(Redirect + "?", (await OnPage(page, "espresso1")).Headers.Location!.ToString());
    }

    private async Task<HttpResponseMessage> OnPage(string page, string password)
    {
        await host.Started;
        (string, string)[] fields = page.StartsWith("/hosted", StringComparison.Ordinal)
            ? [("redirect", Redirect), ("access_token_name", "accessToken"), ("company", "dunmarrow")]
            :
            [
                (
                    "client_id",
                    page.StartsWith("/adfs", StringComparison.Ordinal)
                        ? "dunmarrow-practice-adfs"
                        : "dunmarrow-practice"
                ),
                ("redirect_uri", Redirect),
            ];
        return await browser.PostAsync(
            host.Origin + page,
            new FormUrlEncodedContent([
                .. fields.Select(field => new KeyValuePair<string, string>(field.Item1, field.Item2)),
                new("username", "trainee"),
                new("password", password),
            ])
        );
    }

    private async Task<(int Status, string Body)> ByApi(string username, string password)
    {
        await host.Started;
        using var request = new HttpRequestMessage(HttpMethod.Post, host.Origin + "/api/v1/oauth/token")
        {
            Content = new StringContent(
                JsonSerializer.Serialize(
                    new Dictionary<string, string>
                    {
                        ["grant_type"] = "password",
                        ["username"] = username,
                        ["password"] = password,
                    }
                )
            ),
        };
        request.Headers.Add("API-Token", host.Options.ApiToken);
        using var response = await browser.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static string Status(string body) =>
        JsonDocument.Parse(body).RootElement.GetProperty("status").GetString() ?? "";
}
