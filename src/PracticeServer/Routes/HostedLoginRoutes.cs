using PracticeServer.Http;
using PracticeServer.Sample;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>
/// The hosted login page: the trainee signs in on a web page, which sends the browser to the game's success address
/// with the access token, the company and the remember-me choice in its query.
/// </summary>
internal sealed class HostedLoginRoutes(
    Accounts accounts,
    SampleCompany company,
    string origin,
    string apiToken
)
{
    public const string PagePath = "/hosted/login";

    /// <summary>The one address that may receive a token: a page that sent it anywhere else would give it away.</summary>
    public const string RedirectPath = "/api/redirect";

    private const string DefaultTokenName = "accessToken";

    /// <summary>The page only where it is offered; the redirect address serves single sign-on too.</summary>
    public void Map(Router router, bool isOffered)
    {
        if (isOffered)
        {
            router.ForAnyone("GET", PagePath, Open);
            router.ForAnyone("POST", PagePath, call => Submit(FormPage.ReadForm(call.Body)));
        }
        // Where the browser ends up; the game reads the address and closes the page.
        router.ForAnyone(
            "GET",
            RedirectPath,
            _ => Reply.Html(FormPage.Message("One moment", "You are being signed in to the game."))
        );
    }

    private string RegisteredRedirect => origin + RedirectPath;

    private object Open(Call call)
    {
        var redirect = call.OptionalText("redirect") ?? "";
        if (redirect != RegisteredRedirect)
            return Refused();
        var tokenName = call.OptionalText("access_token_name") ?? DefaultTokenName;
        // A remembered sign-in goes straight through, but only for the game itself, which alone has the API token.
        if (
            call.OptionalText("access_token") is { Length: > 0 } remembered
            && Secrets.AreEqual(call.OptionalText("api_token"), apiToken)
            && accounts.ByToken(remembered) is not null
        )
            return Reply.Redirect(Success(tokenName, remembered, company.NameKey, isRemembered: true));
        var picksCompany = call.OptionalText("pick_company") == "true";
        return Reply.Html(Form(tokenName, picksCompany, company.NameKey, username: ""));
    }

    private Reply Submit(Dictionary<string, string> form)
    {
        if (form.GetValueOrDefault("redirect") != RegisteredRedirect)
            return Refused();
        var tokenName = form.GetValueOrDefault("access_token_name") is { Length: > 0 } name
            ? name
            : DefaultTokenName;
        var chosen = form.GetValueOrDefault("company", company.NameKey).Trim();
        var username = form.GetValueOrDefault("username", "");
        if (!chosen.Equals(company.NameKey, StringComparison.OrdinalIgnoreCase))
            return Reply.Html(
                Form(
                    tokenName,
                    picksCompany: true,
                    chosen,
                    username,
                    "There is no company of that name here."
                ),
                404
            );
        var (token, status, error) = accounts.SignInOnPage(username, form.GetValueOrDefault("password", ""));
        if (token is null)
            return Reply.Html(Form(tokenName, picksCompany: true, chosen, username, error), status);
        return Reply.Redirect(Success(tokenName, token, chosen, form.GetValueOrDefault("keep") == "true"));
    }

    private string Success(string tokenName, string token, string chosenCompany, bool isRemembered) =>
        $"{RegisteredRedirect}?{Uri.EscapeDataString(tokenName)}={Uri.EscapeDataString(token)}"
        + $"&company_name_key={Uri.EscapeDataString(chosenCompany)}&remember_me={(isRemembered ? "true" : "false")}";

    private string Form(
        string tokenName,
        bool picksCompany,
        string chosenCompany,
        string username,
        string? error = null
    )
    {
        List<string> fields = [];
        if (picksCompany)
            fields.Add(FormPage.TextField("company", "Company", chosenCompany));
        fields.Add(FormPage.TextField("username", "User name", username, autofocus: true));
        fields.Add(FormPage.PasswordField("password", "Password"));
        fields.Add(FormPage.Checkbox("keep", "Keep me signed in"));
        fields.Add(FormPage.Button("Sign in"));
        List<(string, string)> hidden = [("redirect", RegisteredRedirect), ("access_token_name", tokenName)];
        if (!picksCompany)
            hidden.Add(("company", chosenCompany));
        return FormPage.Build(
            "Sign in to Dunmarrow",
            "Use the account that your shop gave you.",
            PagePath,
            hidden,
            fields,
            error,
            "On the practice server: trainee, espresso1."
        );
    }

    private static Reply Refused() =>
        Reply.Html(
            FormPage.Message(
                "This sign-in cannot go on",
                "The address that asked for it is not one that may receive a sign-in."
            ),
            400
        );
}
