/*
 * Lets a signed-in user change their own anonymity, user name and password in one request, where a
 * field left out keeps its value. Change makes its checks first and then writes twice: the profile
 * through TrySave, then the password. Names are judged by the objectionTo that is passed in, after
 * the same normalising as in UserRoutes.
 */
using PracticeServer.Http;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>Changing one's own name, anonymity and password through the account's id.</summary>
internal sealed class ProfileRoutes(
    Accounts accounts,
    Func<string, Account, string?> objectionTo,
    PracticeOptions options
)
{
    public void Map(Router router) =>
        router.ForUser(
            "PATCH",
            "/users/{user_id}",
            (call, me) => Change(me, call.Number("user_id"), call.Read<Changes>())
        );

    private Reply Change(Account me, int userId, Changes changes)
    {
        // Nobody may change another's account, whatever the id in the path.
        if (userId != me.Id)
            throw new Refusal(403, "forbidden", "You may change only your own account.");
        // The password is checked here, though it is stored last, so that a password too short or
        // mistyped is refused before TrySave has changed the name.
        if (changes.Password is { } password)
        {
            if (password != changes.PasswordConfirmation)
                throw new Refusal(422, "password_mismatch", "The password and its confirmation differ.");
            if (password.Length < PasswordResets.MinPasswordLength)
                throw new Refusal(422, "password_too_short", "A password needs 8 characters or more.");
            if (!FieldLimits.Fits(password, FieldLimits.Password))
                throw PasswordResets.TooLong();
        }
        var changed = me with { Anonymous = changes.Anonymous ?? me.Anonymous };
        // The second pattern matches whatever comes; it is there to name the normalised text, so
        // that the text judged is also the text stored.
        if (changes.Username is { } typed && UserRoutes.Normalised(typed) is var name)
            changed = objectionTo(name, me) is { } objection
                ? throw UserRoutes.NameRefused(objection)
                : changed.Having("username") with
                {
                    Username = name,
                };
        // A name that passed objectionTo can still fail here, as another request may take it in
        // between.
        if (!accounts.TrySave(changed))
            throw UserRoutes.NameRefused("taken");
        // Last, so that a refused name leaves the password as it was; it signs the account out everywhere.
        if (changes.Password is { } accepted)
            accounts.SetPassword(me.Id, Secrets.HashPassword(accepted, options.PasswordIterations));
        return Reply.Success;
    }

    private sealed record Changes(
        bool? Anonymous = null,
        string? Username = null,
        string? Password = null,
        string? PasswordConfirmation = null
    );
}
