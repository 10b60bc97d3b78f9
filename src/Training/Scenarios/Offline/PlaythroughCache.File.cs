using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Threading;
using System.Xml;
using Core;
using Core.Serialization;
using Core.Utilities.Encryption;
using Engine;
using Engine.Storage;

namespace Training.Scenarios.Offline;

public sealed partial class PlaythroughCache
{
    private const string LockSuffix = ".lock";
    private const int LockAttempts = 20;
    private const int LockAttemptMilliseconds = 5;
    private const float FirstRetrySeconds = 5;
    private const float LastRetrySeconds = 120;

    private readonly bool encrypt = true;
    private bool initialized;

    /// <summary>The list holds what the file does not: the last write failed, and is tried again.</summary>
    private bool isUnsaved;
    private float nextSaveAt;
    private float retrySeconds = FirstRetrySeconds;

    /// <summary>A result was told as not kept; once a retry has written it, the player hears that it is.</summary>
    private bool hasUntoldKeep;
    private Exception? untoldCause;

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
        // The list that the last scene could not write is newer than the file: it is written again from here.
        if (holdover is { } left)
        {
            holdover = null;
            (PlayerDataList, isUnsaved, hasUntoldKeep, untoldCause) = (
                left.List,
                true,
                left.HasUntoldKeep,
                left.UntoldCause
            );
        }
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
            PlayerDataList = Read(encrypted);
            MarkOnDisk();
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
                SetAsideUnreadable();
            }
        }
    }

    /// <summary>
    /// Moves an unreadable file out of the way at once, under the lock, unless another copy has written a readable one
    /// since: left in place, it would keep every later result of this device from being read back. When it cannot be
    /// moved, the next write tries again before it writes.
    /// </summary>
    private void SetAsideUnreadable()
    {
        try
        {
            using (LockFolder())
            {
                if (!File.Exists(CachedFilePath))
                    isFileUnreadable = false;
                else if (TryRead() is { } written)
                    (PlayerDataList, isFileUnreadable) = (written, false);
                else
                {
                    var kept = SetAside(CachedFilePath);
                    isFileUnreadable = false;
                    PlatformLog.Warning($"The unreadable results file was kept as {kept}", this);
                }
            }
            MarkOnDisk();
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            PlatformLog.Warning(
                $"The unreadable results file could not be set aside: {failure.Message}",
                this
            );
        }
        ResultNotice.Unreadable();
    }

    private List<CachedPlayerData>? TryRead()
    {
        try
        {
            return Read(encrypt);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the list, merged under a lock with what the file holds by now, so that another copy of the game on this
    /// folder loses nothing that it kept. False, with the failure logged, when the file could not be written; the list
    /// in memory stays, and the write is tried again while the game runs.
    /// </summary>
    public bool SaveToDisk() => SaveToDisk(beforeWrite: null);

    /// <summary>Saves as above, with a change made under the lock to the list as merged with the file.</summary>
    private bool SaveToDisk(Action? beforeWrite)
    {
        // A save before the first read would write over what the file holds.
        Init();
        try
        {
            using (LockFolder())
            {
                if (isFileUnreadable)
                {
                    var kept = SetAside(CachedFilePath);
                    PlatformLog.Warning($"The unreadable results file was kept as {kept}", this);
                    isFileUnreadable = false;
                }
                else
                    MergeWithFile();
                beforeWrite?.Invoke();
                var xml = XmlConverter.Serialize(PlayerDataList);
                AtomicFile.WriteBytes(
                    CachedFilePath,
                    System.Text.Encoding.UTF8.GetBytes(encrypt ? Encrypt(xml) : xml),
                    ownerOnly: true
                );
            }
            foreach (var entry in PlayerDataList)
                entry.Resolved.Clear();
            MarkOnDisk();
            PlatformLog.Message($"Unresolved Playthroughs saved to {CachedFilePath}", this);
            MarkSaved();
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            MarkUnsaved(failure);
            return false;
        }
    }

    /// <summary>Takes over what another copy of the game has written since this one read the file.</summary>
    private void MergeWithFile()
    {
        if (!File.Exists(CachedFilePath))
            return;
        List<CachedPlayerData> onDisk;
        try
        {
            onDisk = Read(encrypt);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            var kept = SetAside(CachedFilePath);
            PlatformLog.Warning(
                $"The results file had become unreadable and was kept as {kept}: {failure}",
                this
            );
            ResultNotice.Unreadable();
            return;
        }
        foreach (var theirs in onDisk)
        {
            if (PlayerDataList.Find(mine => IsSameEntry(mine, theirs)) is { } mine)
                mine.MergeFrom(theirs);
            else
                PlayerDataList.Add(theirs);
        }
    }

    private void MarkOnDisk()
    {
        foreach (var record in PlayerDataList.SelectMany(entry => entry.UnresolvedPlaythroughRecords))
            record.IsOnDisk = true;
    }

    private static bool IsSameEntry(CachedPlayerData one, CachedPlayerData other) =>
        one.Player.Id == other.Player.Id && one.ModuleName == other.ModuleName;

    /// <summary>
    /// Holds the folder's lock file for one read and write. Another copy holds it only that long, so a busy lock is
    /// waited for briefly; one that stays busy fails the write like any other failure.
    /// </summary>
    private static FileStream LockFolder()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(DataFolder.Root);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(CachedFilePath + LockSuffix, options);
            }
            // Only a lock that another copy holds is worth the wait; the file is there, so the folder is too.
            catch (IOException) when (attempt < LockAttempts && File.Exists(CachedFilePath + LockSuffix))
            {
                Thread.Sleep(LockAttemptMilliseconds);
            }
        }
    }

    private void MarkSaved()
    {
        if (!isUnsaved)
            return;
        (isUnsaved, retrySeconds) = (false, FirstRetrySeconds);
        if (hasUntoldKeep)
        {
            hasUntoldKeep = false;
            ResultNotice.Kept(untoldCause);
        }
    }

    private void MarkUnsaved(Exception failure)
    {
        // The first failure is an error; the retries that follow it are not news.
        if (isUnsaved)
            PlatformLog.Warning(
                $"The results kept on this device still cannot be written: {failure.Message}",
                this
            );
        else
            PlatformLog.Exception(failure, this);
        isUnsaved = true;
        nextSaveAt = Clock.UnscaledTime + retrySeconds;
        retrySeconds = float.Min(retrySeconds * 2, LastRetrySeconds);
    }

    private static List<CachedPlayerData> Read(bool encrypted)
    {
        var text = File.ReadAllText(CachedFilePath);
        var xml = encrypted && !text.StartsWith('<') ? Decrypt(text) : text;
        return string.IsNullOrWhiteSpace(xml)
            ? []
            : XmlConverter.Deserialize<List<CachedPlayerData>>(xml) ?? [];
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
