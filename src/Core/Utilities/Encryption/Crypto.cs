/*
 * Encrypts and authenticates bytes or text, with two given keys or with a password. The text
 * overloads check and convert their input and leave the work to the byte overloads. The password
 * overloads derive an encryption key and an authentication key, add the salts to the payload and
 * then use the key-based methods. A message records neither the payload's length nor the settings,
 * so both sides must agree on them.
 */
using System.Security.Cryptography;
using System.Text;

namespace Core.Utilities.Encryption;

/// <summary>
/// Authenticated encryption: AES-256-CBC, then HMAC-SHA256. A message is the non-secret payload, the IV, the
/// ciphertext and the tag; as a text it is Base64. Decrypting one that is not authentic gives null.
/// </summary>
public static class Crypto
{
    public const int BlockBitSize = 128;
    public const int KeyBitSize = 256;
    public const int SaltBitSize = 64;
    /// <summary>
    /// Part of the message format, like the salt size and the hash in DeriveKey: messages made with
    /// a password cannot be decrypted after a change.
    /// </summary>
    public const int Iterations = 10000;
    public const int MinPasswordLength = 12;

    /// <summary>
    /// The lengths in bytes: 128 / 8 = 16 for the IV, 32 for a key, 8 for a salt and 32 for the
    /// tag.
    /// </summary>
    private const int IvLength = BlockBitSize / 8;
    private const int KeyLength = KeyBitSize / 8;
    private const int SaltLength = SaltBitSize / 8;
    private const int TagLength = HMACSHA256.HashSizeInBytes;
    private const string SecretRequired = "Secret Message Required!";
    private const string EncryptedRequired = "Encrypted Message Required!";

    /// <summary>
    /// Gives 32 random bytes. Call it twice, once for the encryption key and once for the
    /// authentication key.
    /// </summary>
    public static byte[] NewKey() => RandomNumberGenerator.GetBytes(KeyLength);

    public static string SimpleEncrypt(
        string secretMessage,
        byte[] cryptKey,
        byte[] authKey,
        byte[]? nonSecretPayload = null
    ) =>
        Convert.ToBase64String(
            SimpleEncrypt(SecretBytes(secretMessage), cryptKey, authKey, nonSecretPayload)
        );

    public static string? SimpleDecrypt(
        string encryptedMessage,
        byte[] cryptKey,
        byte[] authKey,
        int nonSecretPayloadLength = 0
    ) => TextOf(SimpleDecrypt(EncryptedBytes(encryptedMessage), cryptKey, authKey, nonSecretPayloadLength));

    public static string SimpleEncryptWithPassword(
        string secretMessage,
        string password,
        byte[]? nonSecretPayload = null
    ) =>
        Convert.ToBase64String(
            SimpleEncryptWithPassword(SecretBytes(secretMessage), password, nonSecretPayload)
        );

    public static string? SimpleDecryptWithPassword(
        string encryptedMessage,
        string password,
        int nonSecretPayloadLength = 0
    ) =>
        TextOf(SimpleDecryptWithPassword(EncryptedBytes(encryptedMessage), password, nonSecretPayloadLength));

    public static byte[] SimpleEncrypt(
        byte[] secretMessage,
        byte[] cryptKey,
        byte[] authKey,
        byte[]? nonSecretPayload = null
    )
    {
        RequireKey(cryptKey, "Key", nameof(cryptKey));
        RequireKey(authKey, "Key", nameof(authKey));
        if (secretMessage is null or [])
            throw new ArgumentException(SecretRequired, nameof(secretMessage));

        using var aes = Aes.Create();
        aes.Key = cryptKey;
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        // The payload stays readable and only the secret is encrypted. A secret of 5 bytes without
        // payload is padded to 16, so the message has 16 + 16 + 32 = 64 bytes, or 88 characters as
        // Base64.
        byte[] body = [.. nonSecretPayload ?? [], .. iv, .. aes.EncryptCbc(secretMessage, iv)];
        // The tag covers payload, IV and ciphertext, so a change to any of them makes decrypting
        // return null.
        return [.. body, .. HMACSHA256.HashData(authKey, body)];
    }

