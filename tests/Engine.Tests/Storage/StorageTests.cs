/*
 * Tests what the game keeps on disk: preferences, credentials, log files and the atomic writes,
 * all inside the data folder of a test host. Most tests write through the storage classes or put a
 * file in place by hand, restart the host to force a fresh read, and then check both the values
 * and the files. Two concerns recur: damaged or left-over files must not get in the way, and on
 * Unix the files must be readable by their owner alone.
 */
using System.IO;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has a host of its own,
    /// disposed afterwards.
    /// </summary>
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PreferencesKeepTheirKindAndSurviveARestart()
    {
        Preferences.Set("count", 3);
        Preferences.Set("volume", 0.1f);
        Preferences.Set("seen", "2020-01-02T03:04:05Z");
        Preferences.Set("gone", 1);
        Preferences.Save();
        // Deleted after the save, so its absence after the restart shows that a deletion is kept
        // without another call to Save.
        Preferences.Delete("gone");
        host.Restart();

        Assert.Equal(
            (3, 0.1f, "2020-01-02T03:04:05Z"),
            (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetText("seen"))
        );
        // The count is stored as an int, so asking for it as text gives the fallback "none"
        // instead of a converted "3".
        Assert.Equal((false, "none"), (Preferences.Contains("gone"), Preferences.GetText("count", "none")));
    }

    [Fact]
    public void SavingKeepsWhatAnotherCopyOfTheGameHasSaved()
    {
        // This value is set but not yet saved when the file is replaced below. After the restart
        // the 1 set here wins over the file's 3, while "theirs", which this copy did not touch, is
        // kept.
        Preferences.Set("mine", 1);
        File.WriteAllText(
            DataFolder.PathOf(Preferences.FileName),
            """{"theirs":{"Int":2},"mine":{"Int":3}}"""
        );
        host.Restart();

        Assert.Equal((1, 2), (Preferences.GetInt("mine"), Preferences.GetInt("theirs")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": {\"Int\": ")]
    [InlineData("{\"count\": null}")]
    [InlineData("[1]")]
    public void ACorruptPreferenceFileIsSetAside(string content)
    {
        var path = DataFolder.PathOf(Preferences.FileName);
        // Written before the test's first preference call, so that call is the one that meets the
        // bad content. It gives the fallback 7, and the content is kept unchanged under the
        // .corrupt name.
        File.WriteAllText(path, content);

        Assert.Equal(7, Preferences.GetInt("count", 7));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.True(host.HasLogged("corrupt", LogKind.Warning));
    }

    [Fact]
    public void CredentialsArePrivateAndATamperedStoreReadsAsEmpty()
    {
        CredentialStore.Set("token", "very-secret");
        CredentialStore.Set("old", "x");
        CredentialStore.Delete("old");
        host.Restart();
        Assert.Equal(("very-secret", null), (CredentialStore.Get("token"), CredentialStore.Get("old")));

        // Looks at each file directly in the folder, whatever its name, so a plain copy of the
        // secret in another file would fail too.
        foreach (var file in Directory.GetFiles(DataFolder.Root))
        {
            Assert.DoesNotContain("very-secret", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // One added character is enough for the store to be refused as a whole; reading the token
        // then gives null and does not throw.
        File.AppendAllText(DataFolder.PathOf("Credentials.bin"), "!");
        host.Restart();
        Assert.Null(CredentialStore.Get("token"));
    }

    [Fact]
    public void AFailedWriteLeavesNoTemporaryFile()
    {
        // A folder stands where the file should go, so the write must fail. GetFiles does not list
        // folders, so anything it finds is a temporary file left behind.
        var blocked = Directory.CreateDirectory(DataFolder.PathOf("blocked")).FullName;

        Assert.ThrowsAny<SystemException>(() => AtomicFile.WriteText(blocked, "text"));
        Assert.Empty(Directory.GetFiles(DataFolder.Root));
    }

    [Fact]
    public void TheLogFileKeepsThePreviousRun()
    {
        foreach (var run in new[] { "first run", "second run" })
        {
            // Disposed at the end of each pass, so the first log is closed before the second opens
            // and moves it to the previous name.
            using var log = LogFile.Open();
            PlatformLog.Message(run);
        }

        // The line starts with more than the message, so its end is compared; Single also shows
        // that the runs were not mixed in one file.
        Assert.EndsWith(
            "[Message] first run",
            Assert.Single(File.ReadAllLines(DataFolder.PathOf(LogFile.PreviousFileName)))
        );
        Assert.EndsWith(
            "[Message] second run",
            Assert.Single(File.ReadAllLines(DataFolder.PathOf(LogFile.FileName)))
        );
    }

    [Fact]
    public void ASecondCopyWritesALogOfItsOwnAndLeavesTheFirstAndTheRunBeforeAlone()
    {
        using (LogFile.Open())
            PlatformLog.Message("the run before");
        // Both logs are open at once, so the one message reaches both. Opening the second must not
        // shift the files as a new run would, or "the run before" would be lost.
        using (var first = LogFile.Open())
        using (var second = LogFile.Open())
        {
            Assert.NotNull(second);
            PlatformLog.Message("both copies");
        }

        Assert.EndsWith(
            "[Message] the run before",
            Assert.Single(File.ReadAllLines(DataFolder.PathOf(LogFile.PreviousFileName)))
        );
        foreach (var log in new[] { LogFile.NamesOf(1).Current, LogFile.NamesOf(2).Current })
            Assert.EndsWith("[Message] both copies", Assert.Single(File.ReadAllLines(log)));
    }

    [Fact]
    public void TheTemporaryFilesOfKilledWritesAreRemovedAndOthersKept()
    {
        var nested = Directory.CreateDirectory(DataFolder.PathOf("Cache")).FullName;
        // Has the form of a temporary name, a GUID and then .tmp, and is made a day old below, so
        // it is the one to be removed. It lies in a subfolder, which shows that the search goes
        // down.
        var killed = Path.Combine(nested, $"Texts.xml.{Guid.NewGuid():N}.tmp");
        // Has the same form but was just written, so it may belong to a write in progress and is
        // kept.
        var writing = DataFolder.PathOf($"Preferences.json.{Guid.NewGuid():N}.tmp");
        // A day old like the first, but without a GUID in its name, so it is kept.
        var someoneElses = DataFolder.PathOf("notes.tmp");
        foreach (var file in new[] { killed, writing, someoneElses })
            File.WriteAllText(file, "part");
        File.SetLastWriteTimeUtc(killed, DateTime.UtcNow.AddDays(-1));
        File.SetLastWriteTimeUtc(someoneElses, DateTime.UtcNow.AddDays(-1));

        Assert.Equal(1, AtomicFile.RemoveLeftovers(DataFolder.Root));
        Assert.Equal(
            (false, true, true),
            (File.Exists(killed), File.Exists(writing), File.Exists(someoneElses))
        );
    }

    [Fact]
    public void OnlyTheOwnerMayReadTheDataFolderThePreferencesAndTheLog()
    {
        // Windows has no Unix file modes to read.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode ownerOnly =
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var open = ownerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead;
        var existing = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "existing"), open).FullName;
        // The process's umask can take bits away when a folder is created, so the mode is set
        // again to be sure that the folder starts out open.
        File.SetUnixFileMode(existing, open);
        // Choosing an existing folder as the root narrows its mode to the owner at once.
        DataFolder.Root = existing;
        Assert.Equal(ownerOnly, File.GetUnixFileMode(existing));

        // This folder does not exist yet, so its mode comes from its creation. The folder needs
        // the execute bit to be entered; the files get read and write alone.
        DataFolder.Root = Path.Combine(existing, "fresh");
        Preferences.Set("count", 1);
        Preferences.Save();
        using (LogFile.Open()) { }

        Assert.Equal(
            (
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                UnixFileMode.UserRead | UnixFileMode.UserWrite
            ),
            (
                File.GetUnixFileMode(DataFolder.Root),
                File.GetUnixFileMode(DataFolder.PathOf(Preferences.FileName)),
                File.GetUnixFileMode(DataFolder.PathOf(LogFile.FileName))
            )
        );
    }
}
