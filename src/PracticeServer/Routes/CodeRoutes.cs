/*
 * Signs a user in with a one-time code in two steps. SendCode finds the account by its contact
 * address, issues a code for that address and puts it in the outbox; SignIn later redeems the code
 * for an access token and a device proof. Both steps must build the address through AddressOf and
 * use the same purpose, because a code is redeemed under the pair it was issued for. Map does not
 * register SignIn, which answers a grant of the token endpoint.
 */
using PracticeServer.Http;
using PracticeServer.Messages;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>Signing in with a code sent by text or e-mail, and the outbox page that shows what would have been sent.</summary>
internal sealed class CodeRoutes(Accounts accounts, OneTimeCodes codes, Outbox outbox)
{
    public const string OutboxPath = "/outbox";
    public const string VerificationGrant = "verification";

    private const string Purpose = "sign-in";

    public void Map(Router router)
    {
        router.ForApp("POST", "/signin", call => SendCode(call.Read<CodeRequest>()));
        // A wrong key is answered as though the route did not exist.
        router.ForAnyone(
            "GET",
            OutboxPath + "/{key}",
            call =>
                outbox.IsKey(call.Text("key"))
                    ? Reply.Text(outbox.Page(), "text/html")
                    : throw Refusal.NotFound("There is no such route.")
        );
    }

    /// <summary>The token endpoint's answer to the grant "verification".</summary>
    public object SignIn(Call call)
    {
        var grant = call.Read<CodeGrant>();
        var address = AddressOf(grant.Email, grant.CountryCode, grant.PhoneNumber);
        // An e-mail grant carries its code in Token and a phone grant in Code, so the choice
        // follows Email just as AddressOf does.
        var id = (int)codes.Redeem(Purpose, address, grant.Email is null ? grant.Code : grant.Token)!;
        return new
        {
            AccessToken = accounts.IssueToken(id),
            TokenType = "bearer",
            DeviceProof = accounts.IssueProof(id, grant.DeviceProof),
        };
    }

    private object SendCode(CodeRequest request)
    {
        var address = AddressOf(request.Email, request.CountryCode, request.PhoneNumber);
        var account =
            accounts.ByContact(address)
            ?? throw new Refusal(404, "user_not_found", "No account has that address.");
        outbox.Send(address, Purpose, codes.Issue(Purpose, address, account.Id));
        return new { Success = true, State = "code_sent" };
    }

    /// <summary>
    /// An e-mail address wins when both kinds are given, and the phone fields are then ignored.
    /// </summary>
    private static string AddressOf(string? email, string? countryCode, string? phoneNumber) =>
        (email is null ? Contact.Phone(countryCode, phoneNumber) : Contact.Email(email))
        ?? throw Refusal.Malformed("That is no e-mail address or phone number.");

    private sealed record CodeRequest(
        string? Email = null,
        string? CountryCode = null,
        string? PhoneNumber = null,
        bool Resend = false
    );

    private sealed record CodeGrant(
        string GrantType,
        string? Email = null,
        string? Token = null,
        string? CountryCode = null,
        string? PhoneNumber = null,
        string? Code = null,
        string? DeviceProof = null
    );
}
