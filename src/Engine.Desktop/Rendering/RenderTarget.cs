/*
 * Wraps an OpenGL framebuffer and the storage attached to it: colour always, depth with stencil on
 * request. The constructor only generates names; Resize allocates and attaches the storage, so it
 * has to come before drawing, and repeating it with an unchanged size does nothing. The sample
 * count settled at construction decides whether the colours live in a renderbuffer or in a
 * texture, and only the texture gives BindColors something to bind.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// An offscreen surface. Its colours can be sampled as a texture, unless it is multisampled: then they are
/// copied out through <see cref="Surface.CopyTo"/>.
/// </summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly int samples;
    private readonly uint colorBuffer;
    private readonly uint depthStencilBuffer;

    public RenderTarget(GraphicsDevice device, bool hasDepth, int samples = 0)
    {
        gl = device.Gl;
        // Capped at what the device offers: a request for 8 where it allows 4 gives 4. A result of
        // 0 selects the colour texture below.
        this.samples = Math.Min(samples, device.MaxSamples);
        Surface = new Surface(gl.GenFramebuffer(), 0, 0);
        // One of the two colour names is generated and the other stays 0, which OpenGL ignores on
        // deletion, so Dispose needs no cases.
        if (this.samples > 0)
            colorBuffer = gl.GenRenderbuffer();
        else
            ColorTexture = gl.GenTexture();
        if (hasDepth)
            depthStencilBuffer = gl.GenRenderbuffer();
    }

    public Surface Surface { get; private set; }

    public uint ColorTexture { get; }

    /// <summary>Gives the target a size, which it needs before its first use.</summary>
    /// <returns>Whether the size changed, which loses the contents.</returns>
    public bool Resize(int width, int height)
    {
        if (width == Surface.Width && height == Surface.Height)
            return false;

        // Stored first, as the attaching methods take their size from Surface. The framebuffer
        // must be bound for them to act on it, and it stays bound on return.
        Surface = Surface with { Width = width, Height = height };
        Surface.Bind(gl);
        if (samples > 0)
            Attach(colorBuffer, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        else
            AttachColorTexture();
        if (depthStencilBuffer != 0)
            Attach(
                depthStencilBuffer,
                InternalFormat.Depth24Stencil8,
                FramebufferAttachment.DepthStencilAttachment
            );

        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A render target of {width}x{height} is unusable: {status}");
        return true;
    }

    /// <summary>Binds the colours as a texture to a unit, which it leaves active.</summary>
    public void BindColors(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, ColorTexture);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        gl.DeleteTexture(ColorTexture);
        gl.DeleteRenderbuffer(colorBuffer);
        gl.DeleteRenderbuffer(depthStencilBuffer);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        gl.BindRenderbuffer(target, buffer);
        // With 0 samples this allocates ordinary single-sampled storage, so depth matches the
        // colour texture. Attachments that differ in sample count would leave the framebuffer
        // incomplete.
        gl.RenderbufferStorageMultisample(
            target,
            (uint)samples,
            format,
            (uint)Surface.Width,
            (uint)Surface.Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, target, buffer);
    }

    private void AttachColorTexture()
    {
        const TextureTarget target = TextureTarget.Texture2D;
        gl.BindTexture(target, ColorTexture);
        // Null pixels reserve the room without filling it, so the contents are undefined until
        // cleared or drawn.
        gl.TexImage2D(
            target,
            0,
            InternalFormat.Rgba8,
            (uint)Surface.Width,
            (uint)Surface.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // Only level 0 exists, while the default minifying filter expects mipmaps and would leave
        // the texture incomplete.
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            target,
            ColorTexture,
            0
        );
    }
}
