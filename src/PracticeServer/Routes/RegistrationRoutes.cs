/*
 * Registers an account in two requests, by e-mail or by phone. Register builds the whole account
 * and leaves it with OneTimeCodes under the purpose and the contact address; Confirm redeems the
 * code with the same pair, creates the account and signs it in with a token. Both requests pass
 * the address through the same Contact method, because the second must arrive at the text that the
 * first used as the key.
 */
using PracticeServer.Http;
using PracticeServer.Messages;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>
/// Registering by e-mail or by phone. The account is made only when the code comes back, so a registration
/// that is never confirmed stores nothing.
/// </summary>
internal sealed class RegistrationRoutes(Accounts accounts, OneTimeCodes codes, Outbox outbox)
{
    /// <summary>
    /// Issue and Redeem must be given the same purpose, or a code that was sent could not be
    /// matched when it comes back.
    /// </summary>
    private const string Purpose = "registration";
    private const int MaxNameLength = 64;

    /// <summary>What a new user passes before the first shift, as the sample newcomer does.</summary>
    private static readonly string[] NewcomersSteps = ["privacy", "username", "position_and_department"];

    public void Map(Router router)
    {
        router.ForApp(
            "POST",
            "/users/register/email",
            call =>
            {
                var form = call.Read<EmailForm>();
                // An address becomes the account's name, so it is held to the rules of names.
                var address =
                    Contact.Email(form.Email) is { } typed && UserNames.IsPlainAddress(typed)
                        ? typed
                        : throw Invalid("email_not_valid", "That is no e-mail address.");
                // The 0 is no real id: the account gets its own when Confirm creates it.
                return Register(
                    address,
                    form.FirstName,
                    form.LastName,
                    new Account(0, address, "", "") { Email = address }
                );
            }
        );
        router.ForApp(
            "POST",
            "/users/register/phone",
            call =>
            {
                var form = call.Read<PhoneForm>();
                var address =
                    Contact.Phone(form.CountryCode, form.PhoneNumber)
                    ?? throw Invalid("phone_not_valid", "That is no phone number.");
                return Register(
                    address,
                    form.FirstName,
                    form.LastName,
                    new Account(0, address, "", "") { Phone = address }
                );
            }
        );
        router.ForApp(
            "POST",
            "/users/confirm/email",
            call =>
            {
                var form = call.Read<EmailConfirmation>();
                return Confirm(Contact.Email(form.Email), form.Token);
            }
        );
        router.ForApp(
            "POST",
            "/users/confirm/phone",
            call =>
            {
                var form = call.Read<PhoneConfirmation>();
                return Confirm(Contact.Phone(form.CountryCode, form.PhoneNumber), form.Code);
            }
        );
    }

    private Reply Register(string address, string? firstName, string? lastName, Account blank)
    {
        // Lengths are taken after trimming, so a first name of spaces alone counts as missing,
        // while 64 letters with spaces around them pass. The last name may be empty.
        var first = firstName?.Trim() ?? "";
        var last = lastName?.Trim() ?? "";
        if (first.Length == 0 || first.Length > MaxNameLength || last.Length > MaxNameLength)
            throw Invalid("name_not_valid", "The first name is needed, and names are at most 64 characters.");
        // 422 is the client's word for an account that exists.
        if (accounts.ByContact(address) is not null || accounts.LookAlikeOwner(address) is not null)
            throw new Refusal(422, "user_exists", "An account has that address already.");
        var account = blank with
        {
            FirstName = first,
            LastName = last,
            RequiredOnboardingSteps = NewcomersSteps,
        };
        // The finished account travels with the code, as Confirm receives only the address and the
        // code. Issuing comes after the checks, so a refused registration sends nothing.
        outbox.Send(address, Purpose, codes.Issue(Purpose, address, account));
        return Reply.Success;
    }

    private object Confirm(string? address, string? code)
    {
        // The cast holds because Register attaches an Account to each code that it issues for this
        // purpose; attaching anything else there would make it throw here. An address that cannot
        // be read is looked up as an empty text.
        var account = (Account)codes.Redeem(Purpose, address ?? "", code)!;
        // The check in Register is not enough: two pending registrations for one address can both
        // pass it, as neither has stored an account yet. The first to confirm gets the address and
        // the other gets this refusal.
        var created =
            accounts.TryCreate(account)
            ?? throw new Refusal(422, "user_exists", "An account has that address already.");
        // The token must be issued for the created account's id, as the one that came with the
        // code still has 0.
        return new { AccessToken = accounts.IssueToken(created.Id), TokenType = "bearer" };
    }

    private static Refusal Invalid(string status, string message) => new(400, status, message);

    private sealed record EmailForm(string? FirstName = null, string? LastName = null, string? Email = null);

    private sealed record PhoneForm(
        string? FirstName = null,
        string? LastName = null,
        string? CountryCode = null,
        string? PhoneNumber = null
    );

    private sealed record EmailConfirmation(string? Token = null, string? Email = null);

    private sealed record PhoneConfirmation(
        string? CountryCode = null,
        string? Code = null,
        string? PhoneNumber = null
    );
}
