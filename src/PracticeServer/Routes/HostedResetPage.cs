using PracticeServer.Http;

namespace PracticeServer.Routes;

/// <summary>
/// The hosted page's way back in for a trainee who forgot the password, or whose name is paused after wrong
/// guesses: a code to the account's address, then a new password with it, then the sign-in again.
/// </summary>
internal sealed class HostedResetPage(string redirect)
{
    private const string Title = "Reset your password";

    public string Ask(HostedPage page, string login, string? error = null) =>
        FormPage.Build(
            Title,
            "Type your user name, e-mail address, or phone number with its dial code. We send a code to the account's address.",
            HostedLoginRoutes.PagePath,
            page.Hidden(redirect),
            [
                FormPage.TextField(
                    "login",
                    "User name, e-mail or phone",
                    FieldLimits.Login,
                    login,
                    autofocus: true
                ),
                FormPage.Button("Send me a code", value: "send_code"),
                FormPage.Button("Back to sign in", value: "back", isQuiet: true),
            ],
            error
        );

    /// <param name="sentTo">Where the code went, as far as the page may say; null when it is shown again.</param>
    public string Choose(HostedPage page, string login, string? sentTo, string? error = null) =>
        FormPage.Build(
            Title,
            sentTo switch
            {
                null => "Type the code that we sent with your new password.",
                "" => "We sent a code to the account's address. Type it below with your new password.",
                _ => $"We sent a code to {sentTo}. Type it below with your new password.",
            },
            HostedLoginRoutes.PagePath,
            [.. page.Hidden(redirect), ("login", login)],
            [
                FormPage.TextField("code", "The code", FieldLimits.Code, autofocus: true),
                FormPage.PasswordField("new_password", "New password"),
                FormPage.PasswordField("repeat", "The new password again"),
                FormPage.Button("Set my password", value: "set_password"),
                FormPage.Button("Back to sign in", value: "back", isQuiet: true),
            ],
            error
        );
}
