namespace Engine.Platform;

/// <summary>What the engine needs of the operating system and cannot get without a window.</summary>
public interface ISystemServices
{
    string Clipboard { get; set; }

    GraphicsInfo Graphics { get; }

    /// <summary>The display's modes, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    Resolution CurrentResolution { get; }

    bool IsFullScreen { get; }

    void SetResolution(int width, int height, bool fullScreen);

    void SetScreenSleep(ScreenSleep sleep);

    /// <summary>Hands a web or mail address to the system's opener; false when it could not be handed on.</summary>
    bool OpenUrl(string url);
}
