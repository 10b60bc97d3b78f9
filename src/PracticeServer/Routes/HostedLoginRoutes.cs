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
    PasswordResets resets,
    SampleCompany company,
    string origin,
    string apiToken
)
{
    public const string PagePath = "/hosted/login";

    /// <summary>The one address that may receive a token: a page that sent it anywhere else would give it away.</summary>
    public const string RedirectPath = "/api/redirect";

    /// <summary>
    /// The device's proof of the account, given to the page in its query, kept in the form and handed back with the
    /// token, so that guesses from elsewhere do not keep this device out.
    /// </summary>
    public const string ProofName = "device_proof";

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
        var page = new HostedPage(
            call.OptionalText("access_token_name") ?? DefaultTokenName,
            call.OptionalText(ProofName) is { } proof && FieldLimits.Fits(proof, FieldLimits.Proof)
                ? proof
                : "",
            company.NameKey
        );
        // A remembered sign-in goes straight through, but only for the game itself, which alone has the API token.
        if (
            call.OptionalText("access_token") is { Length: > 0 } remembered
            && Secrets.AreEqual(call.OptionalText("api_token"), apiToken)
            && accounts.ByToken(remembered) is not null
        )
            return Reply.Redirect(Success(page, remembered, page.Proof, isRemembered: true));
        // The game's own way to the reset, for a trainee who closed the page.
        if (call.OptionalText("reset") == "true")
            return Reply.Html(ResetPage.Ask(page, login: ""));
        var picksCompany = call.OptionalText("pick_company") == "true";
        return Reply.Html(Form(page, picksCompany, username: ""));
    }

    private Reply Submit(Dictionary<string, string>? form)
    {
        // The fields are not read, but the page is the game's own, so it is shown again with what went wrong.
        if (form is null)
            return Reply.Html(
                Form(
                    new(DefaultTokenName, "", company.NameKey),
                    picksCompany: true,
                    "",
                    FormPage.TooLongField
                ),
                400
            );
        if (form.GetValueOrDefault("redirect") != RegisteredRedirect)
            return Refused();
        var page = new HostedPage(
            form.GetValueOrDefault("access_token_name") is { Length: > 0 } name ? name : DefaultTokenName,
            form.GetValueOrDefault(ProofName, ""),
            form.GetValueOrDefault("company", company.NameKey).Trim()
        );
        var username = form.GetValueOrDefault("username", "");
        switch (form.GetValueOrDefault("action"))
        {
            case "reset":
                return Reply.Html(ResetPage.Ask(page, username));
            case "back":
                return Reply.Html(Form(page, picksCompany: true, form.GetValueOrDefault("login", username)));
            case "send_code":
                return SendCode(page, form.GetValueOrDefault("login", ""));
            case "set_password":
                return SetPassword(page, form);
        }
        if (!page.Company.Equals(company.NameKey, StringComparison.OrdinalIgnoreCase))
            return Reply.Html(
                Form(page, picksCompany: true, username, "There is no company of that name here."),
                404
            );
        var (signedIn, status, error) = accounts.SignInOnPage(
            username,
            form.GetValueOrDefault("password", ""),
            page.Proof
        );
        if (signedIn is null)
            return Reply.Html(Form(page, picksCompany: true, username, error), status);
        return Reply.Redirect(
            Success(page, signedIn.Token, signedIn.DeviceProof, form.GetValueOrDefault("keep") == "true")
        );
    }

    private Reply SendCode(HostedPage page, string login)
    {
        try
        {
            return Reply.Html(ResetPage.Choose(page, login, resets.SendCode(login)));
        }
        catch (Refusal refusal) when (refusal.StatusCode < 500)
        {
            return Reply.Html(ResetPage.Ask(page, login, refusal.Message), refusal.StatusCode);
        }
    }

    private Reply SetPassword(HostedPage page, Dictionary<string, string> form)
    {
        var login = form.GetValueOrDefault("login", "");
        var password = form.GetValueOrDefault("new_password", "");
        if (password != form.GetValueOrDefault("repeat", ""))
            return Reply.Html(
                ResetPage.Choose(page, login, sentTo: null, "The two new passwords are not the same."),
                422
            );
        string username;
        string proof;
        try
        {
            (username, proof) = resets.SetPassword(form.GetValueOrDefault("code", ""), password, page.Proof);
        }
        catch (Refusal refusal) when (refusal.StatusCode < 500)
        {
            return Reply.Html(
                ResetPage.Choose(page, login, sentTo: null, refusal.Message),
                refusal.StatusCode
            );
        }
        return Reply.Html(
            // The name signs in, where the login typed for the reset may have been an address.
            // The reset proved the account, so the sign-in that follows carries the proof it earned.
            Form(
                new(page.TokenName, proof, page.Company),
                picksCompany: true,
                username,
                intro: "Your new password is set. Sign in with it."
            )
        );
    }

    private string Success(HostedPage page, string token, string proof, bool isRemembered) =>
        $"{RegisteredRedirect}?{Uri.EscapeDataString(page.TokenName)}={Uri.EscapeDataString(token)}"
        + $"&company_name_key={Uri.EscapeDataString(page.Company)}&remember_me={(isRemembered ? "true" : "false")}"
        + (proof.Length > 0 ? $"&{ProofName}={Uri.EscapeDataString(proof)}" : "");

    private HostedResetPage ResetPage => new(RegisteredRedirect);

    private string Form(
        HostedPage page,
        bool picksCompany,
        string username,
        string? error = null,
        string intro = "Use the account that your shop gave you."
    )
    {
        List<string> fields = [];
        if (picksCompany)
            fields.Add(FormPage.TextField("company", "Company", FieldLimits.Login, page.Company));
        fields.Add(FormPage.TextField("username", "User name", FieldLimits.Login, username, autofocus: true));
        fields.Add(FormPage.PasswordField("password", "Password"));
        fields.Add(FormPage.Checkbox("keep", "Keep me signed in"));
        fields.Add(FormPage.Button("Sign in"));
        fields.Add(FormPage.Button("Forgot your password?", value: "reset", isQuiet: true));
        List<(string, string)> hidden = [.. page.Hidden(RegisteredRedirect)];
        if (picksCompany)
            hidden.RemoveAll(field => field.Item1 == "company");
        // The error stands in for the intro, so that the way to the reset below stays in sight of a paused trainee.
        return FormPage.Build(
            "Sign in to Dunmarrow",
            error is null ? intro : "",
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
