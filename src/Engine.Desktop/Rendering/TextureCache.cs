using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>The fewest pixels for which the device's room of a copy let go is kept for the next copy of its size.</summary>
    private const int SparedPixels = 1 << 18;

    /// <summary>How many such rooms are kept, and for how many frames at most: the next picture comes within a few.</summary>
    private const int MostSpares = 1;

    private const int FramesSpareKept = 120;

    private readonly ConditionalWeakTable<Texture2D, Copy> copies = new();

    /// <summary>The same copies, to be swept.</summary>
    private readonly List<(WeakReference<Texture2D> Texture, Copy Copy)> made = [];

    /// <summary>
    /// The rooms of large copies let go of lately: a picture that replaces one of the same size takes its room, as
    /// making room for it anew costs a large picture's copy a few milliseconds more (the device clears it).
    /// </summary>
    private readonly List<(uint Handle, Storage Storage, long Since)> spares = [];

    /// <summary>Pixels go to the device in strips of this size, so that no second copy of a large picture is needed.</summary>
    private readonly Pixel[] strip = new Pixel[1 << 16];
    private readonly int drawingThread = Environment.CurrentManagedThreadId;
    private readonly bool hasFixedStorage = gl.IsExtensionPresent("GL_ARB_texture_storage");
    private Texture2D? lastAskedFor;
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
            // Begun a frame after it is asked for, as the frame that asks for one picture often shows another first.
            if (source != lastAskedFor)
            {
                lastAskedFor = source;
                break;
            }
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
            LetGo(copy);
            made[i] = made[^1];
            made.RemoveAt(made.Count - 1);
        }
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            if (frame - spares[i].Since < FramesSpareKept)
                continue;
            gl.DeleteTexture(spares[i].Handle);
            spares.RemoveAt(i);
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
        foreach (var spare in spares)
            gl.DeleteTexture(spare.Handle);
        copies.Clear();
        made.Clear();
        spares.Clear();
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
            copies.Add(source, copy = TakeSpare(Storage.Of(source)) ?? new Copy(gl.GenTexture(), default));
            made.Add((new WeakReference<Texture2D>(source), copy));
        }
        copy.LastUsed = frame;
        return copy;
    }

    private Copy? TakeSpare(Storage storage)
    {
        for (var i = 0; i < spares.Count; i++)
        {
            if (spares[i].Storage != storage)
                continue;
            var handle = spares[i].Handle;
            spares.RemoveAt(i);
            return new Copy(handle, storage);
        }
        return null;
    }

    private void LetGo(Copy copy)
    {
        if (copy.Storage.Width * copy.Storage.Height < SparedPixels)
        {
            gl.DeleteTexture(copy.Handle);
            return;
        }
        if (spares.Count == MostSpares)
        {
            gl.DeleteTexture(spares[0].Handle);
            spares.RemoveAt(0);
        }
        spares.Add((copy.Handle, copy.Storage, frame));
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
            if (copy.Storage != Storage.Of(source))
            {
                // The room in a frame of its own, as it costs as much as several slices.
                Allocate(source, copy);
                return budget;
            }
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
                source.Pixels,
                source.Width,
                new PixelRegion(
                    0,
                    copy.RowsAhead.Value + row,
                    source.Width,
                    Math.Min(rowsPerStrip, rows - row)
                ),
                level: 0
            );
        copy.RowsAhead += rows;
        return Math.Max(1, rows * source.Width);
    }

    private void Finish(Texture2D source, Copy copy)
    {
        var mipmaps = source.TakeMipmaps();
        if (source.Filter == TextureFilter.Mipmapped)
        {
            if (mipmaps.Count == Storage.Of(source).Levels - 1)
                UploadMipmaps(mipmaps, source);
            else
                gl.GenerateMipmap(Target);
        }
        ApplySampling(source);
        copy.Version = source.Version;
        copy.Sampling = (source.Filter, source.Wrap);
        source.HandOverPixels(this);
    }

    /// <summary>
    /// Makes room on the device for the texture at its size, with its mipmaps, unless the copy has that room. It is made
    /// all at once where the device can: level by level, the device would move what it holds as each level comes.
    /// </summary>
    private unsafe void Allocate(Texture2D source, Copy copy)
    {
        var storage = Storage.Of(source);
        if (copy.Storage == storage)
            return;
        if (hasFixedStorage)
        {
            // Room made at once cannot be made again, so another size takes another texture.
            if (copy.Storage != default)
            {
                gl.DeleteTexture(copy.Handle);
                copy.Handle = gl.GenTexture();
                gl.BindTexture(Target, copy.Handle);
            }
            gl.TexStorage2D(
                Target,
                (uint)storage.Levels,
                SizedInternalFormat.Rgba8,
                (uint)storage.Width,
                (uint)storage.Height
            );
        }
        else
        {
            for (var level = 0; level < storage.Levels; level++)
                gl.TexImage2D(
                    Target,
                    level,
                    InternalFormat.Rgba8,
                    (uint)Math.Max(1, source.Width >> level),
                    (uint)Math.Max(1, source.Height >> level),
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    null
                );
        }
        copy.Storage = storage;
    }

    private void UploadMipmaps(IReadOnlyList<Pixel[]> mipmaps, Texture2D source)
    {
        for (var below = 0; below < mipmaps.Count; below++)
        {
            var level = below + 1;
            var (width, height) = (Math.Max(1, source.Width >> level), Math.Max(1, source.Height >> level));
            var rowsPerStrip = Math.Max(1, strip.Length / width);
            for (var row = 0; row < height; row += rowsPerStrip)
                UploadStrip(
                    mipmaps[below],
                    width,
                    new PixelRegion(0, row, width, Math.Min(rowsPerStrip, height - row)),
                    level
                );
        }
    }

    private unsafe void Upload(Texture2D source, Copy copy)
    {
        var region = source.TakeDirtyRegion();
        if (copy.Size != source.Size)
        {
            copy.Size = source.Size;
            region = new PixelRegion(0, 0, source.Width, source.Height);
            Allocate(source, copy);
        }
        if (region.IsEmpty)
            return;

        var rowsPerStrip = strip.Length / region.Width;
        for (var row = 0; row < region.Height; row += rowsPerStrip)
            UploadStrip(
                source.Pixels,
                source.Width,
                new PixelRegion(
                    region.X,
                    region.Y + row,
                    region.Width,
                    Math.Min(rowsPerStrip, region.Height - row)
                ),
                level: 0
            );
    }

    /// <summary>
    /// Copies a region of a level of a picture whose rows are <paramref name="width"/> pixels long. Opaque rows go
    /// straight from the picture, since premultiplying leaves them as they are; others through the strip.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void UploadStrip(ReadOnlySpan<Pixel> pixels, int width, PixelRegion region, int level)
    {
        var rows = pixels.Slice(region.Y * width + region.X, (region.Height - 1) * width + region.Width);
        if (IsOpaque(rows, width, region.Width))
        {
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
            fixed (Pixel* first = rows)
                CopyRegion(region, level, first);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            return;
        }

        var count = 0;
        for (var row = 0; row < region.Height; row++)
        {
            foreach (var pixel in rows.Slice(row * width, region.Width))
                strip[count++] = pixel.A == 255 ? pixel : Premultiply(pixel);
        }
        fixed (Pixel* first = strip)
            CopyRegion(region, level, first);
    }

    private unsafe void CopyRegion(PixelRegion region, int level, Pixel* pixels) =>
        gl.TexSubImage2D(
            Target,
            level,
            region.X,
            region.Y,
            (uint)region.Width,
            (uint)region.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );

    /// <summary>Whether every pixel of the rows, <paramref name="width"/> apart and each <paramref name="length"/> long, is opaque.</summary>
    private static bool IsOpaque(ReadOnlySpan<Pixel> rows, int width, int length)
    {
        if (length == width)
            return IsOpaque(rows);
        for (var start = 0; start < rows.Length; start += width)
        {
            if (!IsOpaque(rows.Slice(start, length)))
                return false;
        }
        return true;
    }

    private static bool IsOpaque(ReadOnlySpan<Pixel> pixels)
    {
        // The alpha is the last of a pixel's four bytes, so the high byte of a little-endian word.
        const uint Alpha = 0xFF000000;
        var words = MemoryMarshal.Cast<Pixel, uint>(pixels);
        var alpha = new Vector<uint>(Alpha);
        var i = 0;
        for (; i <= words.Length - Vector<uint>.Count; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(words[i..]) & alpha) != alpha)
                return false;
        }
        for (; i < words.Length; i++)
        {
            if ((words[i] & Alpha) != Alpha)
                return false;
        }
        return true;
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
    }

    /// <summary>The room a copy has on the device: its size, and how many levels of mipmaps.</summary>
    private readonly record struct Storage(int Width, int Height, int Levels)
    {
        public static Storage Of(Texture2D texture) =>
            new(
                texture.Width,
                texture.Height,
                texture.Filter == TextureFilter.Mipmapped ? texture.MipmapLevels : 1
            );
    }

    private sealed class Copy(uint handle, Storage storage)
    {
        public uint Handle { get; set; } = handle;

        public Storage Storage { get; set; } = storage;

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
