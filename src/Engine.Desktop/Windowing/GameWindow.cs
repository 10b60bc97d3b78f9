using Engine.Desktop.Rendering;
using Engine.Imaging;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Engine.Desktop.Windowing;

/// <summary>A native window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int MinimumWidth = 640;
    private const int MinimumHeight = 400;

    private readonly SDL_GLContextState* context;

    private GameWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        // macOS gives a core context only to those who ask for a forward-compatible one.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle != null)
            context = SDL_GL_CreateContext(Handle);
        if (context == null)
            throw Unavailable($"{title} needs OpenGL 3.3, which this computer does not offer");

        Device = new GraphicsDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public GraphicsDevice Device { get; }

    /// <summary>In hertz; 60 where the display does not tell.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    /// <summary>The size of the picture, which on a dense display is larger than the window's size in points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>How many pixels the user expects for one point of content.</summary>
    public float Density => SDL_GetWindowDisplayScale(Handle) is > 0 and var scale ? scale : 1;

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; }

    /// <summary>In whole points from the top left, as the system places the pointer.</summary>
    internal Vector2 Centre
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width / 2, height / 2);
        }
    }

    /// <summary>Opens a resizable window of that size in points, or smaller where the display is.</summary>
    /// <exception cref="DesktopUnavailableException">There is no display or no OpenGL 3.3.</exception>
    public static GameWindow Open(string title, int width, int height)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!StartVideo())
            throw Unavailable($"{title} needs a display and found none");

        var size = FitToDisplay(new Vector2(width, height));
        var window = new GameWindow(
            title,
            (int)size.X,
            (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        SDL_SetWindowMinimumSize(window.Handle, MinimumWidth, MinimumHeight);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>Opens a window that nobody sees, without vertical sync. It needs no display.</summary>
    /// <exception cref="DesktopUnavailableException">There is no OpenGL 3.3.</exception>
    public static GameWindow OpenHidden(string title, int width, int height)
    {
        // A tool is ended by a signal at once; only the game turns one into an orderly quit.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!StartVideo())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw Unavailable($"{title} can draw neither on a display nor offscreen");
        }

        var window = new GameWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        SDL_GL_SetSwapInterval(0);
        return window;
    }

    /// <summary>Lets <see cref="Present"/> return without waiting for the display, so that a frame can be timed.</summary>
    public void SwitchOffVerticalSync() => SDL_GL_SetSwapInterval(0);

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Some desktops have no window icons; there this does nothing.</summary>
    public void SetIcon(Texture2D icon)
    {
        var surface = SdlSurfaces.From(icon);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        Device.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static bool StartVideo()
    {
        // Where Wayland cannot be running, its library answers the mere attempt with complaints on the console.
        if (
            OperatingSystem.IsLinux()
            && (
                Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")
                ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")
            )
                is null
        )
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // With this X11 extension a quick click arrives twice under window managers that grab the buttons, and a
        // check box goes on and off again. Without it, X11 reports a finger as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static Vector2 FitToDisplay(Vector2 size)
    {
        var display = SDL_GetPrimaryDisplay();
        size *= Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return size;
        return size * Math.Min(1, Math.Min(room.w / size.X, room.h / size.Y));
    }

    private static DesktopUnavailableException Unavailable(string problem)
    {
        var reason = SDL_GetError()?.ReplaceLineEndings(" ").TrimEnd('.', ' ');
        SDL_Quit();
        return new DesktopUnavailableException($"{problem} ({reason}).");
    }
}
