using System.Runtime.CompilerServices;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Engine.Promises;

namespace Rig;

/// <summary>Waiting for promises, and signing in without the login screens.</summary>
public static class BackendPlay
{
    /// <summary>The password of the sample accounts "trainee" and "newcomer".</summary>
    public const string SamplePassword = "espresso1";

    /// <summary>Steps until the promise settles, and fails unless it resolved.</summary>
    public static void Await(
        this TestHost host,
        PromiseBase promise,
        [CallerArgumentExpression(nameof(promise))] string what = ""
    )
    {
        if (host.Settle(promise, what) is { } failure)
            throw host.Failure($"{what} was rejected: {failure}");
    }

    public static T Await<T>(
        this TestHost host,
        Promise<T> promise,
        [CallerArgumentExpression(nameof(promise))] string what = ""
    )
    {
        host.Await((PromiseBase)promise, what);
        return promise.Value;
    }

    /// <summary>Steps until the promise settles, and fails unless it was rejected.</summary>
    public static Exception AwaitFailure(
        this TestHost host,
        PromiseBase promise,
        [CallerArgumentExpression(nameof(promise))] string what = ""
    ) => host.Settle(promise, what) ?? throw host.Failure($"{what} was expected to fail.");

    /// <summary>Waits to be online and gets a token from the server, without logging the game in.</summary>
    public static string AccessTokenOf(
        this TestHost host,
        string username = "trainee",
        string password = SamplePassword
    )
    {
        host.RunUntil(() => !App.State.IsOffline);
        return host.Await(
            API.Request(new LoginByPassword { Username = username, Password = password })
        ).Response.AccessToken;
    }

    /// <summary>Does what the login screens do, and returns when the game is ready to be played.</summary>
    public static User SignIn(
        this TestHost host,
        string username = "trainee",
        string password = SamplePassword
    )
    {
        var token = host.AccessTokenOf(username, password);
        host.Await(App.Initialize());
        var user = host.Await(User.Initialize(token));
        host.Await(ResourceProvider.WhenCompleted(AccessMoment.OnLoggedIn));
        host.Await(ResourceProvider.WhenCompleted(AccessMoment.AfterLoginDeferred));
        return user;
    }

    private static Exception? Settle(this TestHost host, PromiseBase promise, string what)
    {
        promise.IgnoreFailure();
        host.RunUntil(() => !promise.IsPending, what: what);
        return promise.Error;
    }
}
