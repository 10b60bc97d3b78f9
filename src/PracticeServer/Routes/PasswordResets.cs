using System.Globalization;
using PracticeServer.Http;
using PracticeServer.Messages;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>
/// A forgotten password, for the API and the hosted page alike: a reset code sent to the account's own address,
/// then a new password with that code.
/// </summary>
internal sealed class PasswordResets(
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

    /// <summary>How many digits of a phone number the answer shows, enough for the trainee to know it.</summary>
    private const int ShownDigits = 3;

    /// <summary>
    /// Sends a code to the address of the account that the login names, which need not be the address typed, and
    /// says which it was, in part only: whoever asks need not own the account. Empty for an account without one.
    /// </summary>
    public string SendCode(string? login)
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
            codes.Issue(Purpose, account.Id.ToString(CultureInfo.InvariantCulture), digits: CodeDigits)
        );
        // An account without an address has its codes shown in the practice outbox alone.
        return to == account.Username ? "" : Masked(to);
    }

    /// <summary>
    /// Sets the password of the account whose code this is, and gives its user name, which its owner may be told
    /// now, and the device's proof of the account: proof of the account ends every pause, and the proof keeps
    /// guesses from elsewhere from laying the next one on this device before it signs in again.
    /// </summary>
    public (string Username, string DeviceProof) SetPassword(
        string? code,
        string? password,
        string? presentedProof
    )
    {
        if (password is not { Length: >= MinPasswordLength })
            throw new Refusal(422, "password_too_short", "A password needs 8 characters or more.");
        if (!FieldLimits.Fits(password, FieldLimits.Password))
            throw TooLong();
        var (owner, _) = codes.RedeemUnnamed(Purpose, code);
        var id = int.Parse(owner, CultureInfo.InvariantCulture);
        accounts.SetPassword(id, Secrets.HashPassword(password, options.PasswordIterations));
        return (accounts.ById(id)?.Username ?? "", accounts.IssueProof(id, presentedProof));
    }

    /// <summary>A password that no door would take.</summary>
    internal static Refusal TooLong() =>
        new(422, "password_too_long", $"A password has {FieldLimits.Password} characters at most.");

    /// <summary>"t•••@example.com", "+•••123": an e-mail address keeps its first letter and its domain.</summary>
    internal static string Masked(string address) =>
        address.Split('@') is [{ Length: > 0 } local, var domain] ? $"{local[0]}•••@{domain}"
        : address.StartsWith('+') && address.Length > ShownDigits + 1 ? $"+•••{address[^ShownDigits..]}"
        : $"{address[..1]}•••";
}
