using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using Engine.Desktop.Audio;
using Engine.Desktop.Inputs;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Imaging;
using Engine.Platform;
using Engine.UI;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Plays a game in a window, in real time.</summary>
public sealed class DesktopHost : IDisposable
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    /// <summary>After a stall, such as a suspended computer, the game goes on from where it was.</summary>
    private const float LongestFrameSeconds = 1 / 3f;

    private readonly GameWindow window;
    private readonly FrameRenderer renderer;
    private readonly InputTranslator input;
    private readonly PointerAppearance pointer;
    private readonly AudioDevice? audio;
    private readonly Action draw;
    private bool isPaused;

    /// <summary>Opens the window and plugs the operating system into the engine.</summary>
    /// <exception cref="DesktopUnavailableException">There is no display or no OpenGL 3.3.</exception>
    public DesktopHost()
    {
        window = GameWindow.Open(Application.ProductName, WindowWidth, WindowHeight);
        renderer = new FrameRenderer(window.Device);
        input = new InputTranslator(window);
        pointer = new PointerAppearance(window);
        audio = AudioDevice.TryOpen();
        draw = Draw;
        Application.Services = new DesktopServices(window);
    }

    /// <summary>The picture in the title bar and the task bar. The texture stays the caller's.</summary>
    public void SetIcon(Texture2D icon) => window.SetIcon(icon);

    /// <summary>Returns, with the quit hooks run, when the game quits, the window is closed or the process is told to end.</summary>
    public void Play(GamePackage package)
    {
        // SDL leaves these signals alone, because .NET has claimed them first.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);

        FollowWindowSize();
        FrameLoop.Start(package);

        var seconds = 1 / window.RefreshRate;
        while (!Application.IsQuitRequested)
        {
            var frameStart = Stopwatch.GetTimestamp();
            FollowWindowSize();
            HandleEvents();
            var scene = Stage.ActiveScene;
            FrameLoop.Step(seconds, draw);
            if (Application.TakeMemoryToSpare() || scene != Stage.ActiveScene)
                SpareMemory.Release();
            pointer.Update();
            AwaitNextFrame(frameStart);
            seconds = Math.Min((float)Stopwatch.GetElapsedTime(frameStart).TotalSeconds, LongestFrameSeconds);
        }

        FrameLoop.Stop();
    }

    public void Dispose()
    {
        Application.Services = new HeadlessServices();
        audio?.Dispose();
        pointer.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    /// <summary>Runs on another thread, so it goes through the window's event queue.</summary>
    private static unsafe void QuitInOrder(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    private void FollowWindowSize()
    {
        var (width, height) = window.PixelSize;
        Display.Resize(width, height, window.Density);
    }

    private unsafe void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            input.Translate(e);
            switch (e.Type)
            {
                case SDL_EVENT_QUIT:
                    Application.Quit();
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    FollowWindowSize();
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    FrameLoop.NotifyFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
            }
        }

        if (isPaused != window.IsMinimized)
            FrameLoop.NotifyPause(isPaused = !isPaused);
    }

    private void Draw()
    {
        if (isPaused)
            return;
        renderer.Draw();
        window.Present();
    }

    /// <summary>
    /// Vertical sync sets the pace, but a minimised window and some drivers have none. Waiting for a little less
    /// than the display's period holds those back without making a synchronised frame late.
    /// </summary>
    private void AwaitNextFrame(long frameStart)
    {
        var rest = TimeSpan.FromSeconds(0.95 / window.RefreshRate) - Stopwatch.GetElapsedTime(frameStart);
        if (rest > TimeSpan.Zero)
            Thread.Sleep(rest);
    }
}
