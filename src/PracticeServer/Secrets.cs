/*
 * Makes random tokens, and hashes tokens and passwords for storage. A password's stored text
 * carries its own iteration count and salt, from which a later check repeats the hash, so changing
 * the configured count leaves older passwords usable.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace PracticeServer;

/// <summary>Makes and checks tokens and password hashes.</summary>
internal static class Secrets
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>Tokens are long and random, so a fast hash is enough.</summary>
    public static string HashToken(string token) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// Null counts as empty text; for equal lengths, the time does not show where the two differ.
    /// </summary>
    public static bool AreEqual(string? given, string expected) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(given ?? ""),
            Encoding.UTF8.GetBytes(expected)
        );

    public static string HashPassword(string password, int iterations) =>
        HashPassword(password, iterations, RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// False for null or text without exactly three parts; a malformed count or salt throws. The
    /// whole text is compared, so its format must stay as HashPassword writes it.
    /// </summary>
    public static bool IsPassword(string password, string? stored) =>
        stored?.Split(':') is [var iterations, var salt, _]
        && AreEqual(
            HashPassword(
                password,
                int.Parse(iterations, CultureInfo.InvariantCulture),
                Convert.FromHexString(salt)
            ),
            stored
        );

    private static string HashPassword(string password, int iterations, byte[] salt)
    {
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, 32);
        return FormattableString.Invariant(
            $"{iterations}:{Convert.ToHexString(salt)}:{Convert.ToHexString(hash)}"
        );
    }
}
