using System.Globalization;
using System.Linq;
using _Zembl.Scripts;
using Core;
using Core.Backend;
using Core.Backend.Login;
using Core.Events;
using Core.Events.Notifications;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Platform;
using Engine.Promises;
using Engine.Storage;
using Engine.Web;

/// <summary>
/// The start of the web road into the game: it signs in with the token that the command line gives, or else shows
/// the hosted login page in the embedded web view and takes the token from the address that the page sends the
/// browser to. What the device remembers of that login is kept here too. Esc closes the page, and the trainee
/// opens it again or quits.
/// </summary>
public sealed class TokenLogin : ObservableBehaviour
{
    public const string accessTokenName = "accessToken";
    public const string rememberMeName = "remember_me";
    public const string AccessTokenPrefName = "access_token";
    public const string companyTokenName = "company_name_key";

    /// <summary>
    /// Carries the token as <see cref="accessTokenName"/> on the command line does, where the other users of the
    /// machine cannot read it: a process's command line is open to them all.
    /// </summary>
    public const string AccessTokenVariable = "DUNMARROW_ACCESS_TOKEN";

    /// <summary>Chooses this road at start, with the value <see cref="HostedChoice"/>.</summary>
    public const string SignInOption = "signIn";
    public const string HostedChoice = "hosted";

    private const string UserAgentSuffix = " /quorvel_behaviour";
    private const string RedirectPath = "/api/redirect";
    private const string FailedToAcquire = "Failed to aquire access token!";
    private const float ShowDuration = 0.4f;

    /// <summary>The template of the web view that shows the hosted login page.</summary>
    [Stored]
    public SceneObject? webViewTemplate;

    private readonly BoolObservable isPageClosed = new();

    private static WebView? webView;
    private static Promise<string>? tokenPromise;
    private static bool isInitializing;
    private bool isTokenGiven;

    static TokenLogin() =>
        ProcessState.OnReset(() =>
        {
            instance = null;
            webView = null;
            tokenPromise = null;
            isInitializing = false;
        });

    public static TokenLogin? instance { get; private set; }

    /// <summary>True once the trainee closed the page, until it is opened again.</summary>
    [ObservableProperty]
    public bool IsPageClosed
    {
        get => isPageClosed;
        private set => isPageClosed.Set(this, value, nameof(IsPageClosed));
    }

    public ICommand ReopenPageCommand =>
        field ??= new ButtonCommand(ReopenPage, () => IsPageClosed).RaiseOnChanged(this);

    /// <summary>Opens the page at the reset of a forgotten password, which also ends a pause after wrong ones.</summary>
    public ICommand ResetPasswordCommand =>
        field ??= new ButtonCommand(() => ReopenPage(ResetQuery), () => IsPageClosed).RaiseOnChanged(this);

    private const string ResetQuery = "&reset=true";

    /// <summary>
    /// Where the hosted page sends the browser when the login is done: the production API's own address, whatever
    /// the backend environment. Read from the deployment, which a test or a practice server may change.
    /// </summary>
    public static string successUrl =>
        new Uri(Deployment.Current.ProductionApiRoot).GetLeftPart(UriPartial.Authority) + RedirectPath;

    /// <summary>True when the start asks for this road, by giving a token or naming the hosted page.</summary>
    public static bool IsChosen =>
        CommandLineUtility.TryGetArg(accessTokenName, out _)
        || TokenInEnvironment() is not null
        || CommandLineUtility.TryGetArg(SignInOption, out var choice) && choice == HostedChoice;

    public static void ForgetRememberMe()
    {
        Preferences.Delete(rememberMeName);
        CredentialStore.Delete(AccessTokenPrefName);
    }

    /// <summary>The hosted page's query, in the page's order and without escaping; it carries the remembered token.</summary>
    public static string GetQuery()
    {
        var query =
            $"?redirect={successUrl}&access_token_name={accessTokenName}&environment={API.Environment}&pick_company=true";
        // Whatever the remember-me choice: it proves the device, and lets nobody in by itself.
        if (DeviceProof.Current is { } proof)
            query += $"&{DeviceProof.SecretName}={proof}";
        if (Preferences.GetInt(rememberMeName) >= 1)
        {
            query += $"&api_token={API.Token}";
            if (CredentialStore.Get(AccessTokenPrefName) is { Length: > 0 } remembered)
                query += $"&access_token={remembered}";
        }
        return query;
    }

