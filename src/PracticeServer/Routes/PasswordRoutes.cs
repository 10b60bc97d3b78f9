using PracticeServer.Http;
using PracticeServer.Messages;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>A forgotten password: a reset code sent to the account's address, then a new password with that code.</summary>
internal sealed class PasswordRoutes(
    Accounts accounts,
    OneTimeCodes codes,
    Outbox outbox,
    PracticeOptions options
)
{
    public const int MinPasswordLength = 8;

    private const string Purpose = "password";

    /// <summary>Longer than a sign-in code, because the form that takes it names no account.</summary>
    private const int CodeDigits = 8;

    public void Map(Router router)
    {
        router.ForApp("POST", "/users/password/new", call => SendCode(call.Read<ResetRequest>().Login));
        router.ForApp("PATCH", "/users/password", call => SetPassword(call.Read<NewPassword>()));
    }

    private Reply SendCode(string? login)
    {
        var account =
            accounts.ByLogin(login ?? "")
            ?? throw new Refusal(404, "user_not_found", "No account has that name or address.");
        var to =
            account.Email.Length > 0 ? account.Email
            : account.Phone.Length > 0 ? account.Phone
            : account.Username;
        outbox.Send(
            to,
            Purpose,
            codes.Issue(
                Purpose,
                account.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                digits: CodeDigits
            )
        );
        return Reply.Success;
    }

    private Reply SetPassword(NewPassword form)
    {
        if (form.Password is not { Length: >= MinPasswordLength } password)
            throw new Refusal(422, "password_too_short", "A password needs 8 characters or more.");
        if (!FieldLimits.Fits(password, FieldLimits.Password))
            throw TooLong();
        var (owner, _) = codes.RedeemUnnamed(Purpose, form.ResetPasswordToken);
        accounts.SetPassword(
            int.Parse(owner, System.Globalization.CultureInfo.InvariantCulture),
            Secrets.HashPassword(password, options.PasswordIterations)
        );
        return Reply.Success;
    }

    /// <summary>A password that no door would take.</summary>
    internal static Refusal TooLong() =>
        new(422, "password_too_long", $"A password has {FieldLimits.Password} characters at most.");

    private sealed record ResetRequest(string? Login = null);

    private sealed record NewPassword(string? ResetPasswordToken = null, string? Password = null);
}