    public static byte[]? SimpleDecrypt(
        byte[] encryptedMessage,
        byte[] cryptKey,
        byte[] authKey,
        int nonSecretPayloadLength = 0
    )
    {
        RequireKey(cryptKey, "CryptKey", nameof(cryptKey));
        RequireKey(authKey, "AuthKey", nameof(authKey));
        if (encryptedMessage is null or [])
            throw new ArgumentException(EncryptedRequired, nameof(encryptedMessage));

        var body = encryptedMessage.AsSpan(..^TagLength);
        // The length is checked first, so that the slices below find a whole IV. Without payload,
        // a message of 40 bytes has a body of 8, fewer than 16, and gives null. The tags are
        // compared in constant time, so the duration does not tell how many bytes matched.
        if (
            body.Length < nonSecretPayloadLength + IvLength
            || !CryptographicOperations.FixedTimeEquals(
                HMACSHA256.HashData(authKey, body),
                encryptedMessage.AsSpan(^TagLength)
            )
        )
            return null;

        using var aes = Aes.Create();
        aes.Key = cryptKey;
        // The payload is skipped and not returned. Its length must be the one used for encrypting,
        // or the IV is read from the wrong place.
        var secret = body[nonSecretPayloadLength..];
        return aes.DecryptCbc(secret[IvLength..], secret[..IvLength]);
    }

    /// <summary>Derives both keys from the password. Their salts follow the caller's payload.</summary>
    public static byte[] SimpleEncryptWithPassword(
        byte[] secretMessage,
        string password,
        byte[]? nonSecretPayload = null
    )
    {
        RequirePassword(password);
        // Drawn in one go: the first 8 bytes are the salt of the encryption key, the last 8 that
        // of the authentication key.
        var salts = RandomNumberGenerator.GetBytes(2 * SaltLength);
        var (cryptKey, authKey) = DeriveKeys(password, salts);
        // As part of the payload the salts are readable for decrypting and covered by the tag.
        // After a payload of 4 bytes they take bytes 4 to 19, and the IV starts at 20.
        return SimpleEncrypt(secretMessage, cryptKey, authKey, [.. nonSecretPayload ?? [], .. salts]);
    }

    public static byte[]? SimpleDecryptWithPassword(
        byte[] encryptedMessage,
        string password,
        int nonSecretPayloadLength = 0
    )
    {
        RequirePassword(password);
        if (encryptedMessage is null or [])
            throw new ArgumentException(EncryptedRequired, nameof(encryptedMessage));

        // The salts have to be read before the tag can be checked, because the keys come from
        // them. An altered salt gives another key, and SimpleDecrypt then returns null.
        var (cryptKey, authKey) = DeriveKeys(
            password,
            encryptedMessage.AsSpan(nonSecretPayloadLength, 2 * SaltLength)
        );
        // Counts the salts as payload: a caller's 4 becomes 20.
        return SimpleDecrypt(encryptedMessage, cryptKey, authKey, nonSecretPayloadLength + 2 * SaltLength);
    }

    private static (byte[] CryptKey, byte[] AuthKey) DeriveKeys(string password, ReadOnlySpan<byte> salts) =>
        (DeriveKey(password, salts[..SaltLength]), DeriveKey(password, salts[SaltLength..]));

    /// <summary>
    /// Each key needs its own run, so every password call pays for the derivation twice.
    /// </summary>
    private static byte[] DeriveKey(string password, ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyLength);

    private static void RequireKey(byte[]? key, string label, string parameterName)
    {
        // A null key has a null length, which differs from 32, so it is refused here too.
        if (key?.Length != KeyLength)
            throw new ArgumentException($"{label} needs to be {KeyBitSize} bit!", parameterName);
    }

    private static void RequirePassword(string password)
    {
        // Applies to decrypting as well. Twelve spaces are long enough but still refused as blank.
        if (string.IsNullOrWhiteSpace(password) || password.Length < MinPasswordLength)
            throw new ArgumentException(
                $"Must have a password of at least {MinPasswordLength} characters!",
                nameof(password)
            );
    }

    private static byte[] SecretBytes(string secretMessage) =>
        string.IsNullOrEmpty(secretMessage)
            ? throw new ArgumentException(SecretRequired, nameof(secretMessage))
            : Encoding.UTF8.GetBytes(secretMessage);

    /// <summary>
    /// Text that is not Base64 ends in a FormatException, not in null.
    /// </summary>
    private static byte[] EncryptedBytes(string encryptedMessage) =>
        string.IsNullOrWhiteSpace(encryptedMessage)
            ? throw new ArgumentException(EncryptedRequired, nameof(encryptedMessage))
            : Convert.FromBase64String(encryptedMessage);

    /// <summary>
    /// Passes null on, so a failed check stays distinct from a decrypted text.
    /// </summary>
    private static string? TextOf(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(bytes);
}
