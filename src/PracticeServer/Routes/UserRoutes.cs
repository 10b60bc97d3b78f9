/*
 * Signs users in and out, shows them their own account and applies the changes that onboarding
 * sends. The token route branches on the grant type, to the signInByCode passed in or to the
 * password sign-in here. The availability query and Change both put a name through Normalised and
 * then ObjectionTo, so they judge it by the same rules, but only TrySave settles whether the name
 * is had.
 */
using PracticeServer.Http;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>Signing in, the user's own record, and the onboarding steps that change it.</summary>
internal sealed class UserRoutes(Accounts accounts, Func<Call, object> signInByCode)
{
    /// <summary>
    /// Both bounds are allowed: names of 3 and 32 characters pass, those of 2 and 33 do not. They
    /// hold for names that go through ObjectionTo; registration, which makes an address the name,
    /// does not call it.
    /// </summary>
    private const int MinNameLength = 3;
    private const int MaxNameLength = 32;

    public void Map(Router router)
    {
        // The body is read twice, first for its grant type alone and then in the shape that this
        // grant needs, so a request with a code need not carry a user name and a password.
        router.ForApp(
            "POST",
            "/oauth/token",
            call =>
                call.Read<Grant>().GrantType == CodeRoutes.VerificationGrant
                    ? signInByCode(call)
                    : SignIn(call.Read<Credentials>())
        );
        // Whether the token was known or not, as the caller cannot act on the difference.
        router.ForApp(
            "POST",
            "/oauth/revoke",
            call =>
            {
                accounts.Revoke(call.Read<Revocation>().Token);
                return Reply.Success;
            }
        );
        router.ForUser("GET", "/users/me", (_, me) => me);
        router.ForUser("PATCH", "/users/me", (call, me) => Change(me, call.Read<Changes>()));
        router.ForUser(
            "GET",
            "/users/usernameavailable/{username}",
            (call, me) =>
            {
                var objection = ObjectionTo(Normalised(call.Text("username")), me);
                return new
                {
                    Available = objection is null,
                    Message = objection ?? "",
                    CurrentUsername = me.Username,
                };
            }
        );
    }

    private object SignIn(Credentials credentials)
    {
        // Each grant type but the verification one arrives here, so this is where unknown ones are
        // turned away.
        if (credentials.GrantType != "password")
            throw Refusal.Malformed("Only the password and the verification grants are offered.");
        // 404, because the client reads a 401 here as a bad API token.
        var signedIn =
            accounts.SignIn(credentials.Username, credentials.Password, credentials.DeviceProof)
            ?? throw Refusal.NotFound("The user name or the password is wrong.");
        return new
        {
            AccessToken = signedIn.Token,
            TokenType = "bearer",
            signedIn.DeviceProof,
        };
    }

    private Reply Change(Account me, Changes changes)
    {
        // The changes gather in a copy and are written once, by TrySave at the end. A refusal on
        // the way therefore drops them all: a department that is too long also leaves the name as
        // it was.
        var changed = me with { Anonymous = changes.Anonymous ?? me.Anonymous };
        // An absent flag reads as false, and false leaves the step as it stands rather than
        // undoing it.
        if (changes.OnboardedPrivacy)
            changed = changed.Having("privacy");
        // The second pattern cannot fail and only names the normalised text, which is then both
        // judged and stored.
        if (changes.Username is { } typed && Normalised(typed) is var name)
            changed = ObjectionTo(name, me) is { } objection
                ? throw NameRefused(objection)
                : changed.Having("username") with
                {
                    Username = name,
                };
        // The two fields go together: a job that is sent replaces both, and one that is left out
        // keeps both.
        if (changes.User is { } job)
        {
            if (
                !FieldLimits.Fits(job.Department, FieldLimits.Label)
                || !FieldLimits.Fits(job.Position, FieldLimits.Label)
            )
                throw Refusal.Malformed("The department or the position is too long.");
            changed = changed.Having("position_and_department") with
            {
                Department = job.Department,
                Position = job.Position,
            };
        }
        // ObjectionTo has looked for another owner already, but the name may be taken between that
        // look and this write, so a failed save is answered with the same word.
        return accounts.TrySave(changed) ? Reply.Success : throw NameRefused("taken");
    }

    /// <summary>As <see cref="Accounts.Normalise"/>; a text longer than any name is left as it is, to be refused as too long.</summary>
    internal static string Normalised(string typed) =>
        FieldLimits.Fits(typed, FieldLimits.Login) ? Accounts.Normalise(typed) : typed;

    /// <summary>
    /// The objection itself becomes the refusal's code, so a new word in ObjectionTo reaches the
    /// client without a change here.
    /// </summary>
    internal static Refusal NameRefused(string objection) =>
        new(422, objection, "That user name cannot be used.");

    /// <summary>The client shows the text "username.invalid." plus this word.</summary>
    internal string? ObjectionTo(string name, Account me) =>
        name.Length < MinNameLength ? "too_short"
        : name.Length > MaxNameLength ? "too_long"
        : name != name.Trim() ? "padded"
        : UserNames.Refused(name).Length > 0 ? "illegal_characters"
        : UserNames.MixesScripts(name) ? "mixed_scripts"
        : accounts.LookAlikeOwner(name, me.Id) is not null ? "taken"
        : null;

    /// <summary>A device that signed in before presents the proof it was given then; older clients send none.</summary>
    private sealed record Credentials(
        string GrantType,
        string Username,
        string Password,
        string? DeviceProof = null
    );

    private sealed record Grant(string GrantType);

    private sealed record Revocation(string Token);

    private sealed record Changes(
        bool OnboardedPrivacy = false,
        bool? Anonymous = null,
        string? Username = null,
        Job? User = null
    );

    private sealed record Job(string Department, string Position);
}