    /// <summary>The token, where the command line or the environment gives one; otherwise a token from the hosted page.</summary>
    public Promise<string> GetStartupAccessToken()
    {
        switch (Application.Platform)
        {
            case PlatformKind.Windows or PlatformKind.MacOS or PlatformKind.Linux:
                var given =
                    CommandLineUtility.TryGetArg(accessTokenName, out var argument) && argument.Length > 0
                        ? argument
                        : TokenInEnvironment();
                isTokenGiven = given is not null;
                return given is not null ? Promise.Resolved(given) : OpenHostedLoginPage();
            case PlatformKind.Web:
                return TokenFromAddress(Application.LaunchUrl) is { } token
                    ? Promise.Resolved(token)
                    : Promise<string>.Rejected(new InvalidOperationException(FailedToAcquire));
            case PlatformKind.IPhone or PlatformKind.Android:
                return OpenHostedLoginPage();
            default:
                return Promise<string>.Rejected(new InvalidOperationException(FailedToAcquire));
        }
    }

    protected override void WhenStarted()
    {
        instance = this;
        LoginFailure.ReportBackendNotStartedWhenKnown();
        // Without a handler of its own, a failed moment reaches the unhandled-failure report below.
        ResourceProvider.WhenCompleted(AccessMoment.OnLoggedIn).Done(OnEverythingReady);
        Login();
    }

    protected override void WhenDestroyed()
    {
        PromiseBase.FailureUnhandled -= InitAndLoginFailed;
        if (instance == this)
            instance = null;
        CloseWebView();
    }

    private static string? TokenFromAddress(string address) =>
        address.Split('?', 2) is [_, var query]
            ? query.Split('&').FirstOrDefault(item => item.Contains(accessTokenName))?.Split('=', 2) switch
            {
                [_, var token] => token,
                _ => null,
            }
            : null;

    private static string WithoutQuery(string address) => address.Split('?', 2)[0];

    private static string? TokenInEnvironment() =>
        Environment.GetEnvironmentVariable(AccessTokenVariable) is { Length: > 0 } token ? token : null;

    private static void OnEverythingReady() =>
        SceneLoader.Load(Stage.ActiveScene.BuildIndex + 1, SceneLoadMode.Single).Done();

    private void Login()
    {
        PromiseBase.FailureUnhandled += InitAndLoginFailed;
        // The connection is judged first; without one the records cannot be fetched.
        Execute.OnCondition(
            () => !App.State.IsOffline,
            () => App.Initialize().Done(OnAppInitialized, OnInitializationError)
        );
    }

    private void OnAppInitialized()
    {
        PlatformLog.Message("App initialized!", this);
        var company =
            App.Info.Company ?? throw new InvalidOperationException("The company has not been fetched.");
        var culture = CultureInfo.GetCultureInfo(company.DefaultLocale);
        while (!Equals(culture.Parent, CultureInfo.InvariantCulture))
        {
            PlatformLog.Message($"{culture.Name} -> {culture.Parent.Name}", this);
            culture = culture.Parent;
        }
        App.State.Language = culture.EnglishName.ToLowerInvariant();
        ResourceProvider
            .WhenCompleted(AccessMoment.BeforeLogin)
            .Done(() => InitializeWith(company), OnInitializationError);
    }

    private void InitializeWith(Core.Backend.Api.Model.Company company)
    {
        PlatformLog.Message("Before login access moment completed!", this);
        GetStartupAccessToken()
            .Then(LoginWithAccessToken)
            .Done(
                _ => PlatformLog.Message("Login completed; the resources are ready to load.", this),
                OnInitializationError
            );
    }

    private static Promise<User> LoginWithAccessToken(string token) =>
        User.Initialize(token).Tap(_ => PlatformLog.Message("Welcome user: signed in"));

    private Promise<string> OpenHostedLoginPage()
    {
        if (Deployment.Current.HostedLoginUrl is not { Length: > 0 } page)
            return Promise<string>.Rejected(
                new InvalidOperationException("The deployment names no hosted login page.")
            );
        if (!WebViews.IsAvailable)
            return Promise<string>.Rejected(new InvalidOperationException(WebViews.UnavailableReason));

        ShowPage(page);
        var pending = tokenPromise = new Promise<string>();
        return pending;
    }

    private void ShowPage(string page, string extraQuery = "")
    {
        isInitializing = true;
        IsPageClosed = false;
        if (webView is not { IsDestroyed: false })
        {
            WebViews.ResumeDispatch();
            var template = webViewTemplate ?? WebView.Template();
            webView = SceneObject.AddChild(template.CloneDetached()).Require<WebView>();
            webView.UserAgent += UserAgentSuffix;
            webView.PageFinished += PageFinished;
            webView.PageError += PageFailed;
            webView.ShouldClose += ClosedByTrainee;
        }
        PlatformLog.Message($"STARTING WITH: {page}", this);
        webView.Load(page + GetQuery() + extraQuery);
    }

