/*
 * Drives a running PracticeHost over HTTP to check how wrong passwords are counted: five for one
 * name bring status 429 for five minutes, whether they came by the JSON token endpoint or by a
 * sign-in page. ByApi and OnPage are the two ways to guess; both wait for the server to start and
 * can be pointed at a second host or given a device proof. The shared ManualClock stands still
 * unless a test advances it, so a pause cannot run out while slow requests are under way. Hosts
 * that need other options get a subfolder of the same temporary folder.
 */
using System.IO;
using System.Linq;
using System.Net.Http;
using System.Text.Json;
using System.Threading.Tasks;

namespace PracticeServer.Tests;

/// <summary>Every door that takes a password stops a caller who guesses it, and lets the owner in again later.</summary>
public sealed class PasswordGuessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder, a database
    /// or a count of guesses.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("practice").FullName;
    /// <summary>
    /// Redirects are not followed, because the tests read the code and the proof from the Location
    /// header of a successful sign-in. A proxy set on the machine is left out of the way.
    /// </summary>
    private readonly HttpClient browser = new(
        new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }
    );
    /// <summary>
    /// Handed to the host as its Clock, so advancing it here moves the server's idea of how long a
    /// pause has lasted.
    /// </summary>
    private readonly ManualClock clock = new();
    private readonly PracticeHost host;

    /// <summary>
    /// Ten iterations keep the hashing cheap for the many sign-ins below. The three flows and the
    /// hosted login together make each of the sign-in pages answer. The constructor does not wait
    /// for the start; the request helpers do.
    /// </summary>
    public PasswordGuessTests() =>
        host = new(
            new(folder)
            {
                PasswordIterations = 10,
                Clock = clock,
                LoginFlows = ["company_username_password", "azure_ad_oauth2", "azure_adfs_openid_connect"],
                OffersHostedLogin = true,
            }
        );

    /// <summary>
    /// The host goes first, so that its database files are closed before the folder that holds them
    /// is deleted.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        browser.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Must stay equal to the redirect address that OnPage sends for the default host, since the
    /// sign-in tests compare the Location header with it.
    /// </summary>
    private string Redirect => host.Origin + "/api/redirect";

    /// <summary>
    /// Twelve wrong guesses race each other. Exactly five may be checked and answered 404; the
    /// other seven must be turned away with 429.
    /// </summary>
    [Fact]
    public async Task TheTokenEndpointRefusesASixthWrongPasswordEvenSentSideBySide()
    {
        // Sent at once, so that guesses checked before any was counted would all pass.
        var wrong = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => ByApi("trainee", "wrong-guess")));
        // The counts are compared and not the positions, since the order in which the server takes
        // side-by-side requests is not fixed.
        Assert.Equal(5, wrong.Count(answer => answer.Status == 404));
        Assert.All(
            wrong.Where(answer => answer.Status != 404),
            answer => Assert.Equal((429, "too_many_attempts"), (answer.Status, Status(answer.Body)))
        );
        // During the pause the right password is refused with the same answer as a wrong one.
        var refused = await ByApi("trainee", "espresso1");
        Assert.Equal((429, "too_many_attempts"), (refused.Status, Status(refused.Body)));
        // The pause is for the name, and the look-alike of a name is the same name.
        Assert.Equal(429, (await ByApi("ＴＲＡＩＮＥＥ", "espresso1")).Status);
        // Another account signs in as usual, so the pause belongs to the guessed name and not to
        // the caller's address.
        Assert.Equal(200, (await ByApi("newcomer", "espresso1")).Status);

        // Half of the 300 seconds pass, so Retry-After must say 150. The refused tries above must
        // not have lengthened the pause.
        clock.Advance(TimeSpan.FromSeconds(150));
        // The game tells the trainee how long the rest of the pause is.
        var later = await ByApi("trainee", "espresso1");
        Assert.Equal((429, "150"), (later.Status, later.RetryAfter));

        // This reaches 300 seconds exactly, which pins the boundary: the pause is over at its last
        // second, not one later.
        clock.Advance(TimeSpan.FromSeconds(150));
        Assert.Equal(200, (await ByApi("trainee", "espresso1")).Status);
    }

    /// <summary>
    /// Each round stops one short of the limit. If the right password did not clear the count, the
    /// second round's first guess would be the fifth and its second guess would get 429 instead of
    /// 404.
    /// </summary>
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

    /// <summary>
    /// The pages answer a wrong password with 401 where the token endpoint answers 404, and tell
    /// the wait in words.
    /// </summary>
    [Theory]
    [InlineData("/hosted/login")]
    [InlineData("/practice-tenant/oauth2/authorize")]
    [InlineData("/adfs/oauth2/authorize")]
    public async Task EachSignInPageSaysHowLongToWait(string page)
    {
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(401, (int)(await OnPage(page, "wrong-guess")).StatusCode);
        // 90 of 300 seconds are gone, which leaves 210, or three and a half minutes. The page
        // rounds up to 4, so that a person who waits as told is not refused again.
        clock.Advance(TimeSpan.FromSeconds(90));
        var paused = await OnPage(page, "espresso1");
        // No Location header means that the right password earned no code while the pause lasts.
        Assert.Equal((429, null), ((int)paused.StatusCode, paused.Headers.Location));
        Assert.Contains("Wait 4 minutes, then try again.", await paused.Content.ReadAsStringAsync());

        // Now 330 seconds after the last wrong guess, past the end of the pause, the same form
        // leads back to the game.
        clock.Advance(TimeSpan.FromMinutes(4));
        Assert.StartsWith(Redirect + "?", (await OnPage(page, "espresso1")).Headers.Location!.ToString());
    }

    /// <summary>
    /// A password reset both lifts the pause and hands out a device proof, which then works like
    /// the proof of a sign-in.
    /// </summary>
    [Fact]
    public async Task AResetWithTheAccountsOwnCodeEndsThePause()
    {
        // The guesses go to the page and the refusal is seen at the token endpoint, so the two
        // share one count per name.
        for (var guess = 0; guess < 5; guess++)
            await OnPage("/hosted/login", "wrong-guess", "newcomer");
        Assert.Equal(429, (await ByApi("newcomer", "espresso1")).Status);

        // The host keeps the messages it sends in Sent. This is the first one of this host, so its
        // code is at index 0.
        await Api("POST", "/users/password/new", """{ "login": "newcomer" }""");
        var reset = await Api(
            "PATCH",
            "/users/password",
            $$"""{ "reset_password_token": "{{host.Sent[0].Code}}", "password": "flat-white-9" }"""
        );
        Assert.Equal(200, reset.Status);
        // The reset proved the account on this device: guesses from elsewhere that pause the name again do not
        // keep it out before its first sign-in.
        for (var guess = 0; guess < 5; guess++)
            await OnPage("/hosted/login", "wrong-guess", "newcomer");
        // The new password alone is still held back by the second pause; the same password with
        // the proof from the reset gets in.
        Assert.Equal(429, (await ByApi("newcomer", "flat-white-9")).Status);
        Assert.Equal(200, (await ByApi("newcomer", "flat-white-9", proof: Proof(reset))).Status);
    }

    /// <summary>
    /// Guesses are counted apart for callers that show a valid device proof, so a flood of guesses
    /// without one leaves the owner's own device working.
    /// </summary>
    [Fact]
    public async Task GuessesWithoutTheDevicesProofNeverKeepThatDeviceOut()
    {
        // Both proofs are fetched before the guessing starts, because a sign-in without a proof
        // would be refused during the pause.
        var proof = Proof(await ByApi("newcomer", "espresso1"));
        var otherAccountsProof = Proof(await ByApi("trainee", "espresso1"));
        // Posted by any program of the machine: the page needs no API token.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(401, (int)(await OnPage("/hosted/login", "wrong-guess", "newcomer")).StatusCode);
        Assert.Equal(429, (int)(await OnPage("/hosted/login", "espresso1", "newcomer")).StatusCode);
        // A proof counts for the account it was given to; another account's proof is treated like
        // none.
        Assert.Equal(429, (await ByApi("newcomer", "espresso1", proof: otherAccountsProof)).Status);

        // The page hands the proof back at the end of the redirect address, which is where the
        // game reads it.
        var byPage = await OnPage("/hosted/login", "espresso1", "newcomer", proof: proof);
        Assert.EndsWith($"&device_proof={proof}", byPage.Headers.Location!.ToString());
        var byApi = await ByApi("newcomer", "espresso1", proof: proof);
        // A sign-in that shows a proof gets the same proof again and not a new one, so the device
        // can go on using what it has stored.
        Assert.Equal((200, proof), (byApi.Status, Proof(byApi)));

        // The device's own wrong guesses count against it alone.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(404, (await ByApi("newcomer", "wrong-guess", proof: proof)).Status);
        // Five wrong guesses with the proof use up the device's own count, so that a proof is no
        // licence to guess without end.
        Assert.Equal(429, (await ByApi("newcomer", "espresso1", proof: proof)).Status);
        Assert.Equal(200, (await ByApi("trainee", "espresso1", proof: otherAccountsProof)).Status);
    }

    /// <summary>
    /// Counts, pauses and proofs must be read back from the data folder, or a restart would end a
    /// pause early and lock known devices out.
    /// </summary>
    [Fact]
    public async Task APauseAndTheProofsOutliveARestart()
    {
        // The copied options keep the same ManualClock, so both servers agree on the time.
        var options = host.Options with { DataFolder = Path.Combine(folder, "restart") };
        string proof;
        // The first server must be disposed before the second opens the folder, to make this a
        // restart and not two servers side by side.
        using (var first = new PracticeHost(options))
        {
            proof = Proof(await ByApi("newcomer", "espresso1", first));
            for (var guess = 0; guess < 5; guess++)
                await OnPage("/hosted/login", "wrong-guess", "newcomer", first);
        }
        using var restarted = new PracticeHost(options);

        Assert.Equal(429, (await ByApi("newcomer", "espresso1", restarted)).Status);
        Assert.Equal(200, (await ByApi("newcomer", "espresso1", restarted, proof)).Status);
        // The clock has not moved since the guesses, so five minutes are the whole pause.
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(200, (await ByApi("newcomer", "espresso1", restarted)).Status);
    }

    /// <summary>
    /// A sign-in page exists for the flows that the options name. The first host has the default
    /// options, the second the Azure flow alone.
    /// </summary>
    [Fact]
    public async Task OnlyTheWaysInThatTheCompanyOffersHaveAPageThatTakesAPassword()
    {
        using var formOnly = new PracticeHost(
            new(Path.Combine(folder, "form")) { PasswordIterations = 10, Clock = clock }
        );
        using var azureOnly = new PracticeHost(
            new(Path.Combine(folder, "azure")) { PasswordIterations = 10, LoginFlows = ["azure_ad_oauth2"] }
        );
        foreach (
            var page in (string[])
                ["/hosted/login", "/practice-tenant/oauth2/authorize", "/adfs/oauth2/authorize"]
        )
        {
            // Six tries are one more than the limit. A 404 each time shows that the page does not
            // exist, and is not merely paused.
            for (var guess = 0; guess < 6; guess++)
                Assert.Equal(404, (int)(await OnPage(page, "wrong-guess", "trainee", formOnly)).StatusCode);
            Assert.Equal(404, (int)(await browser.GetAsync(formOnly.Origin + page)).StatusCode);
        }
        // The guesses at the absent pages were not counted, so the name is still free to sign in.
        Assert.Equal(200, (await ByApi("trainee", "espresso1", formOnly)).Status);

        Assert.Equal(404, (int)(await OnPage("/hosted/login", "espresso1", "trainee", azureOnly)).StatusCode);
        // The ADFS address answers here, unlike the hosted page, but with an error page that has
        // no password field and no redirect.
        var adfs = await OnPage("/adfs/oauth2/authorize", "espresso1", "trainee", azureOnly);
        Assert.Equal((400, null), ((int)adfs.StatusCode, adfs.Headers.Location));
        Assert.DoesNotContain("type=\"password\"", await adfs.Content.ReadAsStringAsync());
        var azure = await OnPage("/practice-tenant/oauth2/authorize", "espresso1", "trainee", azureOnly);
        Assert.StartsWith(azureOnly.Origin + "/api/redirect?code=", azure.Headers.Location!.ToString());
    }

    /// <summary>
    /// Overlong input is refused before it costs a guess or a reset code, and the table of counted
    /// names has a fixed size.
    /// </summary>
    [Fact]
    public async Task NoDoorTakesANamePasswordOrCodeLongerThanAnyAndTheCountHoldsSoManyNames()
    {
        var huge = new string('n', 300_000);
        // A name of 255 characters is refused as well as the huge one, so the limit is a real
        // bound on names and not just a cap on request size.
        var tooLong = new string('n', 255);
        Assert.Equal((400, "too_long"), Refused(await ByApi(huge, "espresso1")));
        Assert.Equal((400, "too_long"), Refused(await ByApi("trainee", huge)));
        Assert.Equal(400, (int)(await OnPage("/hosted/login", "espresso1", huge)).StatusCode);
        var page = await OnPage("/adfs/oauth2/authorize", "espresso1", tooLong);
        Assert.Equal(400, (int)page.StatusCode);
        Assert.Contains("too long", await page.Content.ReadAsStringAsync());

        await Api("POST", "/users/password/new", """{ "login": "trainee" }""");
        var reset = host.Sent[0].Code;
        // Asking for a reset with an overlong name gets the answer of an unknown name.
        Assert.Equal(
            (404, "user_not_found"),
            Refused(await Api("POST", "/users/password/new", $$"""{ "login": "{{huge}}" }"""))
        );
        // A text longer than any code is no guess, and spends nothing of the code that waits.
        for (var guess = 0; guess < 5; guess++)
        {
            var answer = await Api(
                "PATCH",
                "/users/password",
                $$"""{ "reset_password_token": "{{reset}}{{huge}}", "password": "flat-white-9" }"""
            );
            Assert.Equal((400, "code_not_valid"), Refused(answer));
        }
        // With the true code and 129 characters the complaint is about the password. That shows
        // the code was still good after the five overlong texts above.
        var tooLongPassword = new string('p', 129);
        Assert.Equal(
            (422, "password_too_long"),
            Refused(
                await Api(
                    "PATCH",
                    "/users/password",
                    $$"""{ "reset_password_token": "{{reset}}", "password": "{{tooLongPassword}}" }"""
                )
            )
        );

        // Room for ten names, so that twenty strangers are enough to push an unpaused one out.
        using var small = new PracticeHost(
            new(Path.Combine(folder, "small")) { PasswordIterations = 10, CountedNames = 10 }
        );
        for (var guess = 0; guess < 4; guess++)
            Assert.Equal(404, (await ByApi("trainee", "wrong-guess", small)).Status);
        foreach (var name in Enumerable.Range(0, 20))
            Assert.Equal(404, (await ByApi($"stranger{name}", "wrong-guess", small)).Status);
        // The name guessed at longest ago was forgotten to make room: its fifth wrong guess is its first.
        Assert.Equal(404, (await ByApi("trainee", "wrong-guess", small)).Status);
        // Had the four earlier guesses been kept, the wrong one just before would have been the
        // fifth and this would be 429.
        Assert.Equal(200, (await ByApi("trainee", "espresso1", small)).Status);
    }

    /// <summary>
    /// The counterpart of the test above: a name with four guesses may be forgotten, one that has
    /// reached five and is paused may not.
    /// </summary>
    [Fact]
    public async Task GuessesAtManyNewNamesDoNotPushAPausedNameOutOfTheCount()
    {
        using var small = new PracticeHost(
            new(Path.Combine(folder, "small")) { PasswordIterations = 10, CountedNames = 10 }
        );
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal(404, (await ByApi("trainee", "wrong-guess", small)).Status);
        // Thirty names are three times the room. Each is still answered 404, so a paused entry
        // does not block the counting of others.
        foreach (var name in Enumerable.Range(0, 30))
            Assert.Equal(404, (await ByApi($"stranger{name}", "wrong-guess", small)).Status);
        // Were the oldest name forgotten first whatever its count, a flood of new names would end its pause.
        Assert.Equal(429, (await ByApi("trainee", "espresso1", small)).Status);
    }

    /// <summary>
    /// If a name without a password to check were answered at once, the time alone would tell which
    /// accounts exist.
    /// </summary>
    [Fact]
    public async Task AnUnknownNameOrOneWithoutAPasswordCostsTheWorkOfAKnownOne()
    {
        // Slow hashes, so that the work of one is far above the rest of a request.
        using var slow = new PracticeHost(
            new(Path.Combine(folder, "slow")) { PasswordIterations = 200_000, CountedNames = 100 }
        );
        // The first request also pays for the start-up and the connection, so it is spent on a
        // name that is not measured.
        await ByApi("warm-up", "wrong-guess", slow);
        var known = await Fastest("trainee");
        // A third leaves room for a noisy machine: if the known name takes 90 ms, the others must
        // take more than 30 ms.
        foreach (var name in (string[])["nobody-at-all", "imogen"])
            Assert.True(await Fastest(name) > known / 3, $"{name} answered too fast");

        // Takes the shortest of three rounds, since other load can only add time. Three wrong
        // guesses also stay below the five that would bring a quick 429.
        async Task<TimeSpan> Fastest(string name)
        {
            var fastest = TimeSpan.MaxValue;
            for (var round = 0; round < 3; round++)
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                await ByApi(name, $"wrong-guess-{round}", slow);
                fastest = TimeSpan.FromTicks(Math.Min(fastest.Ticks, watch.Elapsed.Ticks));
            }
            return fastest;
        }
    }

    private static (int, string) Refused(Answer answer) => (answer.Status, Status(answer.Body));

    /// <summary>
    /// Posts the form of a sign-in page. The hosted page and the OAuth pages expect different
    /// fields, so the address decides which are sent; the ADFS page also has its own client id.
    /// </summary>
    private async Task<HttpResponseMessage> OnPage(
        string page,
        string password,
        string username = "trainee",
        PracticeHost? on = null,
        string proof = ""
    )
    {
        var server = on ?? host;
        // Waiting here also makes a failed start show its own exception, not a refused connection.
        await server.Started;
        var redirect = server.Origin + "/api/redirect";
        (string, string)[] fields = page.StartsWith("/hosted", StringComparison.Ordinal)
            ? [("redirect", redirect), ("access_token_name", "accessToken"), ("company", "dunmarrow")]
            :
            [
                (
                    "client_id",
                    page.StartsWith("/adfs", StringComparison.Ordinal)
                        ? "dunmarrow-practice-adfs"
                        : "dunmarrow-practice"
                ),
                ("redirect_uri", redirect),
            ];
        // Without a proof the field is sent empty, which the server treats as no proof.
        return await browser.PostAsync(
            server.Origin + page,
            new FormUrlEncodedContent([
                .. fields.Select(field => new KeyValuePair<string, string>(field.Item1, field.Item2)),
                new("username", username),
                new("password", password),
                new("device_proof", proof),
            ])
        );
    }

    /// <summary>
    /// The body goes through the serializer, so names with any characters are escaped correctly. A
    /// missing proof is sent as a JSON null.
    /// </summary>
    private Task<Answer> ByApi(
        string username,
        string password,
        PracticeHost? on = null,
        string? proof = null
    ) =>
        Api(
            "POST",
            "/oauth/token",
            JsonSerializer.Serialize(
                new Dictionary<string, string?>
                {
                    ["grant_type"] = "password",
                    ["username"] = username,
                    ["password"] = password,
                    ["device_proof"] = proof,
                }
            ),
            on
        );

    /// <summary>
    /// Throws when the answer has no device_proof, so a sign-in that was unexpectedly refused fails
    /// the test at this point.
    /// </summary>
    private static string Proof(Answer answer) =>
        JsonDocument.Parse(answer.Body).RootElement.GetProperty("device_proof").GetString() ?? "";

    /// <summary>
    /// Sends to the versioned API with the token of the server addressed, and returns refusals as
    /// plain answers for the test to judge.
    /// </summary>
    private async Task<Answer> Api(string method, string path, string body, PracticeHost? on = null)
    {
        var server = on ?? host;
        await server.Started;
        using var request = new HttpRequestMessage(new(method), server.Origin + "/api/v1" + path)
        {
            Content = new StringContent(body),
        };
        request.Headers.Add("API-Token", server.Options.ApiToken);
        using var response = await browser.SendAsync(request);
        // RetryAfter stays null when the header is missing or holds a date and not a number of
        // seconds.
        return new(
            (int)response.StatusCode,
            await response.Content.ReadAsStringAsync(),
            response.Headers.RetryAfter?.Delta?.TotalSeconds.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            )
        );
    }

    /// <summary>
    /// Reads the machine-readable reason from an error body; throws when the body is not JSON or
    /// has no status.
    /// </summary>
    private static string Status(string body) =>
        JsonDocument.Parse(body).RootElement.GetProperty("status").GetString() ?? "";

    private sealed record Answer(int Status, string Body, string? RetryAfter);
}
