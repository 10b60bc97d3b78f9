using System.Globalization;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Events;
using Core.Events.Notifications;
using Core.Gui.Panels;
using Core.Onboarding;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Platform;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>Carries the login scene from waiting for a connection, through signing in and onboarding, to the next scene.</summary>
public sealed class LoginScreenController : ObservableBehaviour
{
    private const float NextSceneDelay = 0.6f;
    private const float ExplanationSeconds = 10;

    [Stored]
    public required LoginScreenViewModel loginView;

    [Stored]
    public required LoginStartupViewModel loginStartupView;

    public ICommand OpenTermsOfServiceCommand => field ??= new ButtonCommand(OpenTermsOfService);

    /// <summary>Without a browser the link goes nowhere, so the player is told where to read the terms instead.</summary>
    private static void OpenTermsOfService()
    {
        var address = App.Info.TermsOfServiceUrl;
        if (Application.OpenUrl(address))
            return;
        var notice = new Notification(
            string.Format(CultureInfo.InvariantCulture, Texts.Get("login.terms_unopened"), address),
            Texts.Get("login.terms")
        );
        EventBus.Publish(notice);
        notice.Expire(ExplanationSeconds);
    }

    private static Company CurrentCompany =>
        App.Info.Company ?? throw new InvalidOperationException("The company has not been fetched.");

    /// <summary>The developer's token, where the settings allow it.</summary>
    private static string? StartUpToken
    {
        get
        {
            var settings = Settings.Get<DeveloperSettings>();
            var isAllowed = API.DataStore.Server switch
            {
                ContentServer.Production => settings.UseAutoLoginInProduction,
                ContentServer.Test => settings.UseAutoLoginInTest,
                _ => false,
            };
            return settings.AutoLoginWithAccessToken && isAllowed ? settings.AccessToken : null;
        }
    }

    protected override void WhenCreated()
    {
        if (App.Config.IsOfflineApp)
            throw new NotSupportedException("Offline apps not supported (yet)!");

        PlatformLog.Message("InitializeOnlineApp", this);
        Execute.OnCondition(() => !App.State.IsOffline, InitializeApp);
    }

    protected override void WhenStarted() => LoginFailure.ReportBackendNotStartedWhenKnown();

    private static void SetLanguage(Company company)
    {
        var culture = CultureInfo.GetCultureInfo(company.DefaultLocale, predefinedOnly: true);
        App.State.Language = (
            culture.IsNeutralCulture ? culture : culture.Parent
        ).EnglishName.ToLowerInvariant();
    }

    private static void OnInvalidApiKey(InvalidApiTokenException failure)
    {
        PlatformLog.Error($"OnInvalidApiKey() {failure.WebRequest?.Url}");
        // Also when the texts fail to load: the built-in wording is better than silence.
        ResourceProvider
            .WhenResolved(nameof(Texts))
            .Finally(LoginFailure.ReportInvalidApiToken)
            .IgnoreFailure();
    }

    private static Promise<User> LogIn(string accessToken)
    {
        PlatformLog.Message("Initializing the user with an access token");
        // Without the user's name, which the log keeps no more than a password or a token.
        return User.Initialize(accessToken).Tap(_ => PlatformLog.Message("Welcome user: signed in"));
    }

    // The form comes back after a failure, which would look as if the sign-in had been ignored. A token that the
    // backend refuses has only expired or been revoked: the form says enough.
    private static Promise<User> LogInOrExplain(string accessToken) =>
        LogIn(accessToken)
            .TapError(failure =>
            {
                if (IsRefusedToken(failure))
                    return;
                var notification = new ErrorNotification(Texts.Get("unknown_error"));
                EventBus.Publish(notification);
                notification.Expire(ExplanationSeconds);
            });

    private static bool IsRefusedToken(Exception failure) =>
        failure is ApiRequestException { WebRequest.StatusCode: 401 } and not InvalidApiTokenException;

    private static void LoadNextScene()
    {
        PlatformLog.Message(
            FormattableString.Invariant($"Resources ready, loading initial scene in {NextSceneDelay} seconds")
        );
        Execute.Delayed(NextSceneDelay, () => Stage.Load(Stage.ActiveScene.BuildIndex + 1));
    }

    private void InitializeApp() =>
        Promise
            .Resolved()
            .Then(App.Initialize)
            .Then(() =>
            {
                SetLanguage(CurrentCompany);
                ResourceProvider
                    .WhenCompleted(AccessMoment.BeforeLogin)
                    .Done(LogInAndOnboard, LoginFailure.ReportPreloadError);
            })
            .Catch<InvalidApiTokenException>(OnInvalidApiKey, LoginFailure.ReportCriticalError);

    private void LogInAndOnboard() =>
        (StartUpToken is { Length: > 0 } token ? LogIn(token) : AskForToken().Then(LogInOrExplain))
            .Catch(TryOnceMore)
            .Then(Onboarder.OnboardUser)
            .Done(LoadNextScene, LoginFailure.ReportCriticalError);

    // Only once: the panels deal with whatever the trainee can change, so asking a third time would fail in the same way.
    private Promise<User> TryOnceMore(Exception failure)
    {
        // The login has forgotten a refused token by now.
        if (IsRefusedToken(failure))
            PlatformLog.Message("The remembered sign-in was refused; asking for a new one.", this);
        else
            PlatformLog.Exception(failure, this);
        return AskForToken().Then(LogIn);
    }

    private Promise<string> AskForToken() =>
        Promise
            .Resolved()
            .Then(() => loginView.Setup(CurrentCompany))
            .Then(() => loginStartupView.HandleLoginFlows(App.Info.Company))
            .TapError(failure => PlatformLog.Error(failure.ToString(), this));
}
