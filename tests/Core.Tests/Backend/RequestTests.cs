/*
 * Sends typed requests to the practice server and checks which exception each problem leads to,
 * what is cached, and how request types turn into URLs and bodies. Tests that reach the server
 * start their own host, break or replace the answer for a path, then await the call or its
 * failure. The tests for URLs, declarations and parsing need no host. AwaitFailure returns the
 * exception, so its type and contents can both be examined.
 */
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Networking;
using Engine.Platform;
using Newtonsoft.Json;

namespace Core.Tests.Backend;

public sealed class RequestTests
{
    /// <summary>
    /// A null fault means that the server is stopped. Status −1 stands for a call that never got a
    /// complete answer, and only the slow server counts as a timeout.
    /// </summary>
    [Theory]
    [InlineData(Fault.ServerError, 500, false)]
    [InlineData(Fault.HalfAFile, -1, false)]
    [InlineData(Fault.Slow, -1, true)]
    [InlineData(null, -1, false)]
    public void ABrokenOrStoppedServerFailsTheCallAndCachesNothing(Fault? fault, int status, bool timesOut)
    {
        using var host = BackendHost.Start();
        if (fault is { } chosen)
            host.Server.Break("/companies", chosen);
        else
            host.Server.Stop();

        var failure = Assert.IsType<ApiRequestException<CompanyInfoRequest, Company>>(
            host.AwaitFailure(API.Request(new CompanyInfoRequest()))
        );

        Assert.Equal((status, timesOut), (failure.WebException?.StatusCode, failure.WebRequest.IsTimedOut()));
        Assert.Null(App.Info.Company);
        // The same host must recover once the server is started again. A cached failure would keep
        // the company from loading.
        host.Server.Start();
        host.Await(App.Initialize());
        Assert.Equal("en-US", App.Info.Company?.DefaultLocale);
    }

    /// <summary>
    /// The bodies are not JSON at all, JSON cut off inside a string, and nothing.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{\"name\": \"Dunm")]
    [InlineData("")]
    public void AnUnreadableAnswerFailsTheCall(string body)
    {
        using var host = BackendHost.Start();
        host.Server.Answer("/companies", body);
        // Accepts derived types, since Newtonsoft reports unreadable text and failed
        // deserialization with different subclasses of JsonException.
        Assert.IsAssignableFrom<JsonException>(host.AwaitFailure(App.Initialize()));
    }

    [Fact]
    public void AnEmptyAnswerServesACallThatExpectsNoData()
    {
        using var host = BackendHost.Start();
        host.Server.Answer("/password/new", "");
        // An empty body still produces a response object with empty text, while the logout request
        // gets the shared Empty instance.
        Assert.Equal("", host.Await(API.Request(new UserResetPasswordRequest())).Response.SentTo);
        host.Server.Answer("/revoke", "");
        Assert.Same(ResponseHelper.Default.Empty, host.Await(API.Request(new LogoutRequest())).Response);
    }

    [Fact]
    public void EachTokenProblemHasItsOwnFailure()
    {
        using var host = BackendHost.Start();
        Assert.IsType<NoAccessTokenException>(host.AwaitFailure(API.Request(new UserSelfRequest())));
        // A token that is present but refused by the server ends in the general request failure,
        // unlike a missing token.
        User.AccessToken = "expired";
        Assert.IsType<ApiRequestException<UserSelfRequest, UserInfo>>(
            host.AwaitFailure(API.Request(new UserSelfRequest()))
        );

        Application.CommandLine = ["apiToken=wrong"];
        Assert.IsType<InvalidApiTokenException>(host.AwaitFailure(API.Request(new CompanyInfoRequest())));
        // The log gives the length of the refused token, "wrong" having 5 characters.
        Assert.True(host.HasLogged("unexpected length: 5"));

        host.Restart();
        // Placeholder text left in the option counts as a missing token, not an invalid one.
        Application.CommandLine = ["apiToken=<-paste here"];
        Assert.IsType<MissingApiTokenException>(host.AwaitFailure(API.Request(new CompanyInfoRequest())));
    }

    [Fact]
    public void ARefusedSignInExplainsItselfWithoutThePassword()
    {
        using var host = BackendHost.Start();
        // The quote inside the password is escaped in JSON. Searching for "ter2", the part after
        // it, catches the plain and the escaped form alike.
        var call = API.Request(new LoginByPassword { Username = "trainee", Password = "hun\"ter2" });

        var failure = Assert.IsType<ApiRequestException<LoginByPassword, LoginResponseData>>(
            host.AwaitFailure(call)
        );

        Assert.Equal("not_found", failure.TryGetResponse<ResponseHelper.Error>()?.Status);
        Assert.Contains("trainee", failure.Message);
        Assert.Contains("(Response-Body START)", failure.Message);
        Assert.DoesNotContain("ter2", failure.ToString());
    }

