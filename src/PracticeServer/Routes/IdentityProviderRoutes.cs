/*
 * Plays both halves of an authorization-code sign-in. The browser opens the page through Open and
 * posts it to Submit, which signs the trainee in, keeps the new access token in the shared grants
 * table under a fresh code and redirects with that code. The app then calls Exchange, which takes
 * the grant out of the table and hands over its token. Objection must pass before anything is sent
 * to the redirect address, and a grant that leaves the table without being handed over has its
 * token revoked.
 */
using System.Collections.Concurrent;
using PracticeServer.Http;
using PracticeServer.Sample;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>
/// Stands in for a company's identity provider: an authorization page that signs the trainee in and sends the browser
/// to the registered redirect address with a one-time code, and the backend's exchange of that code for an access token.
/// </summary>
internal sealed class IdentityProviderRoutes(Accounts accounts, SampleCompany company, string origin)
{
    /// <summary>The "tenant" under which the stand-in for an ADFS server answers.</summary>
    public const string AdfsPrefix = "adfs";

    /// <summary>
    /// Counted from the sign-in, not from the opening of the page. A code issued at 12:00:00 still
    /// counts at exactly 12:05:00, as only an earlier expiry is refused.
    /// </summary>
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(5);

    private const string AzureAdFlow = "azure_ad_oauth2";
    private const string AdfsFlow = "azure_adfs_openid_connect";

    /// <summary>
    /// Keyed by the code. Each grant holds a token that has already been issued, so removing one
    /// without handing the token over must go with a call to Revoke.
    /// </summary>
    private readonly ConcurrentDictionary<string, Grant> grants = new();

    /// <summary>
    /// The sign-in pages only for the ways in that the company offers: a page takes passwords without the API token,
    /// so any program of the machine could guess at them there.
    /// </summary>
    public void Map(Router router)
    {
        if (company.Offers(AzureAdFlow) || company.Offers(AdfsFlow))
        {
            router.ForAnyone("GET", "/{tenant}/oauth2/authorize", call => Open(call));
            router.ForAnyone(
                "POST",
                "/{tenant}/oauth2/authorize",
                call =>
                    FormPage.ReadForm(call.Body) is { } form
                        ? Submit(call.Text("tenant"), form)
                        : Reply.Html(FormPage.Message("Work account", FormPage.TooLongField), 400)
            );
        }
        // The exchanges are registered whatever the company offers. Without the pages no grant is
        // ever stored, so they then answer invalid_grant.
        router.ForApp(
            "POST",
            "/authorize/azure_ad_oauth2",
            call => Exchange(call.Read<CodeExchange>(), isAdfs: false)
        );
        router.ForApp(
            "POST",
            "/authorize/azure_adfs_openid_connect",
            call => Exchange(call.Read<CodeExchange>(), isAdfs: true)
        );
    }

    private string RegisteredRedirect => origin + HostedLoginRoutes.RedirectPath;

    /// <summary>
    /// Null for an unknown tenant or a way in that is not offered, and empty when the company's
    /// record lacks the client id; Objection refuses both alike. The ADFS prefix is tested first,
    /// so an Azure tenant of the same name would be taken for ADFS.
    /// </summary>
    private string? ClientOf(string tenant) =>
        tenant == AdfsPrefix ? (company.Offers(AdfsFlow) ? Field("adfs_client_id") : null)
        : tenant == Field("azure_tenant") ? (company.Offers(AzureAdFlow) ? Field("azure_client_id") : null)
        : null;

    /// <summary>
    /// A missing property and a JSON null both come out as an empty string.
    /// </summary>
    private string Field(string name) =>
        company.Company.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";

    private Reply Open(Call call)
    {
        var request = new Request(
            call.Text("tenant"),
            call.OptionalText("client_id") ?? "",
            call.OptionalText("redirect_uri") ?? "",
            call.OptionalText("state") ?? ""
        );
        // This comes before the check of response_type, because that error is itself sent to the
        // redirect address in the request.
        if (Objection(request) is { } objection)
            return objection;
        return call.OptionalText("response_type") == "code"
            ? Reply.Html(Form(request))
            : Reply.Redirect(
                ErrorAddress(request, "unsupported_response_type", "Only the authorization code is offered.")
            );
    }

    private Reply Submit(string tenant, Dictionary<string, string> form)
    {
        // These values come back from hidden fields that the browser could have changed, so they
        // are checked again as on opening.
        var request = new Request(
            tenant,
            form.GetValueOrDefault("client_id", ""),
            form.GetValueOrDefault("redirect_uri", ""),
            form.GetValueOrDefault("state", "")
        );
        if (Objection(request) is { } objection)
            return objection;
        // Cancelling is handled before the sign-in, so it needs no user name or password and does
        // not count as an attempt.
        if (form.GetValueOrDefault("action") == "cancel")
            return Reply.Redirect(ErrorAddress(request, "access_denied", "The sign-in was cancelled."));
        var username = form.GetValueOrDefault("username", "");
        // No proof reaches this page, whose address and cookies belong to the identity provider.
        var (signedIn, status, error) = accounts.SignInOnPage(
            username,
            form.GetValueOrDefault("password", "")
        );
        if (signedIn is null)
            return Reply.Html(Form(request, username, error), status);
        var token = signedIn.Token;

        // Expired grants are swept only here, on a successful sign-in. Until then an unused one
        // stays in the table, and its token is not revoked unless someone tries the code.
        ForgetExpired();
        var code = Secrets.NewToken();
        grants[code] = new(token, request.ClientId, request.RedirectUri, DateTime.UtcNow + CodeLifetime);
        return Reply.Redirect(
            $"{request.RedirectUri}?code={code}{(request.State.Length > 0 ? $"&state={Uri.EscapeDataString(request.State)}" : "")}"
        );
    }

