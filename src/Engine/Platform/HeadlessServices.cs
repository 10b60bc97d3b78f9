namespace Engine.Platform;

/// <summary>Stands in for the operating system when there is no window, and remembers what was asked of it.</summary>
public sealed class HeadlessServices : ISystemServices
{
    private readonly List<string> openedUrls = [];

    public string Clipboard { get; set; } = "";

    public GraphicsInfo Graphics { get; } = new("None", "None", 0, 0);

    public IReadOnlyList<Resolution> Resolutions { get; } =
    [new(800, 600, 60), new(1280, 720, 60), new(1920, 1080, 60)];

    public Resolution CurrentResolution { get; private set; } = new(1280, 720, 60);

    public bool IsFullScreen { get; private set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        CurrentResolution = CurrentResolution with { Width = width, Height = height };
        IsFullScreen = fullScreen;
    }

    public void SetScreenSleep(ScreenSleep sleep)
    {
        // There is no screen to keep awake.
    }

    /// <summary>Whether links open, as on a desktop with a browser; a test turns it off to play one without.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenUrl(string url)
    {
        openedUrls.Add(url);
        return OpensLinks;
    }
}
