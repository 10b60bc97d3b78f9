using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>Somewhere to draw: a framebuffer (0 is the window's) and its size in pixels.</summary>
internal readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    /// <summary>Directs drawing to the whole of this surface.</summary>
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies the colours, stretching them or resolving multisampling, and binds the destination.</summary>
    public void CopyTo(GL gl, Surface destination, bool withDepth = false)
    {
        var isSameSize = Width == destination.Width && Height == destination.Height;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination.Framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            destination.Width,
            destination.Height,
            ClearBufferMask.ColorBufferBit
                | (withDepth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0),
            isSameSize ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear
        );
        destination.Bind(gl);
    }

    /// <summary>Reads the picture back as RGBA bytes, bottom row first.</summary>
    public byte[] ReadPixels(GL gl)
    {
        var pixels = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.ReadPixels(
            0,
            0,
            (uint)Width,
            (uint)Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels.AsSpan()
        );
        return pixels;
    }
}
