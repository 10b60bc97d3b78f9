using System.Diagnostics;
using System.Linq;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Rendering;
using Engine.Rendering.Drawing;
using Engine.UI;
using Playtest.Chapters.Shop;
using Rig;
using Silk.NET.OpenGL;

namespace Playtest;

/// <summary>Measures the busy shop against an empty frame, and prints one figure a line.</summary>
internal static class BenchCommand
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 400;

    public static int Run()
    {
        using var window = GameWindow.OpenHidden("Playtest", Width, Height);
        using var renderer = new FrameRenderer(window.Device);
        using var host = new TestHost();
        Display.Resize(Width, Height);
        var eye = BusyShop.Open(host);

        var emptyFrame = MedianMilliseconds(() =>
        {
            window.Device.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            Present(window);
        });
        var frame = MedianMilliseconds(() =>
        {
            host.Step(draw: renderer.Draw);
            Present(window);
        });
        // A camera that stands still is spared the scenery, so the worst case is one that keeps turning.
        var turningFrame = MedianMilliseconds(() =>
        {
            eye.Rotate(Vector3.Up * MathF.Cos(Clock.Time * 3) * 0.2f);
            host.Step(draw: renderer.Draw);
            Present(window);
        });
        var drawCalls = window.Device.DrawCalls;
        var prepare = PrepareDrawing();
        var logic = MedianMilliseconds(() => host.Step(draw: prepare));

        Print("frame_ratio", frame / emptyFrame);
        Print("turning_frame_ratio", turningFrame / emptyFrame);
        Print("logic_ratio", logic / emptyFrame);
        Print("draw_calls", drawCalls);
        Print("empty_ms", emptyFrame);
        Print("frame_ms", frame);
        Print("logic_ms", logic);
        return 0;
    }

    /// <summary>What drawing does before it reaches OpenGL: the draw list and the skinning.</summary>
    private static Action PrepareDrawing()
    {
        var list = new WorldDrawList();
        var skins = Stage.FindAll<SkinnedMeshRenderer>();
        return () =>
        {
            list.Build();
            skins.ForEach(skin => skin.Pose());
        };
    }

    /// <summary>Waits for the picture too, or its cost would land in whatever is measured next.</summary>
    private static void Present(GameWindow window)
    {
        window.Present();
        window.Device.Gl.Finish();
    }

    private static double MedianMilliseconds(Action frame)
    {
        var times = new double[WarmUpFrames + MeasuredFrames];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times.Skip(WarmUpFrames).Order().ElementAt(MeasuredFrames / 2);
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
