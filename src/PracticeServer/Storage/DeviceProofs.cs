using PracticeServer.Http;

namespace PracticeServer.Storage;

/// <summary>
/// The secrets that a device receives when it signs in, by which it later shows that it has proved the account
/// before. They let it in by nothing: they only give its wrong passwords a count of their own. Kept hashed.
/// </summary>
internal sealed class DeviceProofs(Database data)
{
    /// <summary>Enough for the trainee's own devices; the oldest make room for a new one.</summary>
    private const int MaxPerAccount = 20;

    /// <summary>The proof that the device presented, when it belongs to the account; otherwise a new one.</summary>
    public string Issue(int userId, string? presented)
    {
        if (IsFor(userId, presented))
            return presented!;
        var proof = Secrets.NewToken();
        data.Atomically(() =>
        {
            data.Run($"INSERT INTO device_proofs VALUES ({Secrets.HashToken(proof)}, {userId})");
            data.Run(
                $"""
                DELETE FROM device_proofs WHERE user_id = {userId} AND rowid NOT IN (
                    SELECT rowid FROM device_proofs WHERE user_id = {userId} ORDER BY rowid DESC LIMIT {MaxPerAccount})
                """
            );
        });
        return proof;
    }

    /// <summary>
    /// Which count of wrong passwords a try at the account counts against: the presented proof's own, or, for a
    /// proof of no account or of another, the count of the tries without one.
    /// </summary>
    public string SlotFor(int? userId, string? presented) =>
        userId is { } id && IsFor(id, presented)
            ? Secrets.HashToken(presented!)
            : PasswordGuesses.WithoutProof;

    private bool IsFor(int userId, string? presented) =>
        presented is { Length: > 0 }
        && FieldLimits.Fits(presented, FieldLimits.Proof)
        && data.Query(
            $"SELECT user_id FROM device_proofs WHERE hash = {Secrets.HashToken(presented)}",
            row => row.GetInt32(0)
        )
            is [var owner]
        && owner == userId;
}
