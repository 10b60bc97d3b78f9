using System.Text.Json;
using Microsoft.Data.Sqlite;
using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>Users, their passwords and their access tokens.</summary>
internal sealed class Accounts(Database data)
{
    public List<Account> All() => data.Query($"SELECT profile FROM users", Read);

    public Account? ByName(string username) =>
        data.Query($"SELECT profile FROM users WHERE username = {Normalise(username)}", Read)
            .FirstOrDefault();

    /// <summary>
    /// The form in which names are stored and compared, so that one name typed with composed or with combining
    /// characters is one name.
    /// </summary>
    public static string Normalise(string username) =>
        username.IsNormalized() ? username : username.Normalize();

    public Account? ByToken(string token) =>
        data.Query(
                $"SELECT profile FROM users JOIN tokens ON user_id = id WHERE hash = {Secrets.HashToken(token)}",
                Read
            )
            .FirstOrDefault();

    /// <summary>False when the id or the name is taken. An account without a password cannot sign in.</summary>
    public bool TryAdd(Account account, string? passwordHash) =>
        data.Run(
            $"INSERT OR IGNORE INTO users VALUES ({account.Id}, {Normalise(account.Username)}, {passwordHash}, {Write(account)})"
        ) > 0;

    /// <summary>False when the name belongs to someone else.</summary>
    public bool TrySave(Account account) =>
        data.Run(
            $"UPDATE OR IGNORE users SET username = {Normalise(account.Username)}, profile = {Write(account)} WHERE id = {account.Id}"
        ) > 0;

    /// <summary>A new access token, or null for wrong credentials.</summary>
    public string? SignIn(string username, string password)
    {
        var found = data.Query(
            $"SELECT id, password_hash FROM users WHERE username = {Normalise(username)}",
            row => (Id: row.GetInt32(0), Hash: row[1] as string)
        );
        if (found is not [var user] || !Secrets.IsPassword(password, user.Hash))
            return null;
        var token = Secrets.NewToken();
        data.Run($"INSERT INTO tokens VALUES ({Secrets.HashToken(token)}, {user.Id})");
        return token;
    }

    /// <summary>Makes an access token worthless.</summary>
    public void Revoke(string token) =>
        data.Run($"DELETE FROM tokens WHERE hash = {Secrets.HashToken(token)}");

    private static Account Read(SqliteDataReader row) => Call.Parse<Account>(row.GetString(0));

    private static string Write(Account account) => JsonSerializer.Serialize(account, Call.Json);
}
