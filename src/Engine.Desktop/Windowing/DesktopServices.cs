/*
 * Answers display, graphics and clipboard questions from SDL and the window's OpenGL context, and
 * passes changes on to SDL. Nothing is cached here: a property asks again on each read, so it
 * follows the window to another display. Clipboard, full-screen and link failures end in
 * WarnUnless, which logs them instead of throwing.
 */
using System.Linq;
using Engine.Platform;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Engine.Desktop.Windowing;

/// <summary>The operating system, as the game's window reaches it.</summary>
internal sealed unsafe class DesktopServices(GameWindow window) : ISystemServices
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => WarnUnless(SDL_SetClipboardText(value), "The text could not be copied");
    }

    /// <summary>
    /// The version is packed into two digits, so OpenGL 3.3 becomes 33.
    /// </summary>
    public GraphicsInfo Graphics =>
        new(
            window.Device.RendererName,
            window.Device.Gl.GetStringS(StringName.Vendor),
            MemoryMegabytes: 0,
            window.Device.Gl.GetInteger(GetPName.MajorVersion) * 10
                + window.Device.Gl.GetInteger(GetPName.MinorVersion)
        );

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            using var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(window.Handle));
            var found = new HashSet<Resolution>();
            // Null modes make the comparison false, so a failed query gives an empty list. Rates
            // round to whole hertz, so 59.94 and 60 both become 60.
            for (var i = 0; i < modes?.Count; i++)
                found.Add(new Resolution(modes[i].w, modes[i].h, (int)MathF.Round(modes[i].refresh_rate)));
            return [.. found.OrderBy(mode => (mode.Width, mode.Height, mode.RefreshRate))];
        }
    }

    public Resolution CurrentResolution =>
        new(window.PixelSize.Width, window.PixelSize.Height, (int)MathF.Round(window.RefreshRate));

    public bool IsFullScreen =>
        (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // Where the display has no such mode, full screen keeps the desktop's.
        SDL_DisplayMode mode;
        var hasMode = SDL_GetClosestFullscreenDisplayMode(
            SDL_GetDisplayForWindow(window.Handle),
            width,
            height,
            0,
            true,
            &mode
        );
        // Comes before the switch to full screen, which uses the mode set here.
        SDL_SetWindowFullscreenMode(window.Handle, hasMode ? &mode : null);
        WarnUnless(SDL_SetWindowFullscreen(window.Handle, fullScreen), "Full screen could not be switched");

        // Sizes arrive in pixels but SDL sizes windows in points: 1920 wide at a density of 2
        // becomes 960. In full screen the mode decides instead.
        var density = SDL_GetWindowPixelDensity(window.Handle);
        if (!fullScreen)
            SDL_SetWindowSize(window.Handle, (int)(width / density), (int)(height / density));
    }

    public void SetScreenSleep(ScreenSleep sleep) =>
        _ = sleep == ScreenSleep.Never ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>
    /// Uri lowercases the scheme, so HTTP passes too. A relative address fails to parse and a file
    /// address fails the scheme test; both return false.
    /// </summary>
    public bool OpenUrl(string url)
    {
        // Addresses come from downloaded content, and the system would as readily start a program with one.
        if (
            Uri.TryCreate(url, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https" or "mailto"
        )
            return WarnUnless(SDL_OpenURL(address.AbsoluteUri), "The link could not be opened");
        PlatformLog.Warning("A link was not opened, because it is neither a web nor a mail address.");
        return false;
    }

    private static bool WarnUnless(bool succeeded, string problem)
    {
        if (!succeeded)
            PlatformLog.Warning($"{problem}: {SDL_GetError()}");
        return succeeded;
    }
}
