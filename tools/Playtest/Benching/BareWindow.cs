using Engine.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Playtest.Benching;

/// <summary>The yardstick for the game's start: a process that only opens the window and shows one frame.</summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static GameWindow Open() => GameWindow.Open("Playtest", 1280, 720);

    public static void Clear(GameWindow window) =>
        window.Device.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

    public static int Run()
    {
        using var window = Open();
        Clear(window);
        window.Present();
        Console.WriteLine(Stowaway.FirstFrameSignal);
        return 0;
    }
}
