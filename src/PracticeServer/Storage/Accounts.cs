using System.Text.Json;
using Microsoft.Data.Sqlite;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>Users, their passwords and their access tokens.</summary>
internal sealed class Accounts(Database data, PracticeOptions options)
{
    public const string TooLongStatus = "too_long";

    private readonly PasswordGuesses guesses = new(data, options.Clock, options.CountedNames);
    private readonly DeviceProofs proofs = new(data);

    /// <summary>Checked in place of a password that is not there, so that no answer is quicker for a name without one.</summary>
    private readonly Lazy<string> standIn = new(() => Secrets.HashPassword("", options.PasswordIterations));

    /// <summary>Above the sample people, so that a registration never takes an id that a later sample file adds.</summary>
    private const int FirstRegisteredId = 1000;

    public List<Account> All() => data.Query($"SELECT profile FROM users", Read);

    public Account? ByName(string username) =>
        data.Query($"SELECT profile FROM users WHERE username = {Normalise(username)}", Read)
            .FirstOrDefault();

    /// <summary>
    /// An account other than <paramref name="exceptId"/>'s whose name or e-mail address looks like this name, as
    /// <see cref="UserNames.Fold"/> compares them: a registration's name is its address until it picks another.
    /// </summary>
    public Account? LookAlikeOwner(string username, int exceptId = -1)
    {
        var folded = UserNames.Fold(username);
        return All()
            .FirstOrDefault(account =>
                account.Id != exceptId
                && (
                    UserNames.Fold(account.Username) == folded
                    || account.Email.Length > 0 && UserNames.Fold(account.Email) == folded
                )
            );
    }

    /// <summary>
    /// The form in which names are stored and compared, so that one name typed with composed or with combining
    /// characters is one name.
    /// </summary>
    public static string Normalise(string username) =>
        username.IsNormalized() ? username : username.Normalize();

    public Account? ById(int id) =>
        data.Query($"SELECT profile FROM users WHERE id = {id}", Read).FirstOrDefault();

    public Account? ByToken(string token) =>
        data.Query(
                $"SELECT profile FROM users JOIN tokens ON user_id = id WHERE hash = {Secrets.HashToken(token)}",
                Read
            )
            .FirstOrDefault();

    /// <summary>The account with that e-mail address or phone number, in the form that <see cref="Messages.Contact"/> gives.</summary>
    public Account? ByContact(string address) =>
        All().FirstOrDefault(account => account.Email == address || account.Phone == address);

    /// <summary>The account that a login names: its user name, e-mail address or phone number with its dial code.</summary>
    public Account? ByLogin(string login) =>
        !FieldLimits.Fits(login, FieldLimits.Login)
            ? null
            : ByName(login.Trim())
                ?? (
                    Messages.Contact.Email(login) is { } address
                        ? [address]
                        : Messages.Contact.WrittenPhones(login)
                )
                    .Select(ByContact)
                    .FirstOrDefault(account => account is not null);

    /// <summary>A new account with the next free id, or null when its name is taken.</summary>
    public Account? TryCreate(Account account)
    {
        Account? created = null;
        data.Atomically(() =>
        {
            var id = data.Query($"SELECT COALESCE(MAX(id), 0) + 1 FROM users", row => row.GetInt32(0))[0];
            if (TryAdd(account with { Id = int.Max(id, FirstRegisteredId) }, null))
                created = account with { Id = int.Max(id, FirstRegisteredId) };
        });
        return created;
    }

    public string IssueToken(int userId)
    {
        var token = Secrets.NewToken();
        data.Run($"INSERT INTO tokens VALUES ({Secrets.HashToken(token)}, {userId})");
        return token;
    }

