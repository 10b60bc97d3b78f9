using System.Reflection;

namespace Engine.Platform;

/// <summary>The running program: what it is, how it was started, and what it can ask of the operating system.</summary>
public static class Application
{
    private static readonly Assembly Build = typeof(Application).Assembly;

    static Application() =>
        ProcessState.OnReset(() =>
        {
            Services = new HeadlessServices();
            CommandLine = [];
            LaunchUrl = "";
            IsQuitRequested = false;
            IsMemoryToSpare = false;
            ScreenSleep = ScreenSleep.SystemSetting;
            DeepLinkOpened = null;
        });

    public static event Action<string>? DeepLinkOpened;

    /// <summary>The operating system. A host with a window plugs in its own.</summary>
    public static ISystemServices Services { get; set; } = new HeadlessServices();

    /// <summary>The program's path and then its arguments. The host supplies them, so a test runner's own never leak in.</summary>
    public static IReadOnlyList<string> CommandLine { get; set; } = [];

    /// <summary>The link through which the application was last opened; empty when it was started directly.</summary>
    public static string LaunchUrl { get; private set; } = "";

    /// <summary>Tells the host to finish the current frame and shut down.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static string CompanyName { get; } =
        Build.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? "";

    public static string ProductName { get; } =
        Build.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "";

    public static string Version { get; } =
        Build.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    public static string EngineVersion => $"{Version} (.NET {Environment.Version})";

    public static string PackageIdentifier { get; } = $"com.{CompanyName}.{ProductName}".ToLowerInvariant();

    public static string BuildIdentifier => Build.ManifestModule.ModuleVersionId.ToString("N");

    public static IReadOnlyList<string> BuildTags { get; } =
        Build.GetCustomAttribute<AssemblyConfigurationAttribute>() is { } build ? [build.Configuration] : [];

    public static PlatformKind Platform { get; } =
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : OperatingSystem.IsIOS() ? PlatformKind.IPhone
        : OperatingSystem.IsAndroid() ? PlatformKind.Android
        : OperatingSystem.IsBrowser() ? PlatformKind.Web
        : PlatformKind.Linux;

    public static string Clipboard
    {
        get => Services.Clipboard;
        set => Services.Clipboard = value;
    }

    public static ScreenSleep ScreenSleep
    {
        get;
        set
        {
            field = value;
            Services.SetScreenSleep(value);
        }
    }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Set by <see cref="SpareMemory"/> until the host has handed back, after the current frame, what loading needed
    /// and playing does not. A host without a window need not.
    /// </summary>
    public static bool IsMemoryToSpare { get; private set; }

    /// <summary>
    /// Asks the host to give memory back to the system after this frame, which takes a few frames' time: call it where
    /// the screen is covered or holds still anyway, once a load is over.
    /// </summary>
    public static void SpareMemory() => IsMemoryToSpare = true;

    /// <summary>For the host: whether memory is to be handed back now. The request is then done with.</summary>
    public static bool TakeMemoryToSpare()
    {
        var isAsked = IsMemoryToSpare;
        IsMemoryToSpare = false;
        return isAsked;
    }

    /// <summary>False when the system could not open the link, so the player must be told where it leads.</summary>
    public static bool OpenUrl(string url) => Services.OpenUrl(url);

    /// <summary>Called by the host when the operating system hands the application a link.</summary>
    public static void ReceiveDeepLink(string url)
    {
        LaunchUrl = url;
        DeepLinkOpened?.Invoke(url);
    }
}
