using System.Linq;
using Core.Backend.Api.Model;
using Core.Backend.Login;
using Engine.Promises;
using Engine.Storage;

namespace Core.Gui.Panels;

/// <summary>Gets an access token from the trainee: the remembered one, or a new one from a scheme handler below this panel.</summary>
public sealed class LoginStartupViewModel : ObservablePanel
{
    private const string c_userPreferredLoginSchemeKey = "PreferredLoginScheme";

    [Stored]
    public required LoginSchemeSelectionViewModel loginTypeSelectionViewModel;

    /// <summary>Needs a parent of its own, which is switched off when the returning user accepts.</summary>
    [Stored]
    public required AcceptRejectPanel acceptReject;

    /// <summary>The scheme of the last sign-in on this device that went through one, if any.</summary>
    public static LoginFlow.Type? LastScheme =>
        Preferences.Contains(c_userPreferredLoginSchemeKey)
        && Enum.TryParse<LoginFlow.Type>(Preferences.GetText(c_userPreferredLoginSchemeKey), out var scheme)
            ? scheme
            : null;

    private LoginSchemeHandler? loginFlowHandler;
    private Promise<string>? accessTokenPromise;
    private LoginFlow.Type currentScheme;

    /// <summary>The promise is never rejected: a scheme that is cancelled or fails leads back to the choice.</summary>
    public Promise<string> HandleLoginFlows(Company? company)
    {
        var token = accessTokenPromise = new Promise<string>();
        Show();
        // Without the name, after a damaged preferences file, the offer would read "Continue as ".
        if (User.AccessTokenCache.Available && User.AccessTokenCache.UserFirstName.Length > 0)
            AskReturningUser(company);
        else
        {
            User.AccessTokenCache.Clear();
            ChooseAndCompleteScheme(company);
        }
        return token;
    }

    public void OverrideLoginWithSMS() =>
        HandleScheme(LoginFlow.Type.TwoFactorSms)
            .Catch(_ =>
            {
                ChooseAndCompleteScheme(App.Info.Company);
            });

    private static LoginFlow.Type[] MapKnown(IEnumerable<string> flows)
    {
        List<LoginFlow.Type> known = [];
        foreach (var flow in flows)
        {
            if (LoginFlow.TryMapToEnum(flow, out var scheme))
                known.Add(scheme);
        }
        return [.. known];
    }

    private void AskReturningUser(Company? company)
    {
        acceptReject.Title = Texts.Get("login.returning_user.title");
        acceptReject.AcceptButtonText = string.Format(
            Texts.Get("login.returning_user.continue_as_user"),
            User.AccessTokenCache.UserFirstName
        );
        acceptReject.RejectButtonText = Texts.Get("login.returning_user.login_as_different_user");
        acceptReject
            .GetChoice()
            .Done(isAccepted =>
            {
                if (isAccepted)
                {
                    acceptReject.Transform.Parent?.SceneObject.SetActive(false);
                    accessTokenPromise?.Resolve(User.AccessTokenCache.GetCached() ?? "");
                    return;
                }
                // Forgotten here only, it would still open the last trainee's record to whoever kept a copy.
                User.RevokeAccessToken(User.AccessTokenCache.GetCached());
                User.AccessTokenCache.Clear();
                ChooseAndCompleteScheme(company);
            });
    }

    private void ChooseAndCompleteScheme(Company? companyInfo)
    {
        if (companyInfo is null)
            throw new ArgumentOutOfRangeException(
                nameof(companyInfo),
                "Supported login flows must be defined"
            );

        var attempt = Promise
            .Resolved()
            .Then(() => DetermineScheme(companyInfo))
            .Then(HandleScheme)
            .WithoutValue();
        // What fails before the trainee could do anything would fail again, without end.
        if (attempt.State == PromiseState.Rejected)
            attempt.Catch(LoginFailure.ReportCriticalError);
        else
            attempt.Done(onRejected: _ => ChooseAndCompleteScheme(companyInfo));
    }

    private Promise<LoginFlow.Type> DetermineScheme(Company company)
    {
        var flows = company.SupportedLoginFlows;
        if (App.DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"Supported LoginFlows:\n{string.Join('\n', flows)}", this);

        // With a registration on offer there is a choice, even of one way to sign in.
        if (flows is [var only] && company.SupportedRegistrationFlows.Length == 0)
        {
            loginTypeSelectionViewModel.Hide(instant: true);
            return Promise.Resolved(LoginFlow.MapToEnum(only));
        }

        if (Preferences.Contains(c_userPreferredLoginSchemeKey))
        {
            var preferred = Preferences.GetText(c_userPreferredLoginSchemeKey);
            if (flows.Contains(preferred))
                return Promise.Resolved(LoginFlow.MapToEnum(preferred));
            Preferences.Delete(c_userPreferredLoginSchemeKey);
        }

        // A scheme without a handler here, such as single sign-on on a machine without a browser, is not offered.
        var logins = MapKnown(flows).Where(scheme => FindHandler(scheme) is not null).ToArray();
        var registrations = MapKnown(company.SupportedRegistrationFlows);
        // The choice would be empty, or lead nowhere.
        if (logins.Concat(registrations).All(scheme => FindHandler(scheme) is null))
            throw new NotSupportedException("The company offers no way to sign in that this game has.");
        return loginTypeSelectionViewModel.SelectScheme(logins, registrations);
    }

    private LoginSchemeHandler? FindHandler(LoginFlow.Type scheme) =>
        GetAllInChildren<LoginSchemeHandler>(includeInactive: true)
            .SingleOrDefault(handler => handler.CanHandleScheme(scheme));

    private Promise<LoginFlow.LoginCompletion> HandleScheme(LoginFlow.Type scheme) =>
        Promise.Resolved().Then(() => StartHandler(scheme)).TapError(OnLoginFailed).Tap(OnLoginCompleted);

    private Promise<LoginFlow.LoginCompletion> StartHandler(LoginFlow.Type scheme)
    {
        currentScheme = scheme;
        loginFlowHandler?.Hide(instant: true);
        loginFlowHandler = FindHandler(scheme);
        if (loginFlowHandler is null)
            throw new PromiseCancelledException($"No handler found for scheme {scheme}");

        PlatformLog.Message($"Handling scheme: {scheme}", this);
        return loginFlowHandler.HandleScheme(scheme);
    }

    private void OnLoginCompleted(LoginFlow.LoginCompletion completion)
    {
        // Never equal to a backend name, and left so: a preference that applied would trap a trainee who cancels.
        Preferences.Set(c_userPreferredLoginSchemeKey, currentScheme.ToString());
        Hide(instant: true);
        accessTokenPromise?.Resolve(completion.AccessToken);
    }

    private void OnLoginFailed(Exception failure)
    {
        if (failure is PromiseCancelledException)
            PlatformLog.Message(failure.Message, this);
        else
            PlatformLog.Exception(failure, this);
        loginFlowHandler?.Hide(instant: true);
    }
}
