using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>The OpenGL 3.3 context of a window, and what all renderers share on it.</summary>
public sealed class GraphicsDevice : IDisposable
{
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "swiftshader",
        "software",
        "basic render",
    ];

    internal GraphicsDevice(GL gl)
    {
        Gl = gl;
        Textures = new TextureCache(gl);
        RendererName = gl.GetStringS(StringName.Renderer);
        IsSoftware = Array.Exists(
            SoftwareRenderers,
            name => RendererName.Contains(name, StringComparison.OrdinalIgnoreCase)
        );
        MaxSamples = gl.GetInteger((GetPName)GLEnum.MaxSamples);
    }

    public GL Gl { get; }

    public string RendererName { get; }

    /// <summary>The processor does the drawing, so every pixel shaded counts.</summary>
    public bool IsSoftware { get; }

    public int MaxSamples { get; }

    /// <summary>The draw calls of the frame being drawn, or of the last one.</summary>
    public int DrawCalls { get; internal set; }

    internal TextureCache Textures { get; }

    /// <summary>
    /// A software renderer transforms vertices on the calling thread, and its other threads fill no pixel until they
    /// are told to. Telling them in mid-frame lets the two kinds of work overlap.
    /// </summary>
    internal void StartFilling()
    {
        if (IsSoftware)
            Gl.Flush();
    }

    public void Dispose()
    {
        Textures.Dispose();
        Gl.Dispose();
    }
}
