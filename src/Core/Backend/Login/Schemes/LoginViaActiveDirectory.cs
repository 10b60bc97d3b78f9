using System.Security.Cryptography;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Events;
using Core.Events.Notifications;
using Core.Networking;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;
using Engine.Web;

namespace Core.Backend.Login;

/// <summary>
/// Single sign-on: the company's identity provider (Azure AD, or an ADFS server that the company names) is shown in
/// the embedded web view until it sends the browser to the backend's redirect address, and the code that it carries
/// is exchanged through the backend for an access token.
/// </summary>
public sealed class LoginViaActiveDirectory : LoginSchemeHandler
{
    public const string c_path = "/oauth2/authorize";
    private const string RedirectPath = "/api/redirect";
    private const int ExchangeTimeout = 15;
    private const float SimulatedErrorDelay = 1;
    private const int StateBytes = 16;

    /// <summary>The provider's answer when the sign-in was refused, by the trainee's cancel among others.</summary>
    private const string CancelledError = "access_denied";

    [Stored]
    public WebViewContainer? webViewContainer;

    [Stored]
    public bool simulateError;

    private readonly BoolObservable isWaiting = new();
    private readonly StringObservable statusMessage = new();
    private readonly BoolObservable canRetryOpenAzure = new();
    private LoginFlow.Type currentScheme;
    private WebView? attempt;
    private string state = "";
    private Promise<ApiRequestResponse<LoginResponseData>>? exchange;

    /// <summary>The base address of the Azure AD authorization endpoint, ending in "/".</summary>
    public static string c_domain => Deployment.Current.AzureAdAuthority;

    /// <summary>The same for every backend environment, as it is the one registered with the identity provider.</summary>
    public static string c_redirectUri =>
        new Uri(Deployment.Current.ProductionApiRoot).GetLeftPart(UriPartial.Authority) + RedirectPath;

    [ObservableProperty]
    public bool IsWaiting
    {
        get => isWaiting;
        set => isWaiting.Set(this, value, nameof(IsWaiting));
    }

    [ObservableProperty]
    public string? StatusMessage
    {
        get => statusMessage;
        set => statusMessage.Set(this, value, nameof(StatusMessage));
    }

    [ObservableProperty]
    public bool CanRetryOpenAzure
    {
        get => canRetryOpenAzure;
        set => canRetryOpenAzure.Set(this, value, nameof(CanRetryOpenAzure));
    }

    public ICommand RetryOpenAzureCommand =>
        field ??= new ButtonCommand(Retry, () => CanRetryOpenAzure).RaiseOnChanged(this);

    /// <summary>None without a browser, so that the choice does not offer them.</summary>
    protected override IEnumerable<LoginFlow.Type> SupportedSchemes =>
        WebViews.IsAvailable ? [LoginFlow.Type.AzureActiveDirectory, LoginFlow.Type.AzureADFS] : [];

    private WebViewContainer Container =>
        webViewContainer
        ?? throw new InvalidOperationException(
            $"{nameof(LoginViaActiveDirectory)} needs its web view container."
        );

    /// <summary>The provider's authorization page for the scheme, with the state that its answer must carry back.</summary>
    public static string AuthorizationAddress(LoginFlow.Type scheme, Company company, string state)
    {
        var tail =
            $"?client_id={{0}}&redirect_uri={c_redirectUri}&response_type=code&response_method=query&scope=openid&state={state}";
        return scheme switch
        {
            LoginFlow.Type.AzureADFS => company.AdfsBaseUrl.TrimEnd('/')
                + c_path
                + string.Format(tail, company.AdfsClientId),
            LoginFlow.Type.AzureActiveDirectory => c_domain
                + company.AzureTenant
                + c_path
                + string.Format(tail, company.AzureClientId),
            _ => throw new InvalidOperationException($"Unsupported scheme: {scheme}"),
        };
    }

    /// <summary>Only the redirect address itself counts: a page elsewhere that merely starts like it carries no answer.</summary>
    public static bool IsRedirect(string address) =>
        WithoutQuery(address).Equals(c_redirectUri, StringComparison.OrdinalIgnoreCase);

    protected override void OnAwake()
    {
        if (!WebViews.IsAvailable)
            PlatformLog.Message($"Single sign-on is not offered: {WebViews.UnavailableReason}", this);
    }

    protected override void HandleLoginScheme(LoginFlow.Type loginScheme)
    {
        currentScheme = loginScheme;
        CanRetryOpenAzure = false;
        Show(skipAnimation: true);
        state = Convert.ToHexString(RandomNumberGenerator.GetBytes(StateBytes));
        var address = AuthorizationAddress(loginScheme, CurrentCompany, state);
        PlatformLog.Message($"Login Request Url: {WithoutQuery(address)}", this);
        StatusMessage = Texts.Get("login_ad_opening_login_page");

        Detach();
        attempt = Container.Webview;
        attempt.PageError += OnPageError;
        attempt.PageStarted += OnPageStarted;
        attempt.PageFinished += OnPageFinished;
        attempt.ShouldClose += OnClosedByTrainee;
        // Each sign-in starts without the cookies or cached pages of an earlier one.
        attempt.ClearCookies();
        attempt.ClearCache();
        attempt.Load(address);
        Container.Show();

        if (simulateError)
        {
            var simulated = attempt;
            Execute.Delayed(SimulatedErrorDelay, () => OnPageError(simulated, -1, ""));
        }
    }

    protected override void OnAbort()
    {
        PlatformLog.Message("Aborting scheme...", this);
        exchange = null;
        IsWaiting = false;
        attempt?.Stop();
        Detach();
        Container.Hide();
    }