    /// <summary>A code counts once, for the client it was issued to and the address it was sent to.</summary>
    private object Exchange(CodeExchange exchange, bool isAdfs)
    {
        // Removing the grant is what makes a code count once: of two simultaneous exchanges only
        // one gets it, and the other is told that the code is unknown.
        if (!grants.TryRemove(exchange.AuthorizationCode, out var grant) || grant.ExpiresAt < DateTime.UtcNow)
        {
            // A grant is present here only when it was found but had expired; an unknown code
            // leaves nothing to revoke.
            if (grant is not null)
                accounts.Revoke(grant.Token);
            throw InvalidGrant("The code is unknown, used or expired.");
        }
        var client = isAdfs ? Field("adfs_client_id") : Field("azure_client_id");
        // The code is already used up at this point, so a mismatch cannot be retried and the
        // trainee has to sign in again.
        if (grant.ClientId != client || grant.RedirectUri != exchange.RedirectUri)
        {
            accounts.Revoke(grant.Token);
            throw InvalidGrant("The code was issued for another application or address.");
        }
        return new { AccessToken = grant.Token, TokenType = "bearer" };
    }

    // 422, because the client reads a 401 as a bad API token.
    private static Refusal InvalidGrant(string message) => new(422, "invalid_grant", message);

    /// <summary>An unknown client or a redirect address that is not registered gets a page, never a redirect.</summary>
    private Reply? Objection(Request request) =>
        ClientOf(request.Tenant) is not { Length: > 0 } client || request.ClientId != client
            ? Reply.Html(
                FormPage.Message(
                    "Unknown application",
                    "This application is not registered with the sign-in service."
                ),
                400
            )
        : request.RedirectUri != RegisteredRedirect
            ? Reply.Html(
                FormPage.Message(
                    "Unknown address",
                    "The sign-in cannot be sent to the address that asked for it."
                ),
                400
            )
        : null;

    /// <summary>
    /// The description and state are escaped but the error code is not, so pass only codes that can
    /// stand in a query as they are. A state of "a b" is appended as "&amp;state=a%20b", and an
    /// empty one is left out.
    /// </summary>
    private static string ErrorAddress(Request request, string error, string description) =>
        $"{request.RedirectUri}?error={error}&error_description={Uri.EscapeDataString(description)}"
        + (request.State.Length > 0 ? $"&state={Uri.EscapeDataString(request.State)}" : "");

    /// <summary>
    /// The tenant travels in the form's address and the rest of the request in hidden fields, so
    /// Submit can rebuild the same Request.
    /// </summary>
    private string Form(Request request, string username = "", string? error = null) =>
        FormPage.Build(
            request.Tenant == AdfsPrefix ? "Work account (ADFS)" : "Work account",
            "",
            $"/{request.Tenant}/oauth2/authorize",
            [
                ("client_id", request.ClientId),
                ("redirect_uri", request.RedirectUri),
                ("state", request.State),
            ],
            [
                FormPage.TextField("username", "User name", FieldLimits.Login, username, autofocus: true),
                FormPage.PasswordField("password", "Password"),
                FormPage.Button("Sign in"),
                FormPage.Button("Cancel", value: "cancel", isQuiet: true),
            ],
            error,
            "A stand-in for your company's sign-in service, to continue to Dunmarrow. On the practice server: trainee, espresso1."
        );

    /// <summary>
    /// An exchange may take the same code during the sweep. Only the side whose TryRemove succeeds
    /// deals with the token, so a token just handed over is not revoked here. The dictionary allows
    /// removal while it is being enumerated.
    /// </summary>
    private void ForgetExpired()
    {
        foreach (var (code, grant) in grants)
        {
            if (grant.ExpiresAt < DateTime.UtcNow && grants.TryRemove(code, out _))
                accounts.Revoke(grant.Token);
        }
    }

    private sealed record Request(string Tenant, string ClientId, string RedirectUri, string State);

    /// <summary>A record would print the token.</summary>
    private sealed class Grant(string token, string clientId, string redirectUri, DateTime expiresAt)
    {
        public string Token => token;
        public string ClientId => clientId;
        public string RedirectUri => redirectUri;
        public DateTime ExpiresAt => expiresAt;
    }

    private sealed record CodeExchange(string AuthorizationCode, string RedirectUri);
}
