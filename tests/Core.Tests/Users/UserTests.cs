using Core.Backend.Api;
using Core.Tests.Backend;
using Engine.Promises;

namespace Core.Tests.Users;

public sealed class UserTests : IDisposable
{
    private readonly TestHost host = BackendHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneTokenLogsInOnce()
    {
        Assert.IsType<ArgumentNullException>(host.AwaitFailure(User.Initialize("")));
        Assert.Equal((-1, "0"), (User.Id, User.Hash));

        var token = host.AccessTokenOf();
        var login = User.Initialize(token);
        Assert.Same(login, User.Initialize(token));

        Assert.Same(host.Await(login), User.Initialize(token).Value);
        Assert.Single(host.Server.Requests, "GET /api/v1/users/me");
        Assert.Matches("^[0-9A-F]{64}$", User.Hash);
        Assert.False(host.HasLogged(token));
    }

    [Fact]
    public void ARememberedLoginSurvivesARestartUntilItFails()
    {
        User.AccessTokenCache.IsEnabled = true;
        host.LogIn();
        var token = User.AccessToken;
        host.Restart();
        Assert.Equal(
            (token, "Alex"),
            (User.AccessTokenCache.GetCached(), User.AccessTokenCache.UserFirstName)
        );

        host.AwaitFailure(User.Initialize("revoked"));
        Assert.False(User.AccessTokenCache.Available || User.IsLoggedIn);
    }

    [Theory]
    [InlineData("/products/current", "{}")]
    [InlineData("/products/current", """{ "schedule": { "id": 0 } }""")]
    [InlineData("/prefs", "garbage")]
    public void AFailedLoginIsRunAgainInFull(string route, string answer)
    {
        var token = host.AccessTokenOf();
        if (route == "/prefs")
            host.ExpectError("VariablesClient.Load()");
        host.Server.Answer(route, answer);
        host.AwaitFailure(User.Initialize(token));
        host.Server.Mend();
        ApiRequestDefinition.ClearAllCachedResponses();

        var second = User.Initialize(token);

        Assert.True(second.IsPending);
        host.Await(second);
        Assert.NotNull(User.Variables);
        Assert.Single(Stage.FindAll<User.UserGlobalVariablesClient>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AnotherTokenReplacesAPendingLogin(int framesIn)
    {
        var (first, second) = (host.AccessTokenOf(), host.AccessTokenOf("newcomer"));
        var replaced = User.Initialize(first);
        host.Step(framesIn);

        var login = User.Initialize(second);

        Assert.IsType<PromiseCancelledException>(host.AwaitFailure(replaced));
        host.Await(login);
        Assert.Equal((2, second), (User.Id, User.AccessToken));
        Assert.Single(Stage.FindAll<User.UserScheduleVariablesClient>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void LoggingOutEndsAPendingLogin(int framesIn)
    {
        var login = User.Initialize(host.AccessTokenOf());
        host.Step(framesIn);

        User.LogOut();

        host.AwaitFailure(login);
        host.Step(5);
        Assert.Equal((false, null, null), (User.IsLoggedIn, User.AccessToken, User.Variables));
    }
}
