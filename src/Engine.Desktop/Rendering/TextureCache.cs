using System.Runtime.CompilerServices;
using Engine.Imaging;
using Silk.NET.OpenGL;
using Texture = Engine.Imaging.Texture;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Keeps a copy of each drawn texture on the device, and keeps it current. The copies have premultiplied alpha, so
/// that filtering does not pull the colour of transparent pixels into an edge. A texture that need not keep its
/// pixels hands them over once its copy is whole, and reads them back from here. The cache holds the textures
/// weakly, so a texture dropped without being destroyed takes its copy with it once it is collected.
/// </summary>
internal sealed class TextureCache(GL gl) : ITextureHolder, IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    /// <summary>How long a copy of a texture that keeps its own pixels stays on the device unused.</summary>
    private const int FramesKeptUnused = 3600;

    /// <summary>How many pixels a frame copies of the textures asked for ahead of their drawing: a quarter of a large picture.</summary>
    private const int PixelsAheadPerFrame = 1 << 18;

    private readonly ConditionalWeakTable<Texture2D, Copy> copies = new();

    /// <summary>The same copies, to be swept.</summary>
    private readonly List<(WeakReference<Texture2D> Texture, Copy Copy)> made = [];

    /// <summary>Pixels go to the device in strips of this size, so that no second copy of a large picture is needed.</summary>
    private readonly Pixel[] strip = new Pixel[1 << 16];
    private readonly int drawingThread = Environment.CurrentManagedThreadId;
    private long frame;

    /// <summary>Binds a texture to a unit, which it leaves active. A missing or destroyed one reads as white.</summary>
    public void Bind(Texture? texture, int unit = 0)
    {
        var source = texture is Texture2D { IsDestroyed: false } alive ? alive : Texture2D.White;
        var copy = CopyOf(source);

        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Target, copy.Handle);
        if (copy.Version == source.Version && copy.Sampling == (source.Filter, source.Wrap))
            return;

        if (copy.RowsAhead is not null)
        {
            // Drawn before its copy ahead was whole: the copy starts again, whole, now.
            (copy.RowsAhead, copy.Size) = (null, default);
            source.IsPrepared();
        }
        Upload(source, copy);
        Finish(source, copy);
    }

    /// <summary>
    /// Copies a slice of the textures that wait to be put on the device ahead of their drawing. Called once a frame,
    /// before anything is drawn; it leaves texture unit 0 active with nothing bound.
    /// </summary>
    public void PrepareAhead()
    {
        var budget = PixelsAheadPerFrame;
        while (budget > 0 && Texture2D.NextToPrepare is { } source)
        {
            var copy = CopyOf(source);
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(Target, copy.Handle);
            budget -= PrepareSlice(source, copy, budget);
        }
        gl.BindTexture(Target, 0);
    }

    public unsafe void ReadPixels(Texture2D texture, Span<Pixel> into)
    {
        if (Environment.CurrentManagedThreadId != drawingThread)
            throw new InvalidOperationException(
                $"The pixels of {texture.Name} are only on the device, and can be read only where it is drawn."
            );
        if (!copies.TryGetValue(texture, out var copy))
            throw new InvalidOperationException($"The device holds no copy of {texture.Name}.");
        ArgumentOutOfRangeException.ThrowIfNotEqual(into.Length, texture.Width * texture.Height);

        gl.GetInteger(GetPName.ActiveTexture, out int unit);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.GetInteger(GetPName.TextureBinding2D, out int bound);
        gl.BindTexture(Target, copy.Handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (Pixel* pixels = into)
            gl.GetTexImage(Target, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        gl.BindTexture(Target, (uint)bound);
        gl.ActiveTexture((TextureUnit)unit);

        foreach (ref var pixel in into)
            if (pixel.A is not (255 or 0))
                pixel = Unpremultiply(pixel);
    }

    /// <summary>
    /// Frees the copies of textures that are gone, and of those that keep their own pixels and have not been drawn
    /// for a while. The copy of a texture that handed its pixels over stays while the texture lives: letting it go
    /// would only move the pixels back into memory, and cost a read and a large array to do it.
    /// </summary>
    /// <remarks>Called once a frame.</remarks>
    public void Sweep()
    {
        frame++;
        for (var i = made.Count - 1; i >= 0; i--)
        {
            var (reference, copy) = made[i];
            var alive = reference.TryGetTarget(out var texture) && !texture!.IsDestroyed;
            if (alive && (texture!.IsHeldElsewhere || frame - copy.LastUsed < FramesKeptUnused))
                continue;
            if (texture is not null)
                copies.Remove(texture);
            gl.DeleteTexture(copy.Handle);
            made[i] = made[^1];
            made.RemoveAt(made.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var (reference, copy) in made)
        {
            if (reference.TryGetTarget(out var texture) && !texture.IsDestroyed)
                texture.TakeBackPixels();
            gl.DeleteTexture(copy.Handle);
        }
        copies.Clear();
        made.Clear();
    }

    private static Pixel Premultiply(Pixel pixel)
    {
        byte Scale(byte channel) => (byte)((channel * pixel.A + 127) / 255);
        return new Pixel(Scale(pixel.R), Scale(pixel.G), Scale(pixel.B), pixel.A);
    }

    private static Pixel Unpremultiply(Pixel pixel)
    {
        byte Scale(byte channel) => (byte)Math.Min(255, (channel * 255 + pixel.A / 2) / pixel.A);
        return new Pixel(Scale(pixel.R), Scale(pixel.G), Scale(pixel.B), pixel.A);
    }

    private Copy CopyOf(Texture2D source)
    {
        if (!copies.TryGetValue(source, out var copy))
        {
            copies.Add(source, copy = new Copy(gl.GenTexture()));
            made.Add((new WeakReference<Texture2D>(source), copy));
        }
        copy.LastUsed = frame;
        return copy;
    }

    /// <summary>Copies up to the budget's rows more of the texture ahead of its drawing, and tells how many pixels.</summary>
    private int PrepareSlice(Texture2D source, Copy copy, int budget)
    {
        var isCurrent = copy.Version == source.Version && copy.Sampling == (source.Filter, source.Wrap);
        if (isCurrent || source.Width * source.Height == 0)
        {
            source.IsPrepared();
            return 0;
        }
        if (copy.RowsAhead is null || copy.VersionAhead != source.Version)
        {
            // Sized afresh, and the whole of it to come, whatever changed before.
            _ = source.TakeDirtyRegion();
            (copy.Size, copy.RowsAhead, copy.VersionAhead) = (default, 0, source.Version);
            Allocate(source);
        }
        if (copy.RowsAhead == source.Height)
        {
            // In a frame of its own: a mipmap chain costs as much as a slice or more.
            if (budget < PixelsAheadPerFrame)
                return budget;
            (copy.RowsAhead, copy.Size) = (null, source.Size);
            Finish(source, copy);
            source.IsPrepared();
            return budget;
        }

        var rowsPerStrip = Math.Max(1, strip.Length / source.Width);
        var rows = Math.Min(
            source.Height - copy.RowsAhead.Value,
            Math.Max(rowsPerStrip, budget / source.Width / rowsPerStrip * rowsPerStrip)
        );
        for (var row = 0; row < rows; row += rowsPerStrip)
            UploadStrip(
                source,
                new PixelRegion(
                    0,
                    copy.RowsAhead.Value + row,
                    source.Width,
                    Math.Min(rowsPerStrip, rows - row)
                )
            );
        copy.RowsAhead += rows;
        return Math.Max(1, rows * source.Width);
    }

    private void Finish(Texture2D source, Copy copy)
    {
        ApplySampling(source);
        copy.Version = source.Version;
        copy.Sampling = (source.Filter, source.Wrap);
        source.HandOverPixels(this);
    }

    private unsafe void Allocate(Texture2D source) =>
        gl.TexImage2D(
            Target,
            0,
            InternalFormat.Rgba8,
            (uint)source.Width,
            (uint)source.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );

    private unsafe void Upload(Texture2D source, Copy copy)
    {
        var region = source.TakeDirtyRegion();
        if (copy.Size != source.Size)
        {
            copy.Size = source.Size;
            region = new PixelRegion(0, 0, source.Width, source.Height);
            Allocate(source);
        }
        if (region.IsEmpty)
            return;

        var rowsPerStrip = strip.Length / region.Width;
        for (var row = 0; row < region.Height; row += rowsPerStrip)
            UploadStrip(
                source,
                new PixelRegion(
                    region.X,
                    region.Y + row,
                    region.Width,
                    Math.Min(rowsPerStrip, region.Height - row)
                )
            );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void UploadStrip(Texture2D source, PixelRegion region)
    {
        var count = 0;
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            foreach (var pixel in source.Pixels.Slice(y * source.Width + region.X, region.Width))
                strip[count++] = pixel.A == 255 ? pixel : Premultiply(pixel);
        }
        gl.TexSubImage2D(
            Target,
            0,
            region.X,
            region.Y,
            (uint)region.Width,
            (uint)region.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            in strip[0]
        );
    }

    private void ApplySampling(Texture2D source)
    {
        var (shrink, enlarge) = source.Filter switch
        {
            TextureFilter.Nearest => (GLEnum.Nearest, GLEnum.Nearest),
            TextureFilter.Mipmapped => (GLEnum.LinearMipmapLinear, GLEnum.Linear),
            _ => (GLEnum.Linear, GLEnum.Linear),
        };
        var wrap = source.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)shrink);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)enlarge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)wrap);
        if (source.Filter == TextureFilter.Mipmapped)
            gl.GenerateMipmap(Target);
    }

    private sealed class Copy(uint handle)
    {
        public uint Handle => handle;

        public Vector2 Size { get; set; }

        public int? Version { get; set; }

        public (TextureFilter, TextureWrap) Sampling { get; set; }

        public long LastUsed { get; set; }

        /// <summary>The rows copied so far ahead of the first drawing; null while no such copy is under way.</summary>
        public int? RowsAhead { get; set; }

        /// <summary>The version of the texture that the copy ahead is of.</summary>
        public int VersionAhead { get; set; }
    }
}
