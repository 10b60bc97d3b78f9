using System.IO;
using System.Linq;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;

namespace PracticeServer.Tests;

/// <summary>The hosted login page and the stand-in identity provider hand a token or code only to the registered address.</summary>
public sealed class SignInPageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("practice").FullName;
    private readonly HttpClient browser = new(
        new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }
    );
    private readonly PracticeHost host;

    public SignInPageTests() =>
        host = new(
            new(folder)
            {
                PasswordIterations = 10,
                LoginFlows = ["azure_ad_oauth2", "azure_adfs_openid_connect"],
                OffersHostedLogin = true,
            }
        );

    public void Dispose()
    {
        host.Dispose();
        browser.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string Redirect => host.Origin + "/api/redirect";

    [Theory]
    [InlineData("http://elsewhere.example/api/redirect")]
    [InlineData("{origin}/api/redirect.example")]
    public async Task NoPageSendsTheBrowserToAnAddressThatIsNotRegistered(string address)
    {
        address = address.Replace("{origin}", host.Origin);
        var hosted = await Get(
            $"/hosted/login?redirect={address}&access_token_name=accessToken&pick_company=true"
        );
        var provider = await Get(
            $"/practice-tenant/oauth2/authorize?client_id=dunmarrow-practice&redirect_uri={address}&response_type=code"
        );
        var posted = await PostForm(
            "/hosted/login",
            ("redirect", address),
            ("username", "trainee"),
            ("password", "espresso1")
        );

        Assert.All(
            [hosted, provider, posted],
            answer => Assert.Equal((400, null), ((int)answer.StatusCode, answer.Headers.Location))
        );
    }

    [Fact]
    public async Task TheHostedPageRedirectsWithTheTokenAndLetsOnlyTheGameReuseARememberedOne()
    {
        var signedIn = await PostForm(
            "/hosted/login",
            ("redirect", Redirect),
            ("access_token_name", "accessToken"),
            ("company", "dunmarrow"),
            ("username", "trainee"),
            ("password", "espresso1"),
            ("keep", "true")
        );
        var location = signedIn.Headers.Location!.ToString();
        Assert.Matches(
            $"^{Redirect}\\?accessToken=[0-9a-f]{{64}}&company_name_key=dunmarrow&remember_me=true&device_proof=[0-9a-f]{{64}}$",
            location
        );
        var token = location.Split('=')[1].Split('&')[0];

        var remembered =
            $"/hosted/login?redirect={Redirect}&access_token_name=accessToken&access_token={token}";
        var byGame = await Get($"{remembered}&api_token={host.Options.ApiToken}");
        var byStranger = await Get($"{remembered}&api_token=guessed");
        Assert.StartsWith($"{Redirect}?accessToken={token}&", byGame.Headers.Location!.ToString());
        Assert.Equal((200, null), ((int)byStranger.StatusCode, byStranger.Headers.Location));
    }

    [Fact]
    public async Task ThePausedHostedPageOffersAResetThatLiftsThePause()
    {
        (string, string)[] page = [("redirect", Redirect), ("access_token_name", "accessToken")];
        for (var guess = 0; guess < 5; guess++)
            await PostForm("/hosted/login", [.. page, ("username", "trainee"), ("password", "wrong-guess")]);
        var paused = await PostForm(
            "/hosted/login",
            [.. page, ("username", "trainee"), ("password", "espresso1")]
        );
        Assert.Equal(429, (int)paused.StatusCode);
        var pausedPage = await paused.Content.ReadAsStringAsync();
        Assert.Contains("Too many wrong passwords", pausedPage);
        Assert.Contains("value=\"reset\"", pausedPage);

        var ask = await Page([.. page, ("action", "reset"), ("username", "trainee")]);
        Assert.Contains("value=\"trainee\"", ask);
        // Asked for by phone, the code goes to the account's e-mail address, and the page says so.
        var sent = await Page([.. page, ("action", "send_code"), ("login", "+44 7700 900123")]);
        Assert.Contains("We sent a code to a•••@example.com.", sent);
        Assert.Equal("alex.rowan@example.com", host.Sent[^1].To);

        (string, string)[] code = [.. page, ("action", "set_password"), ("code", host.Sent[^1].Code)];
        var mismatch = await PostForm(
            "/hosted/login",
            [.. code, ("new_password", "flat-white-9"), ("repeat", "flat-white-8")]
        );
        Assert.Equal(422, (int)mismatch.StatusCode);
        var set = await Page([
            .. code,
            ("login", "+44 7700 900123"),
            ("new_password", "flat-white-9"),
            ("repeat", "flat-white-9"),
        ]);
        // The sign-in again, with the account's name in place of the phone that asked for the code.
        Assert.Contains("Your new password is set.", set);
        Assert.Contains("value=\"trainee\"", set);
        // Guesses from elsewhere pause the name again, but the page after the reset carries the proof it earned.
        for (var guess = 0; guess < 5; guess++)
            await PostForm("/hosted/login", [.. page, ("username", "trainee"), ("password", "wrong-guess")]);
        var proof = System
            .Text.RegularExpressions.Regex.Match(set, "name=\"device_proof\" value=\"([0-9a-f]{64})\"")
            .Groups[1]
            .Value;
        var signedIn = await PostForm(
            "/hosted/login",
            [.. page, ("device_proof", proof), ("username", "trainee"), ("password", "flat-white-9")]
        );
        Assert.StartsWith(Redirect + "?accessToken=", signedIn.Headers.Location!.ToString());
        Assert.EndsWith($"&device_proof={proof}", signedIn.Headers.Location!.ToString());
    }

    [Fact]
    public async Task AFieldOverTheLimitGetsThePageAndEveryInputIsBounded()
    {
        var tooLong = await PostForm(
            "/hosted/login",
            ("redirect", Redirect),
            ("username", new string('n', 2049)),
            ("password", "espresso1")
        );
        Assert.Equal(
            (400, "text/html"),
            ((int)tooLong.StatusCode, tooLong.Content.Headers.ContentType?.MediaType)
        );
        var refusedPage = await tooLong.Content.ReadAsStringAsync();
        Assert.Contains("A field of the form is too long.", refusedPage);

        foreach (var action in (string[])["", "reset", "send_code"])
        {
            var html =
                action.Length == 0
                    ? await (
                        await Get($"/hosted/login?redirect={Redirect}&pick_company=true")
                    ).Content.ReadAsStringAsync()
                    : await Page(("redirect", Redirect), ("action", action), ("login", "trainee"));
            var inputs = System
                .Text.RegularExpressions.Regex.Matches(html, "<input [^>]*>")
                .Select(match => match.Value)
                .Where(input => !input.Contains("type=\"hidden\"") && !input.Contains("type=\"checkbox\""))
                .ToList();
            Assert.NotEmpty(inputs);
            Assert.All(inputs, input => Assert.Matches("maxlength=\"\\d+\"", input));
        }
    }

    private async Task<string> Page(params (string Name, string Value)[] fields)
    {
        var answer = await PostForm("/hosted/login", fields);
        Assert.Equal(200, (int)answer.StatusCode);
        return await answer.Content.ReadAsStringAsync();
    }

    [Fact]
    public async Task ACodeCountsOnceAndOnlyForTheClientThatItWasIssuedTo()
    {
        var adfsCode = await Code("/adfs/oauth2/authorize", "dunmarrow-practice-adfs");
        Assert.Equal(422, await Exchange("azure_ad_oauth2", adfsCode));
        // Refused once, the code is gone for its own client too.
        Assert.Equal(422, await Exchange("azure_adfs_openid_connect", adfsCode));

        var code = await Code("/practice-tenant/oauth2/authorize", "dunmarrow-practice");
        Assert.Equal(200, await Exchange("azure_ad_oauth2", code));
        Assert.Equal(422, await Exchange("azure_ad_oauth2", code));
    }

    [Fact]
    public async Task CancellingAtTheProviderAnswersWithAnErrorAndTheState()
    {
        var cancelled = await PostForm(
            "/practice-tenant/oauth2/authorize",
            ("client_id", "dunmarrow-practice"),
            ("redirect_uri", Redirect),
            ("state", "s1"),
            ("action", "cancel")
        );
        Assert.Equal(
            $"{Redirect}?error=access_denied&error_description=The%20sign-in%20was%20cancelled.&state=s1",
            cancelled.Headers.Location!.OriginalString
        );
    }

    private async Task<string> Code(string page, string client)
    {
        var answer = await PostForm(
            page,
            ("client_id", client),
            ("redirect_uri", Redirect),
            ("state", "s1"),
            ("username", "trainee"),
            ("password", "espresso1")
        );
        var location = answer.Headers.Location!.ToString();
        Assert.EndsWith("&state=s1", location);
        return location.Split("code=")[1].Split('&')[0];
    }

    private async Task<int> Exchange(string scheme, string code)
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            $"{host.Origin}/api/v1/authorize/{scheme}"
        )
        {
            Content = new StringContent(
                JsonSerializer.Serialize(
                    new Dictionary<string, string>
                    {
                        ["authorization_code"] = code,
                        ["redirect_uri"] = Redirect,
                    }
                ),
                Encoding.UTF8,
                "application/json"
            ),
        };
        request.Headers.Add("API-Token", host.Options.ApiToken);
        using var answer = await browser.SendAsync(request);
        return (int)answer.StatusCode;
    }

    private async Task<HttpResponseMessage> Get(string path)
    {
        await host.Started;
        return await browser.GetAsync(host.Origin + path);
    }

    private async Task<HttpResponseMessage> PostForm(string path, params (string Name, string Value)[] fields)
    {
        await host.Started;
        return await browser.PostAsync(
            host.Origin + path,
            new FormUrlEncodedContent(
                fields.Select(field => new KeyValuePair<string, string>(field.Name, field.Value))
            )
        );
    }
}
