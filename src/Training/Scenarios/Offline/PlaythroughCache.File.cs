using System.IO;
using System.Security.Cryptography;
using System.Xml;
using Core;
using Core.Serialization;
using Core.Utilities.Encryption;
using Engine.Storage;

namespace Training.Scenarios.Offline;

public sealed partial class PlaythroughCache
{
    private readonly bool encrypt = true;
    private bool initialized;

    /// <summary>The file on disk could not be read; it is set aside before anything replaces it.</summary>
    private bool isFileUnreadable;

    private static string CachedFilePath => Path.Combine(DataFolder.Root, FileName);

    /// <summary>Reads the file, once for this cache.</summary>
    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        LoadFromDisk(encrypt, shouldTryAgainIfFails: true);
    }

    /// <summary>
    /// Replaces the list with the file's. A text that starts with "&lt;" is plain XML either way. A file that cannot be
    /// read is tried once the other way when that is allowed; failing that, the list stays as it was.
    /// </summary>
    public void LoadFromDisk(bool encrypted, bool shouldTryAgainIfFails)
    {
        if (!File.Exists(CachedFilePath))
            return;
        try
        {
            var text = File.ReadAllText(CachedFilePath);
            var xml = encrypted && !text.StartsWith('<') ? Decrypt(text) : text;
            PlayerDataList = string.IsNullOrWhiteSpace(xml)
                ? []
                : XmlConverter.Deserialize<List<CachedPlayerData>>(xml) ?? [];
            isFileUnreadable = false;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            if (shouldTryAgainIfFails)
                LoadFromDisk(!encrypted, shouldTryAgainIfFails: false);
            else
            {
                isFileUnreadable = true;
                PlatformLog.Error(
                    $"The results kept on this device cannot be read from {CachedFilePath}: {failure}",
                    this
                );
            }
        }
    }

    /// <summary>Writes the list. A failure is logged, and the list in memory stays.</summary>
    public void SaveToDisk()
    {
        // A save before the first read would write over what the file holds.
        Init();
        try
        {
            if (isFileUnreadable)
            {
                var kept = SetAside(CachedFilePath);
                PlatformLog.Warning($"The unreadable results file was kept as {kept}", this);
                isFileUnreadable = false;
            }
            var xml = XmlConverter.Serialize(PlayerDataList);
            AtomicFile.WriteBytes(
                CachedFilePath,
                System.Text.Encoding.UTF8.GetBytes(encrypt ? Encrypt(xml) : xml),
                ownerOnly: true
            );
            PlatformLog.Message($"Unresolved Playthroughs saved to {CachedFilePath}", this);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            PlatformLog.Exception(failure, this);
        }
    }

    public static string Encrypt(string text)
    {
        var (cryptKey, authKey) = Keys();
        return Crypto.SimpleEncrypt(text, cryptKey, authKey);
    }

    /// <exception cref="CryptographicException">The text was not written with this app's keys, or was changed since.</exception>
    public static string Decrypt(string text)
    {
        var (cryptKey, authKey) = Keys();
        return Crypto.SimpleDecrypt(text, cryptKey, authKey)
            ?? throw new CryptographicException("The text is not authentic.");
    }

    private static (byte[] CryptKey, byte[] AuthKey) Keys()
    {
        var settings = Settings.Get<ProjectSettings>();
        return (
            Convert.FromBase64String(settings.offlineFileCryptKey),
            Convert.FromBase64String(settings.offlineFileAuthKey)
        );
    }

    /// <summary>The failures of reading, decrypting, parsing and writing the file, and of keys that are not fit.</summary>
    private static bool IsFileFailure(Exception failure) =>
        failure
            is IOException
                or UnauthorizedAccessException
                or FormatException
                or CryptographicException
                or ArgumentException
                or InvalidOperationException
                or XmlException;

    /// <summary>Renames the file so that no later save replaces it. Throws when that cannot be done, so nothing is saved over it.</summary>
    private static string SetAside(string path)
    {
        var stem = FormattableString.Invariant($"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}");
        var kept = stem;
        for (var copy = 2; File.Exists(kept); copy++)
            kept = FormattableString.Invariant($"{stem}-{copy}");
        File.Move(path, kept);
        return kept;
    }
}
