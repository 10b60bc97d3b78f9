using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Data;
using Engine.Promises;
using Engine.Storage;

namespace Core;

public sealed partial class User
{
    private static User? current;
    private static Login? latest;
    private static OnlineVariablesClient? variables;

    static User() =>
        ProcessState.OnReset(() =>
        {
            (current, latest, variables, AccessToken) = (null, null, null, null);
            RecordChanged = null;
        });

    /// <summary>Raised when the held record takes a change that the backend has accepted, so that what shows it can follow.</summary>
    public static event Action? RecordChanged;

    /// <summary>The bearer token of the current or the last login.</summary>
    public static string? AccessToken { get; set; }

    /// <summary>True from the moment the backend has named the user, which is before their variables have loaded.</summary>
    public static bool IsLoggedIn => current is not null;

    /// <summary>-1 while nobody is logged in.</summary>
    public static int Id => current?.info.Id ?? -1;

    public static IUserInfo? Info => current?.info;

    /// <summary>Names the user's data on this device; "0" while nobody is logged in.</summary>
    public static string Hash => current?.OwnHash ?? "0";

    public static IPeristentVariables? Variables => variables;

    /// <summary>Logs in: fetches the user, the schedule and the user's variables. A pending login with another token is rejected.</summary>
    public static Promise<User> Initialize(string? accessToken)
    {
        if (string.IsNullOrEmpty(accessToken))
            return Promise<User>.Rejected(new ArgumentNullException(nameof(accessToken)));

        if (latest is { Outcome.State: not PromiseState.Rejected } && latest.Token == accessToken)
        {
            AccessToken = accessToken;
            if (!latest.Outcome.IsPending)
                PlatformLog.Message("Already logged in with the supplied token.");
            return latest.Outcome;
        }

        if (IsLoggedIn && accessToken != AccessToken)
            PlatformLog.Warning("Already logged in, supplied token differs from the current token.");
        DropVariables();
        AccessToken = accessToken;

        var (replaced, login) = (latest, new Login(accessToken));
        latest = login;
        login.Run();
        // Last, because its handlers may log in or out themselves.
        replaced?.Abandon();
        return login.Outcome;
    }

    /// <summary>Forgets the user, the remembered token and every cached answer. A pending login is rejected.</summary>
    public static void LogOut()
    {
        AccessTokenCache.IsEnabled = false;
        AccessTokenCache.Clear();
        ApiRequestDefinition.ClearAllCachedResponses();
        DropVariables();

        var ended = latest;
        (current, latest, AccessToken) = (null, null, null);
        ended?.Abandon();
    }

    /// <summary>
    /// Asks the backend to make the access token of the current or the last login worthless. It is not waited
    /// for: a sign-out that the backend misses still forgets the token on the device.
    /// </summary>
    public static void RevokeAccessToken() => RevokeAccessToken(AccessToken);

    /// <summary>As the plain revoke, for a token that no login holds, such as the remembered one.</summary>
    public static void RevokeAccessToken(string? token)
    {
        if (token is not { Length: > 0 })
            return;
        Promise
            .Resolved()
            .Then(() => API.Request(new LogoutRequest { Token = token }))
            .Done(
                _ => PlatformLog.Message("The access token was revoked."),
                failure => PlatformLog.Warning($"The access token could not be revoked: {failure.Message}")
            );
    }

    /// <summary>Brings the held record in line with a choice that the backend has accepted.</summary>
    public static void RecordAnonymity(bool isAnonymous) => Record(info => info.IsAnonymous = isAnonymous);

    /// <summary>As <see cref="RecordAnonymity"/>, for where the user works and as what.</summary>
    public static void RecordWorkplace(string department, string position) =>
        Record(info => (info.Department, info.Position) = (department, position));

    private static void Record(Action<UserInfo> change)
    {
        if (current is null)
            return;
        change(current.info);
        RecordChanged?.Invoke();
    }

    private static void DropVariables()
    {
        variables?.TearDown();
        variables = null;
    }

    /// <summary>One attempt to log in. Once it is abandoned, its answers change nothing.</summary>
    private sealed class Login(string token)
    {
        public string Token => token;

        public Promise<User> Outcome { get; } = new();

        // Started from a promise, so that a request that cannot be built fails the login too.
        public void Run() =>
            Promise
                .Resolved()
                .Then(() => API.Request(new UserSelfRequest()))
                .Then(self => Enter(new User(self.Response)))
                .Catch(Fail);

        public void Abandon() => Outcome.Reject(new PromiseCancelledException());

        private Promise Enter(User user)
        {
            ThrowIfAbandoned();
            current = user;
            if (AccessTokenCache.IsEnabled)
            {
                AccessTokenCache.Cache(token);
                AccessTokenCache.UserFirstName = user.FirstName;
                // The token is on disk already; after a crash it would be offered without a name.
                Preferences.Save();
            }
            else
                AccessTokenCache.Clear();

            return API.Request(new ProductInfoRequest())
                .Then(product => LoadVariables(product.Response))
                .Then(() => Outcome.Resolve(user));
        }

        private Promise LoadVariables(Backend.Api.Model.Product product)
        {
            ThrowIfAbandoned();
            // First, because it may refuse the id, which must leave no client behind.
            var schedule = UserScheduleVariablesClient.Create(product.RequireScheduleId());
            variables = new(
                PersistentDataClient.Create<UserGlobalVariablesClient>(),
                schedule,
                UserScheduleVariablesClient.Create
            );
            return variables.RefreshAll();
        }

        private void ThrowIfAbandoned()
        {
            if (!Outcome.IsPending)
                throw new PromiseCancelledException();
        }

        private void Fail(Exception failure)
        {
            if (!Outcome.IsPending)
                return;
            PlatformLog.Guard(AccessTokenCache.Clear);
            Outcome.Reject(failure);
        }
    }
}