    private static Company CurrentCompany =>
        App.Info.Company ?? throw new InvalidOperationException("The company has not been fetched.");

    private static string WithoutQuery(string address) => address.Split('?', 2)[0].Split('#', 2)[0];

    private static string ForLog(string address) => IsRedirect(address) ? WithoutQuery(address) : address;

    private void Detach()
    {
        if (attempt is null)
            return;
        attempt.PageError -= OnPageError;
        attempt.PageStarted -= OnPageStarted;
        attempt.PageFinished -= OnPageFinished;
        attempt.ShouldClose -= OnClosedByTrainee;
        attempt = null;
    }

    private void OnPageStarted(WebView view, string address) =>
        PlatformLog.Message($"Start load url: {ForLog(address)}", this);

    private void OnPageFinished(WebView view, int statusCode, string address)
    {
        PlatformLog.Message($"Page loaded: {statusCode} -> {ForLog(address)}", this);
        // The provider's page is up: it says the rest itself.
        if (!IsRedirect(address))
        {
            StatusMessage = "";
            return;
        }

        Dictionary<string, string>? parameters;
        try
        {
            HttpRequestHelper.TryGetUrlParams(address, out parameters);
        }
        catch (ArgumentException)
        {
            // A name given twice: no answer that can be trusted.
            parameters = null;
        }
        if (parameters is not { Count: > 0 })
        {
            var message = $"Unexpected state, no parameters on {WithoutQuery(address)}";
            PlatformLog.Error(message, this);
            EventBus.Publish(new ErrorNotification(message, "Unexpected state"));
            view.Stop();
            Container.Hide(instant: true);
            return;
        }
        // An answer that is not to this attempt's request is someone else's; the code in it must not sign anyone in.
        if (parameters.GetValueOrDefault("state") != state)
        {
            PlatformLog.Warning(
                "The identity provider's answer does not carry the state that was sent; it is ignored.",
                this
            );
            view.Stop();
            Container.Hide();
            StatusMessage = Texts.Get("login_error");
            CanRetryOpenAzure = true;
            return;
        }
        if (parameters.TryGetValue("error", out var error))
        {
            var description = Uri.UnescapeDataString(
                parameters.GetValueOrDefault("error_description") is { Length: > 0 } given
                    ? given
                    : "Unknown error"
            );
            // The trainee's own cancel is the usual way to this answer, and no fault: a plain note says it.
            if (error == CancelledError)
            {
                PlatformLog.Message($"{error}:{description}", this);
                EventBus.Publish(new Notification(description, Texts.Get(error)));
            }
            else
            {
                PlatformLog.Error($"{error}:{description}", this);
                EventBus.Publish(new ErrorNotification(description, Texts.Get(error)));
            }
            AbortLoginFlow();
            return;
        }
        if (parameters.TryGetValue("code", out var code) && code.Length > 0)
        {
            PlatformLog.Message("Received auth code, logging in...", this);
            Container.Hide();
            StatusMessage = Texts.Get("login_code_submitting");
            IsWaiting = true;
            Exchange(code);
            return;
        }
        PlatformLog.Error("Url is missing an expected parameter: code", this);
    }

    private void Exchange(string code)
    {
        var sent = exchange = currentScheme switch
        {
            LoginFlow.Type.AzureADFS => API.Request(
                new LoginByAzureAdfs { AuthorizationCode = code, RedirectUri = c_redirectUri },
                ExchangeTimeout
            ),
            LoginFlow.Type.AzureActiveDirectory => API.Request(
                new LoginByAzureAd { AuthorizationCode = code, RedirectUri = c_redirectUri },
                ExchangeTimeout
            ),
            _ => throw new ArgumentOutOfRangeException(
                nameof(currentScheme),
                currentScheme,
                "Not a single sign-on scheme"
            ),
        };
        sent.Done(answer => Exchanged(sent, answer.Response), failure => ExchangeFailed(sent, failure));
    }

    // An answer to an attempt that was cancelled meanwhile changes nothing.
    private void Exchanged(Promise<ApiRequestResponse<LoginResponseData>> sent, LoginResponseData response)
    {
        if (IsDestroyed || sent != exchange)
            return;
        exchange = null;
        IsWaiting = false;
        if (response.AccessToken.Length == 0)
        {
            PlatformLog.Error("No Access-Token received.", this);
            AbortLoginFlow();
            return;
        }
        Detach();
        CompleteScheme(new(response.AccessToken));
    }

    private void ExchangeFailed(Promise<ApiRequestResponse<LoginResponseData>> sent, Exception failure)
    {
        if (IsDestroyed || sent != exchange)
            return;
        exchange = null;
        IsWaiting = false;
        StatusMessage = Texts.Get("login_error");
        PlatformLog.Exception(failure, this);
    }

    private void OnPageError(WebView view, int errorCode, string message)
    {
        if (view != attempt)
            return;
        PlatformLog.Error($"WebView Error:{errorCode} : {message}", this);
        view.Stop();
        Container.Hide();
        StatusMessage = Texts.Get("login_error");
        CanRetryOpenAzure = true;
    }

    // The container hides itself; the page offers to open the provider again.
    private bool OnClosedByTrainee(WebView view)
    {
        PlatformLog.Message("The trainee closed the sign-in page.", this);
        Detach();
        StatusMessage = Texts.Get("login_ad_closed");
        CanRetryOpenAzure = true;
        return true;
    }

    private void Retry()
    {
        CanRetryOpenAzure = false;
        HandleLoginScheme(currentScheme);
    }
}
