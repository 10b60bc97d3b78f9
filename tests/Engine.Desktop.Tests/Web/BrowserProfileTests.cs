/*
 * Runs the installed browser on a temporary folder of profiles and inspects what it leaves on
 * disk. OpenPage starts a browser and loads a page of the practice server in a web view; the tests
 * then search the files for a marker, check their access modes, or start a second browser on the
 * same folder. The helpers at the end find the browser's process through /proc, which ties these
 * tests to Linux. Each test disposes its browser before the folder is deleted.
 */
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using Engine.Desktop.Web;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.Web;

namespace Engine.Desktop.Tests.Web;

/// <summary>What the browser leaves in its folder of profiles when the game ends, killed or not.</summary>
public sealed class BrowserProfileTests : IDisposable
{
    /// <summary>
    /// A marker unlikely to occur in a browser's files by chance, so finding it means that the
    /// address, or the planted history, is there.
    /// </summary>
    private const string Secret = "a1u3u0d4v0k4wfzyf";

    private readonly string profiles = Directory.CreateTempSubdirectory("profiles-").FullName;

    /// <summary>Opens the practice server's page in a web view of a browser on the test's profiles, and waits for it.</summary>
    private ChromiumBrowser OpenPage(TestHost host, string path)
    {
        // Find gives null and a reason when there is no browser to use, and the test then fails
        // with that reason.
        var browser = ChromiumBrowser.Find(out var reason, profiles) ?? throw host.Failure(reason);
        WebViews.Install(browser);
        var screen = new SceneObject("Screen", new LayoutRect()).With(new Canvas(), new EventSystem());
        host.Add(screen);
        var view = screen.AddChild(WebView.Template()).Require<WebView>();
        var finished = 0;
        view.PageFinished += (_, _, _) => finished++;
        view.Load(host.Server.Origin + path);
        // Steps the host until the page has finished, so the browser has had the address by the
        // time the test looks at its files. The browser is returned running, and the caller must
        // dispose it.
        host.RunUntil(() => finished == 1);
        return browser;
    }

    public void Dispose() => Directory.Delete(profiles, recursive: true);

    [Fact]
    public void AnAddressWithATokenInItsQueryIsWrittenNowhereEvenWhenTheBrowserIsCutOff()
    {
        using var host = new TestHost(practice: new());
        using var browser = OpenPage(host, $"/api/redirect?accessToken={Secret}&api_token={Secret}");

        // A game that is killed closes the browser's pipe, and the browser ends as if asked to.
        var process = BrowserOf(profiles);
        Process
            .Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            .WaitForExit();
        // The files are searched only after the process has ended, so that what it writes while
        // shutting down is searched too.
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)));

        // Relative paths are collected, so a failing assertion names the files that hold the
        // marker.
        var holding = Directory
            .EnumerateFiles(profiles, "*", SearchOption.AllDirectories)
            .Where(file => Contains(file, Secret))
            .Select(file => Path.GetRelativePath(profiles, file));
        Assert.Empty(holding);
    }

    [Fact]
    public void TheProfileAndWhatTheBrowserWritesInItAreTheOwnersAlone()
    {
        using var host = new TestHost(practice: new());
        using var browser = OpenPage(host, "/hosted/login");

        // The six permission bits of group and others. One of them set on an entry is enough to
        // count it as open.
        const UnixFileMode others =
            UnixFileMode.GroupRead
            | UnixFileMode.GroupWrite
            | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead
            | UnixFileMode.OtherWrite
            | UnixFileMode.OtherExecute;
        // Single also asserts that one browser makes just one profile folder. The folder itself
        // and the lock file beside it are appended below because the enumeration covers only what
        // is inside the folder.
        var profile = new DirectoryInfo(Directory.GetDirectories(profiles).Single());
        var open = profile
            .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Append(profile)
            .Append(new FileInfo(profile.FullName + ".lock"))
            // The browser's own lock is a link to nothing, whose mode says nothing.
            .Where(entry => entry.LinkTarget is null && (entry.UnixFileMode & others) != 0)
            .Select(entry => Path.GetRelativePath(profiles, entry.FullName));
        Assert.Empty(open);
        // Without this the test would also pass if the browser had written nothing.
        Assert.NotEmpty(profile.EnumerateFiles("*", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheProfilesOfEarlierRunsAreRemovedAtStartButNotOneThatIsInUse()
    {
        using var inUse =
            ChromiumBrowser.Find(out var reason, profiles) ?? throw new InvalidOperationException(reason);
        // Opening a page brings the profile folder into being, so that the next line finds exactly
        // one and remembers it as the one in use.
        inUse.OpenPage(inUse.UserAgent).Dispose();
        var live = Directory.GetDirectories(profiles).Single();
        // Imitates what an earlier run left behind: a folder with the profile prefix and a history
        // file, but no running browser and no lock file beside it.
        var left = Path.Combine(profiles, ChromiumBrowser.ProfilePrefix + "earlier");
        Directory.CreateDirectory(Path.Combine(left, "Default"));
        File.WriteAllText(Path.Combine(left, "Default", "History"), Secret);

        using var next =
            ChromiumBrowser.Find(out reason, profiles) ?? throw new InvalidOperationException(reason);
        // Only the folder in use remains. The second browser has opened no page and has no folder
        // of its own yet.
        Assert.Equal([live], Directory.GetDirectories(profiles));
    }

    /// <summary>
    /// Looks for the process whose user data folder lies under the given one; matching the start of
    /// the path suffices, as the profile's own name is not known here. The browser's child
    /// processes carry a --type= argument and are left out. Single throws unless exactly one
    /// process remains.
    /// </summary>
    private static Process BrowserOf(string profiles) =>
        Directory
            .GetDirectories("/proc")
            .Select(folder =>
                (Folder: folder, Id: int.TryParse(Path.GetFileName(folder), out var id) ? id : 0)
            )
            .Where(entry =>
                entry.Id > 0
                && CommandLine(entry.Folder) is { } line
                && line.Contains("--user-data-dir=" + profiles, StringComparison.Ordinal)
                && !line.Contains("--type=", StringComparison.Ordinal)
            )
            .Select(entry => Process.GetProcessById(entry.Id))
            .Single();

    /// <summary>
    /// The arguments in cmdline are separated by NUL characters, which become spaces. Null stands
    /// for a process that ended during the search or may not be read, and the caller passes over
    /// it.
    /// </summary>
    private static string? CommandLine(string folder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, "cmdline")).Replace('\0', ' ');
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool Contains(string file, string text)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            // Latin-1 turns each byte into one character, so plain text is found even amid binary
            // data; the second reading finds text stored as UTF-16.
            return Encoding.Latin1.GetString(bytes).Contains(text, StringComparison.Ordinal)
                || Encoding.Unicode.GetString(bytes).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
