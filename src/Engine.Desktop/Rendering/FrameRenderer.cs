using System.Runtime.InteropServices;
using Engine.Desktop.Rendering.World;
using Engine.Imaging;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Canvases;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>Draws the game as it stands, at the size of <see cref="Display"/>: the world, then the overlay UI.</summary>
public sealed class FrameRenderer(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// How opaque the overlay must be all over the world for the world's view not to be refined: through it, nobody
    /// would see the view get smoother, as while a panel that hides the world fades in.
    /// </summary>
    private const float HidingOpacity = 0.75f;

    private readonly GL gl = device.Gl;
    private readonly UiRenderer ui = new(device);
    private readonly RenderTarget captureTarget = new(device, hasDepth: true);

    // Made with the first camera: compiling its shaders would hold up the first screen.
    private WorldRenderer? world;

    public WorldQuality Quality { get; init; } =
        device.IsSoftware ? WorldQuality.Software : WorldQuality.Full;

    /// <summary>Draws into the window, ready to be presented.</summary>
    public void Draw() => Draw(new Surface(Framebuffer: 0, Display.Width, Display.Height));

    /// <summary>Draws into a new texture, which the caller destroys. The window's own size does not matter.</summary>
    public Texture2D Capture()
    {
        captureTarget.Resize(Display.Width, Display.Height);
        // The picture is the one that a player who stood still would see a moment later.
        do Draw(captureTarget.Surface);
        while (Camera.Main is not null && world is { IsRefining: true });

        var pixels = MemoryMarshal.Cast<byte, Pixel>(captureTarget.Surface.ReadPixels(gl).AsSpan());
        foreach (ref var pixel in pixels)
            pixel = pixel with { A = byte.MaxValue };
        var picture = new Texture2D(Display.Width, Display.Height);
        picture.SetPixels(pixels);

        if (gl.GetError() is not GLEnum.NoError and var error)
            PlatformLog.Error($"OpenGL reported {error} while drawing.");
        return picture;
    }

    public void Dispose()
    {
        ui.Dispose();
        world?.Dispose();
        captureTarget.Dispose();
    }

    private void Draw(Surface target)
    {
        device.DrawCalls = 0;
        device.Textures.Sweep();
        device.Textures.PrepareAhead();
        if (Camera.Main is not null)
            world ??= new WorldRenderer(device, Quality);
        var isWorldHidden = CanvasSystem.Overlay.OpacityOver(target.Width, target.Height) >= HidingOpacity;
        if (world?.Draw(target, isWorldHidden) is not true)
        {
            target.Bind(gl);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        ui.Draw(CanvasSystem.Overlay, target);
    }
}
