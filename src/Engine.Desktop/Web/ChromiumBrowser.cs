using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Engine.Web;
using PuppeteerSharp;

namespace Engine.Desktop.Web;

/// <summary>
/// An installed Chromium, started without a window on the first page that is opened. Each run has a new, empty
/// profile, which is deleted when the browser is disposed, so nothing of a sign-in outlives the game.
/// </summary>
public sealed class ChromiumBrowser : IWebBrowser
{
    /// <summary>Names the browser's executable where it is not on the path under a usual name.</summary>
    public const string SettingName = "DUNMARROW_BROWSER";

    private static readonly string[] ExecutableNames = ["chromium", "chromium-browser"];
    private static readonly TimeSpan VersionPatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(3);

    private readonly string executable;
    private readonly string profile = Path.Combine(
        Path.GetTempPath(),
        $"dunmarrow-browser-{Guid.NewGuid():N}"
    );
    private readonly Lazy<Task<IBrowser>> browser;

    private ChromiumBrowser(string executable, string userAgent)
    {
        this.executable = executable;
        UserAgent = userAgent;
        browser = new(Launch);
    }

    public string UserAgent { get; }

    /// <summary>Looks for the browser and asks it its version, which takes a moment: call it off the main thread.</summary>
    /// <param name="reason">Why there is none, in a sentence for the log.</param>
    public static ChromiumBrowser? Find(out string reason)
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
        return new(
            executable,
            $"Mozilla/5.0 (X11; Linux x86_64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/{major}.0.0.0 Safari/537.36"
        );
    }

    public IWebPage OpenPage(string userAgent) => new ChromiumPage(browser.Value, userAgent);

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
        try
        {
            if (Directory.Exists(profile))
                Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
            // A browser that did not close in time still holds the profile; the system's temporary folder clears it.
        }
    }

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
        Directory.CreateDirectory(profile);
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
        return Puppeteer.LaunchAsync(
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
}