    /// <summary>
    /// Signs the account out everywhere, as whoever knew the old password may hold a token. Whoever sets a password
    /// has proved the account, by a reset code or by being signed in, so a pause after wrong passwords ends for it.
    /// </summary>
    public void SetPassword(int userId, string passwordHash)
    {
        data.Atomically(() =>
        {
            data.Run($"UPDATE users SET password_hash = {passwordHash} WHERE id = {userId}");
            data.Run($"DELETE FROM tokens WHERE user_id = {userId}");
        });
        foreach (
            var name in data.Query($"SELECT username FROM users WHERE id = {userId}", row => row.GetString(0))
        )
            guesses.Forget(name);
    }

    /// <summary>
    /// False when the id is taken, or the name or one that looks like it. An account without a password cannot sign
    /// in. Called at start, or inside <see cref="Database.Atomically"/>, so that no look-alike is added between the
    /// check and the insert.
    /// </summary>
    public bool TryAdd(Account account, string? passwordHash) =>
        LookAlikeOwner(account.Username) is null
        && data.Run(
            $"INSERT OR IGNORE INTO users VALUES ({account.Id}, {Normalise(account.Username)}, {passwordHash}, {Write(account)})"
        ) > 0;

    /// <summary>False when the name, or one that looks like it, belongs to someone else.</summary>
    public bool TrySave(Account account)
    {
        var isSaved = false;
        data.Atomically(() =>
        {
            if (LookAlikeOwner(account.Username, account.Id) is not null)
                return;
            isSaved =
                data.Run(
                    $"UPDATE OR IGNORE users SET username = {Normalise(account.Username)}, profile = {Write(account)} WHERE id = {account.Id}"
                ) > 0;
        });
        return isSaved;
    }

    /// <summary>
    /// A new access token and the device's proof of the account, or null for wrong credentials. Refuses with
    /// <see cref="PasswordGuesses.TooManyStatus"/> while the name is paused after too many wrong passwords: the
    /// count of the presented proof, when it proves this account, else the count of the tries without one.
    /// </summary>
    public SignedIn? SignIn(string username, string password, string? presentedProof = null)
    {
        if (
            !FieldLimits.Fits(username, FieldLimits.Login)
            || !FieldLimits.Fits(password, FieldLimits.Password)
        )
            throw new Refusal(400, TooLongStatus, "The user name or the password is too long.");
        var found = data.Query(
            $"SELECT id, password_hash FROM users WHERE username = {Normalise(username)}",
            row => (Id: row.GetInt32(0), Hash: row[1] as string)
        );
        var slot = proofs.SlotFor(found is [var named] ? named.Id : null, presentedProof);
        guesses.Take(username, slot);
        // The same work whether the name is known, unknown or has no password, so that the time tells nothing.
        var isRight = Secrets.IsPassword(password, found is [{ Hash: { } hash }] ? hash : standIn.Value);
        if (found is not [{ Hash: not null } user] || !isRight)
            return null;
        guesses.Right(username, slot);
        return new(IssueToken(user.Id), proofs.Issue(user.Id, presentedProof));
    }

    /// <summary>The device's proof of the account after it proved the account without a password, by a code.</summary>
    public string IssueProof(int userId, string? presentedProof) => proofs.Issue(userId, presentedProof);

    /// <summary>As <see cref="SignIn"/>, for a sign-in page: the sign-in, or the page's status and what it says instead.</summary>
    public (SignedIn? SignedIn, int Status, string Error) SignInOnPage(
        string username,
        string password,
        string? presentedProof = null
    )
    {
        try
        {
            return SignIn(username, password, presentedProof) is { } signedIn
                ? (signedIn, 200, "")
                : (null, 401, "The user name or the password is wrong.");
        }
        catch (Refusal refusal) when (refusal.Status is PasswordGuesses.TooManyStatus or TooLongStatus)
        {
            return (null, refusal.StatusCode, refusal.Message);
        }
    }

    /// <summary>Makes an access token worthless.</summary>
    public void Revoke(string token) =>
        data.Run($"DELETE FROM tokens WHERE hash = {Secrets.HashToken(token)}");

    private static Account Read(SqliteDataReader row) => Call.Parse<Account>(row.GetString(0));

    private static string Write(Account account) => JsonSerializer.Serialize(account, Call.Json);
}
