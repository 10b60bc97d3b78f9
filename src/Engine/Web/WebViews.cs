namespace Engine.Web;

/// <summary>The browser that web views use, if the host has one, and the switch that holds back their reports.</summary>
public static class WebViews
{
    private const string NoBrowserReason = "No browser engine was installed.";

    static WebViews() =>
        ProcessState.OnReset(() =>
        {
            Browser = null;
            UnavailableReason = NoBrowserReason;
            IsDispatchPaused = false;
        });

    /// <summary>Set by the host; stays its to dispose.</summary>
    public static IWebBrowser? Browser { get; private set; }

    public static bool IsAvailable => Browser is not null;

    /// <summary>Why there is no browser, in a sentence for the log.</summary>
    public static string UnavailableReason { get; private set; } = NoBrowserReason;

    /// <summary>While paused, reports wait in their pages and reach nobody.</summary>
    public static bool IsDispatchPaused { get; private set; }

    public static void Install(IWebBrowser browser) => Browser = browser;

    public static void Withhold(string reason)
    {
        Browser = null;
        UnavailableReason = reason;
    }

    public static void PauseDispatch() => IsDispatchPaused = true;

    public static void ResumeDispatch() => IsDispatchPaused = false;
}
