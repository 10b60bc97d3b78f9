using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Engine.Web;
using PuppeteerSharp;

namespace Engine.Desktop.Web;

/// <summary>
/// An installed Chromium, started without a window on the first page that is opened. Its pages keep their history,
/// cookies and cache in memory only, since a sign-in's addresses carry tokens. Each run has a new, empty profile,
/// deleted when the browser is disposed; one that a killed game left behind is deleted at the next start.
/// </summary>
public sealed class ChromiumBrowser : IWebBrowser
{
    /// <summary>Names the browser's executable where it is not on the path under a usual name.</summary>
    public const string SettingName = "DUNMARROW_BROWSER";

    private static readonly string[] ExecutableNames = ["chromium", "chromium-browser"];
    private static readonly TimeSpan VersionPatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(3);

    /// <summary>Begins the name of every profile folder, so that those of earlier runs can be told apart.</summary>
    public const string ProfilePrefix = "dunmarrow-browser-";

    private const string LockSuffix = ".lock";
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string executable;
    private readonly string profile;
    private readonly Lazy<Task<IBrowser>> browser;
    private FileStream? profileLock;

    private ChromiumBrowser(string executable, string userAgent, string profiles)
    {
        this.executable = executable;
        UserAgent = userAgent;
        profile = Path.Combine(profiles, ProfilePrefix + Guid.NewGuid().ToString("N"));
        browser = new(Launch);
    }

    public string UserAgent { get; }

    /// <summary>Looks for the browser and asks it its version, which takes a moment: call it off the main thread.</summary>
    /// <param name="reason">Why there is none, in a sentence for the log.</param>
    /// <param name="profiles">The folder that holds the browser's profiles; the system's temporary folder unless a test names one.</param>
    public static ChromiumBrowser? Find(out string reason, string? profiles = null)
    {
        var named = Environment.GetEnvironmentVariable(SettingName);
        var executable = named is { Length: > 0 }
            ? named
            : ExecutableNames.Select(OnPath).FirstOrDefault(found => found is not null);
        if (executable is null || !File.Exists(executable))
        {
            reason = named is { Length: > 0 }
                ? $"The browser that {SettingName} names does not exist, so the sign-ins that need a web page are not offered."
                : $"No Chromium was found on the path or in {SettingName}, so the sign-ins that need a web page are not offered.";
            return null;
        }
        if (MajorVersion(executable) is not { } major)
        {
            reason =
                $"The browser {Path.GetFileName(executable)} did not say its version, so the sign-ins that need a web page are not offered.";
            return null;
        }
        reason = "";
        RemoveLeftovers(profiles ?? Path.GetTempPath());
        return new(
            executable,
            $"Mozilla/5.0 (X11; Linux x86_64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/{major}.0.0.0 Safari/537.36",
            profiles ?? Path.GetTempPath()
        );
    }

    public IWebPage OpenPage(string userAgent) => new ChromiumPage(OffTheRecord(), userAgent);

    public void Dispose()
    {
        if (browser.IsValueCreated)
        {
            // Off the caller's thread, whose synchronisation context may not be pumping.
            Task.Run(async () =>
                {
                    var running = await browser.Value;
                    await running.CloseAsync();
                    // The profile can only go once the browser has let go of it.
                    running.Process?.WaitForExit(ClosePatience);
                })
                .Wait(ClosePatience);
        }
        if (TryDelete(profile))
            File.Delete(profile + LockSuffix);
        // Let go last: until the profile is gone, no other game may take it for a leftover.
        profileLock?.Dispose();
    }

    /// <summary>
    /// Deletes the profiles whose game has ended: a running game holds its profile's lock file, and the lock ends
    /// with the process, however it ends.
    /// </summary>
    private static void RemoveLeftovers(string profiles)
    {
        if (!Directory.Exists(profiles))
            return;
        foreach (var folder in Directory.EnumerateDirectories(profiles, ProfilePrefix + "*"))
        {
            FileStream claim;
            try
            {
                claim = new(folder + LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                continue;
            }
            using (claim)
                TryDelete(folder);
            File.Delete(folder + LockSuffix);
        }
    }

    private static bool TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A browser that did not close in time still writes into it; the next start removes what is left.
            return false;
        }
    }

    /// <summary>A context for one tab, which writes no history, cookies or cache to the profile.</summary>
    private async Task<IBrowserContext> OffTheRecord() =>
        await (await browser.Value).CreateBrowserContextAsync();

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    private static int? MajorVersion(string executable)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(executable, "--version")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            );
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(VersionPatience))
            {
                process.Kill();
                return null;
            }
            // "Chromium 120.0.6099.224 built on Debian 12.4"
            var version = output
                .Result.Split(' ')
                .FirstOrDefault(word => word.Length > 0 && char.IsDigit(word[0]));
            return version is not null && int.TryParse(version.Split('.')[0], out var major) ? major : null;
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or IOException)
        {
            return null;
        }
    }

    private Task<IBrowser> Launch()
    {
        // Taken before the profile exists, so that no other game ever sees the profile unclaimed.
        var claim = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
            claim.UnixCreateMode = OwnerReadWrite;
        profileLock = new(profile + LockSuffix, claim);
        // The owner's alone, as the data folder is: the pages that it keeps may carry a sign-in's addresses.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(profile);
        else
            Directory.CreateDirectory(profile, OwnerReadWrite | UnixFileMode.UserExecute);
        List<string> arguments =
        [
            "--headless",
            "--disable-gpu",
            "--disable-quic",
            "--no-first-run",
            "--disable-background-networking",
            "--disable-component-update",
            "--disable-sync",
            "--hide-scrollbars",
            "--mute-audio",
            $"--user-data-dir={profile}",
        ];
        // The sandbox refuses to start for the superuser, as in a container.
        if (Environment.IsPrivilegedProcess)
            arguments.Add("--no-sandbox");
        if (OperatingSystem.IsWindows())
            return LaunchWith(arguments);
        // The browser makes its files with the mask that it is started with. Every file of the game is the owner's
        // alone anyway, so the other threads lose nothing by the narrower mask while it starts.
        var before = OwnerOnlyMask.Narrow();
        var launched = LaunchWith(arguments);
        launched.ContinueWith(_ => OwnerOnlyMask.Restore(before), TaskScheduler.Default);
        return launched;
    }

    private Task<IBrowser> LaunchWith(List<string> arguments) =>
        Puppeteer.LaunchAsync(
            new LaunchOptions
            {
                ExecutablePath = executable,
                Headless = true,
                IgnoreDefaultArgs = true,
                Args = [.. arguments],
                DefaultViewport = null,
                // The browser ends when the pipe closes, so a game that is killed leaves none behind.
                Pipe = true,
            }
        );
}