    [Fact]
    public void AnswersAreCachedUntilTheUserLogsOut()
    {
        using var host = BackendHost.Start();
        host.Await(App.Initialize());
        // Value is read without awaiting, so the task must already be complete. The null Request
        // and the unchanged count show that the answer came from the cache.
        Assert.Null(API.Request(new ProductInfoRequest()).Value.Request);
        Assert.Equal(1, host.Server.CountRequests("/products"));

        User.LogOut();
        Assert.Null(App.Info.Product);
        // Logging out has cleared the cache, so this fetches the product again.
        host.Await(App.Initialize());
        Assert.Equal(7, App.Info.Product?.Schedule?.Id);
    }

    [Fact]
    public void ValuesCannotChangeTheShapeOfAUrlAndOnlyNamedMembersMakeTheBody()
    {
        var patch = new PatchUserRequest { UserId = "a/b?c#d", UserName = "kim" };
        // Slash, question mark and hash are escaped, so the id remains one path segment.
        Assert.Equal("/users/a%2Fb%3Fc%23d", patch.GetPopulatedRequestUrl());
        // UserId has no entry of its own in the body, while the null passwords are written out.
        Assert.Equal(
            "{\n  \"anonymous\": false,\n  \"username\": \"kim\",\n  \"password\": null,\n  \"password_confirmation\": null\n}",
            patch.GetRequestBody().ReplaceLineEndings("\n")
        );
        // The comma survives as a list separator, but the ampersand becomes %26 and cannot begin
        // another parameter.
        Assert.Equal(
            "/leaderboards/high_score?scenario_ids=1,2%26x&scope=department&length=5",
            new RequestLeaderboardsHighscore
            {
                ScenarioIds = "1,2&x",
                Scope = LeaderboardScope.Department,
                Limit = 5,
            }.GetPopulatedRequestUrl()
        );
    }

    [Fact]
    public void MistakesInADeclarationAreThrownAtTheCaller()
    {
        // The constructor itself throws, so a faulty declaration shows up before a request is
        // sent.
        Assert.Throws<MissingAttributeException>(() => new Undeclared());
        Assert.Throws<DuplicatedUrlParamMember>(() => new Doubled());
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ApiRequestPathAttribute.GetUrlPathSegmentParams("/{a{b}}")
        );
        // The empty segment between the two slashes is refused, as is the unclosed brace below.
        Assert.Throws<ArgumentException>(() => UrlUtils.UrlSegmentParamSplit("/a//{b}"));
        Assert.Throws<ArgumentException>(() => UrlUtils.UrlSegmentParamSplit("/a/{b"));
    }

    /// <summary>
    /// STAGING is matched whatever its case, and an unknown name falls back to Production. Only
    /// "true" selects the test content here; "yes" does not.
    /// </summary>
    [Theory]
    [InlineData("env=STAGING&test=true", BackendEnvironment.Staging, "/data-test/")]
    [InlineData("env=other&test=yes", BackendEnvironment.Production, "/data-prod/")]
    public void TheCommandLineChoosesBackendAndContent(
        string options,
        BackendEnvironment environment,
        string root
    )
    {
        using var host = BackendHost.Start();
        Application.CommandLine = [options];
        Assert.Equal((environment, host.Server.Origin + root), (API.Environment, API.DataStore.DataUrl));
    }

    [Fact]
    public void AQueryIsDecodedAndKeepsPadding()
    {
        Assert.True(HttpRequestHelper.TryGetUrlParams("app://back?code=a%20b+c==&state=", out var query));
        // Both %20 and + become spaces, only the first equals sign splits name from value, and an
        // empty value is kept.
        Assert.Equal(new() { ["code"] = "a b c==", ["state"] = "" }, query);
        Assert.False(HttpRequestHelper.TryGetUrlParams("app://back", out _));
    }

    [Fact]
    public void ACompanyReadsItsLocalesAndPicksAPolicy()
    {
        var company = ApiRequestUtility.Parse<Company>(
            """
            { "logo": null, "supported_locales": [{ "en": "English" }, { "nb": "Norsk" }],
              "privacy_policies": [{ "locale": "german", "text_url": "de" }, { "locale": "Default", "text_url": "any" }] }
            """
        )!;

        // A null logo reads as empty text, and the list of single-pair objects becomes one
        // dictionary.
        Assert.Equal(("", "Norsk"), (company.LogoUrl, company.SupportedLocales["nb"]));
        // "German" matches "german" regardless of case, and "english", which has no entry, falls
        // back to the one named "Default".
        Assert.Equal(
            ("de", "any"),
            (company.GetPrivacyPolicyUrlForLocale("German"), company.GetPrivacyPolicyUrlForLocale("english"))
        );
    }

    private sealed class Undeclared : ApiRequestDefinition<Undeclared, UserInfo>;

    [ApiRequestPath("/doubled", HttpMethod.Get, TokenRequirement.None)]
    private sealed class Doubled : ApiRequestDefinition<Doubled, UserInfo>
    {
        [UrlParameter("a")]
        public int First => 1;

        [UrlParameter("a")]
        public int Second => 2;
    }
}
