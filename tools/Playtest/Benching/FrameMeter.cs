using System.Diagnostics;
using System.Linq;
using Engine.Desktop;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Platform;
using Engine.Rendering;
using Engine.Rendering.Drawing;
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.Web;
using Game;
using Rig;

namespace Playtest.Benching;

/// <summary>
/// The real game in a shown window, on the stepped clock. Only the game's own frame is measured: not what the bot
/// does between two frames, nor the rig's wait for the server.
/// </summary>
internal sealed class FrameMeter : IDisposable
{
    /// <summary>An empty frame is timed after every so many of the game's, so that both meet the same load.</summary>
    private const int FramesPerEmptyFrame = 20;

    private readonly GameWindow window = BareWindow.Open();
    private readonly FrameRenderer renderer;
    private readonly WorldDrawList list = new();
    private readonly List<Frame> frames = [];
    private readonly List<double> emptyFrames = [];
    private Action? draw;
    private bool isShown;

    // As the game's host does as its window opens, long before a player reaches a lesson: otherwise the first call of
    // each method would hold up a measured frame while the runtime compiled it, as the game's never does.
    static FrameMeter() => Precompiler.Start(DunmarrowGame.Code);

    public FrameMeter()
    {
        window.SwitchOffVerticalSync();
        renderer = new FrameRenderer(window.Device);
        Host = new TestHost(DunmarrowGame.Package(), practice: new()) { RunFrame = _ => RunFrame() };
        var (width, height) = window.PixelSize;
        Display.Resize(width, height);
    }

    public TestHost Host { get; }

    /// <summary>The median time to clear and swap, during the last call of <see cref="Drawn"/>.</summary>
    public double EmptyMilliseconds => emptyFrames.Median();

    /// <summary>Measures every frame of the play, drawn and shown.</summary>
    public Frame[] Drawn(Action play)
    {
        emptyFrames.Clear();
        return Measure(play, isShown: true);
    }

    /// <summary>Measures every frame of the play, up to where drawing would reach OpenGL.</summary>
    public Frame[] Prepared(Action play) => Measure(play, isShown: false);

    public void Dispose()
    {
        Host.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    private Frame[] Measure(Action play, bool isShown)
    {
        frames.Clear();
        this.isShown = isShown;
        draw = isShown ? Draw : Prepare;
        play();
        (draw, this.isShown) = (null, false);
        return [.. frames];
    }

    private void RunFrame()
    {
        Transfers.WaitForAnswers();
        SDL.SDL3.SDL_PumpEvents();
        var wasSending = Transfers.InFlightCount > 0;
        var view = Camera.Main?.ViewProjection;
        var scene = Stage.ActiveScene;
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        FrameLoop.Step(TestHost.FrameSeconds, draw);
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        frames.Add(
            new(
                milliseconds,
                bytes,
                window.Device.DrawCalls,
                view != Camera.Main?.ViewProjection,
                wasSending || Transfers.InFlightCount > 0
            )
        );

        // As the game's own host does, behind the cover of a load, so its memory is the game's.
        if (Application.TakeMemoryToSpare() || scene != Stage.ActiveScene)
            SpareMemory.Release();

        if (isShown && frames.Count % FramesPerEmptyFrame == 1)
            emptyFrames.Add(Enumerable.Range(0, 3).Select(_ => Samples.Milliseconds(DrawNothing)).Median());
    }

    private void Draw()
    {
        renderer.Draw();
        Present();
    }

    private void DrawNothing()
    {
        BareWindow.Clear(window);
        Present();
    }

    /// <summary>Waits for the picture too, or its cost would land in whatever is measured next.</summary>
    private void Present()
    {
        window.Present();
        window.Device.Gl.Finish();
    }

    private void Prepare()
    {
        list.Build();
        foreach (ref readonly var solid in list.Solids)
            (solid.Renderer as SkinnedMeshRenderer)?.Pose();
    }

    internal readonly record struct Frame(
        double Milliseconds,
        long Bytes,
        int DrawCalls,
        bool HasCameraMoved,
        bool UsesNetwork
    );
}
