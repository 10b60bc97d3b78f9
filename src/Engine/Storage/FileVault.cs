/*
 * Encrypts one block of bytes with AES-GCM and keeps it in one file, with the key in a second file
 * of the same folder. Reading and writing both get the key from ReadOrMakeKey, so whichever needs
 * it first creates it. Reading returns content only once the tag has proved it unchanged.
 */
using System.IO;
using System.Security.Cryptography;

namespace Engine.Storage;

/// <summary>
/// A file that only its owner can read, encrypted with a key made on this device. It holds the nonce, the
/// authentication tag and the cipher text, in that order.
/// </summary>
internal sealed class FileVault(string folder) : ISecretVault
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly string contentPath = Path.Combine(folder, "Credentials.bin");
    private readonly string keyPath = Path.Combine(folder, "Device.key");

    public byte[] Read()
    {
        if (!File.Exists(contentPath))
            return [];

        ReadOnlySpan<byte> file = File.ReadAllBytes(contentPath);
        // Exactly 28 bytes is valid: a nonce and a tag around empty content.
        if (file.Length < HeaderSize)
            throw new CryptographicException("The file is cut short.");

        var content = new byte[file.Length - HeaderSize];
        using var cipher = new AesGcm(ReadOrMakeKey(), TagSize);
        cipher.Decrypt(file[..NonceSize], file[HeaderSize..], file[NonceSize..HeaderSize], content);
        return content;
    }

    public void Write(byte[] content)
    {
        Span<byte> file = new byte[HeaderSize + content.Length];
        // GCM must not use a nonce twice under one key, so each write draws a new one.
        RandomNumberGenerator.Fill(file[..NonceSize]);
        using var cipher = new AesGcm(ReadOrMakeKey(), TagSize);
        cipher.Encrypt(file[..NonceSize], content, file[HeaderSize..], file[NonceSize..HeaderSize]);
        AtomicFile.WriteBytes(contentPath, file, ownerOnly: true);
    }

    private byte[] ReadOrMakeKey()
    {
        // A key of another length counts as missing and is replaced; content encrypted under the
        // former key then fails to decrypt.
        if (File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } stored)
            return stored;

        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.WriteBytes(keyPath, key, ownerOnly: true);
        return key;
    }
}