    // The login waits for the page to be opened again: the token it hands over settles the same promise.
    private bool ClosedByTrainee(WebView view)
    {
        PlatformLog.Message("The trainee closed the sign-in page.", this);
        isInitializing = false;
        CloseWebView();
        IsPageClosed = true;
        return true;
    }

    private void ReopenPage() => ReopenPage("");

    private void ReopenPage(string extraQuery)
    {
        if (Deployment.Current.HostedLoginUrl is { Length: > 0 } page && tokenPromise is not null)
            ShowPage(page, extraQuery);
    }

    private void PageFinished(WebView view, int statusCode, string url)
    {
        PlatformLog.Message($"FINISHED LOADING: {WithoutQuery(url)}", this);
        if (isInitializing)
        {
            view.Show(fade: false, ShowDuration);
            isInitializing = false;
        }
        // The address itself, not only its beginning: a page elsewhere must not hand over a token.
        if (!WithoutQuery(url).Equals(successUrl, StringComparison.OrdinalIgnoreCase))
        {
            PlatformLog.Message("DIDNT SUCCESS", this);
            return;
        }

        var company = App.Info.Company;
        var items = url.Split('?').Last().Split('&');
        var chosen = items.FirstOrDefault(item => item.Contains(companyTokenName))?.Split('=', 2)
            is [_, var name]
            ? name
            : null;
        if (company is null || chosen?.ToLowerInvariant() != company.Name.ToLowerInvariant())
        {
            PlatformLog.Message("Wrong company provided, restarting webview.", this);
            if (company is not null)
                InitializeWith(company);
            return;
        }

        var tokenItem = items.FirstOrDefault(item => item.Contains(accessTokenName));
        if (tokenItem?.Split('=', 2) is not [_, { Length: > 0 } token])
        {
            // The page would close with nothing said and the promise pending for ever.
            PlatformLog.Warning("The success address carried no token; the login page opens again.", this);
            PublishFailure("login.hosted.no_token");
            InitializeWith(company);
            return;
        }
        DeviceProof.Keep(
            items
                .FirstOrDefault(item =>
                    item.StartsWith(DeviceProof.SecretName + "=", StringComparison.Ordinal)
                )
                ?.Split('=', 2)[1]
        );
        var remember =
            items.FirstOrDefault(item => item.Contains(rememberMeName))?.Split('=', 2) is [_, var choice]
            && choice.ToLowerInvariant() == "true";
        if (remember)
            RememberMe(tokenItem);
        else
            ForgetRememberMe();
        var pending = tokenPromise;
        tokenPromise = null;

        PlatformLog.Message("Login successful", this);
        CloseWebView();
        pending?.Resolve(token);
    }

    // A page that cannot be shown is never finished: without this, the trainee would wait before an empty screen.
    private void PageFailed(WebView view, int errorCode, string message)
    {
        PlatformLog.Warning($"The hosted login page could not be shown: {errorCode} {message}", this);
        var pending = tokenPromise;
        tokenPromise = null;
        isInitializing = false;
        CloseWebView();
        pending?.Reject(new InvalidOperationException($"{FailedToAcquire} The login page failed: {message}"));
    }

    private static void RememberMe(string item)
    {
        Preferences.Set(rememberMeName, 1);
        CredentialStore.Set(AccessTokenPrefName, item.Replace(accessTokenName + "=", ""));
    }

    private void CloseWebView()
    {
        if (webView is not { IsDestroyed: false } view)
        {
            webView = null;
            return;
        }
        view.Hide(fade: false, ShowDuration);
        view.PageFinished -= PageFinished;
        view.PageError -= PageFailed;
        view.ShouldClose -= ClosedByTrainee;
        view.SceneObject.Destroy();
        webView = null;
        WebViews.PauseDispatch();
    }

    private void OnInitializationError(Exception failure)
    {
        var isRefused = failure is Core.Backend.Api.ApiRequestException { WebRequest.StatusCode: 401 };
        // A refused remembered token would be offered again at every start.
        if (isRefused)
            ForgetRememberMe();
        // Trying again would not help: the start gave a token that the backend does not take.
        if (isRefused && isTokenGiven)
            LoginFailure.ReportRefusedToken(failure);
        else
            LoginFailure.ReportCriticalError(failure);
    }

    private void InitAndLoginFailed(PromiseBase promise, Exception failure) =>
        LoginFailure.ReportPreloadError(failure);

    private static void PublishFailure(string token) =>
        EventBus.Publish(new ErrorNotification(Texts.Get(token)));
}
