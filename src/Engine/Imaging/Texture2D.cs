namespace Engine.Imaging;

/// <summary>
/// A texture whose pixels are in memory, bottom row first, so that UV (0, 0) is its lower left. A renderer
/// keeps its copy current through <see cref="Version"/> and <see cref="TakeDirtyRegion"/>. A texture that need not
/// keep its pixels lets the renderer hold the only copy, and fetches them back when they are read or changed.
/// </summary>
public sealed class Texture2D : Texture
{
    private static readonly List<Texture2D> AheadOfDrawing = [];
    private static Texture2D? white;

    private readonly bool isBuiltIn;
    private Pixel[] pixels = [];
    private int width;
    private int height;
    private PixelRegion dirtyRegion;
    private ITextureHolder? holder;
    private Pixel[][] mipmaps = [];

    static Texture2D() =>
        ProcessState.OnReset(() =>
        {
            white = null;
            LiveCount = 0;
            AheadOfDrawing.Clear();
        });

    /// <summary>Makes a transparent texture.</summary>
    public Texture2D(int width, int height)
        : this(width, height, isBuiltIn: false) { }

    internal Texture2D(int width, int height, bool isBuiltIn)
    {
        Reallocate(width, height);
        this.isBuiltIn = isBuiltIn;
        if (!isBuiltIn)
            LiveCount++;
    }

    /// <summary>Takes the array over, and the mipmaps made of it, if any.</summary>
    internal Texture2D(Pixel[] pixels, int width, Pixel[][]? mipmaps = null)
    {
        (this.pixels, this.width, height) = (pixels, width, pixels.Length / width);
        MarkChanged(new PixelRegion(0, 0, width, height));
        this.mipmaps = mipmaps ?? [];
        LiveCount++;
    }

    /// <summary>The textures made and not yet destroyed, the engine's own apart. It shows leaks.</summary>
    public static int LiveCount { get; private set; }

    /// <summary>What a graphic without a picture draws with.</summary>
    public static Texture2D White => white.IsAlive() ? white : white = MakeWhite();

    public override int Width => width;

    public override int Height => height;

    public ReadOnlySpan<Pixel> Pixels => Own();

    /// <summary>How many levels a mipmapped copy of the texture has, from its full size down to a single pixel.</summary>
    public int MipmapLevels => 1 + MipmapChain.LevelsBelow(width, height);

    /// <summary>
    /// Whether the texture keeps its pixels once a renderer holds them all; where it does not, as for a picture
    /// that is drawn and seldom read, the renderer's copy is the only one until they are read or changed.
    /// </summary>
    public bool KeepsPixels { get; set; } = true;

    /// <summary>Whether the pixels are only in a renderer's copy for now.</summary>
    public bool IsHeldElsewhere => holder is not null;

    /// <summary>Grows with every change of the pixels or the size.</summary>
    public int Version { get; private set; }

    /// <summary>Reads a PNG or JPEG file. A broken one gives null and a warning.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file) => ImageFiles.Decode(file);

    public byte[] EncodePng() => ImageFiles.EncodePng(this);

    public byte[] EncodeJpeg(int quality = 85) => ImageFiles.EncodeJpeg(this, quality);

    /// <summary>The colour at a pixel; coordinates beyond an edge read that edge.</summary>
    public Color GetPixel(int x, int y) =>
        Own()[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)].ToColor();

    public void SetPixel(int x, int y, Color color) =>
        SetPixels(new PixelRegion(x, y, 1, 1), [Pixel.From(color)]);

    public Color[] GetColors()
    {
        Own();
        return Array.ConvertAll(pixels, pixel => pixel.ToColor());
    }

    public void SetColors(Color[] colors) => SetPixels(Array.ConvertAll(colors, Pixel.From));

    public void SetPixels(ReadOnlySpan<Pixel> source) =>
        SetPixels(new PixelRegion(0, 0, width, height), source);

    public void SetPixels(PixelRegion region, ReadOnlySpan<Pixel> source)
    {
        if (
            region.X < 0
            || region.Y < 0
            || region.X + region.Width > width
            || region.Y + region.Height > height
        )
            throw new ArgumentOutOfRangeException(nameof(region), region, "The region leaves the texture.");
        ArgumentOutOfRangeException.ThrowIfNotEqual(source.Length, region.Width * region.Height);

        var own = Own();
        for (int row = 0; row < region.Height; row++)
            source
                .Slice(row * region.Width, region.Width)
                .CopyTo(own[((region.Y + row) * width + region.X)..]);
        MarkChanged(region);
    }

    public void Fill(Color color) => Fill(Pixel.From(color));

    /// <summary>Gives the texture another size and makes it transparent.</summary>
    public void Reallocate(int newWidth, int newHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
        pixels = new Pixel[checked(newWidth * newHeight)];
        holder = null;
        (width, height) = (newWidth, newHeight);
        dirtyRegion = default;
        MarkChanged(new PixelRegion(0, 0, width, height));
    }

    /// <summary>Scales the picture to another size.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        using var picture = SkiaPixels.ToImage(this);
        Reallocate(newWidth, newHeight);
        TexturePainter.Stretch(picture, this);
    }

    /// <summary>
    /// Lets the texture drop its pixels, where it need not keep them, once <paramref name="copy"/> holds all of
    /// them as they are now; it asks the holder for them again when they are read or changed.
    /// </summary>
    public void HandOverPixels(ITextureHolder copy)
    {
        if (KeepsPixels || !dirtyRegion.IsEmpty || holder is not null)
            return;
        holder = copy;
        pixels = [];
    }

    /// <summary>
    /// For a renderer: the texture that waits longest to be put on the device ahead of its first drawing, or null.
    /// It waits until <see cref="IsPrepared"/> is called for it.
    /// </summary>
    public static Texture2D? NextToPrepare
    {
        get
        {
            AheadOfDrawing.RemoveAll(static texture => texture.IsDestroyed);
            return AheadOfDrawing.Count > 0 ? AheadOfDrawing[0] : null;
        }
    }

    /// <summary>
    /// Asks the renderer to copy the pixels to the device a slice a frame, ahead of the first drawing, so that the
    /// frame that first shows a large picture does not also wait for its copy. Drawn before that, the rest is copied
    /// at once.
    /// </summary>
    public void PrepareForDrawing()
    {
        if (!AheadOfDrawing.Contains(this))
            AheadOfDrawing.Add(this);
    }

    /// <summary>For a renderer whose copy is whole, or that copied the texture as it drew it.</summary>
    public void IsPrepared() => AheadOfDrawing.Remove(this);

    /// <summary>Takes the pixels back from the renderer that holds them, as before it lets its copy go.</summary>
    public void TakeBackPixels() => Own();

    /// <summary>
    /// For a renderer: the mipmaps below the full size, largest first, where they were made with the pixels (off the
    /// main thread, as the picture was decoded) and the pixels have not changed since; otherwise none, and the renderer
    /// makes them itself. They are given once.
    /// </summary>
    public IReadOnlyList<Pixel[]> TakeMipmaps()
    {
        var taken = mipmaps;
        mipmaps = [];
        return taken;
    }

    /// <summary>The pixels changed since the last call; all of them after a change of size.</summary>
    public PixelRegion TakeDirtyRegion()
    {
        var region = dirtyRegion;
        dirtyRegion = default;
        return region;
    }

    internal void Fill(Pixel pixel) => Overwrite().Fill(pixel);

    /// <summary>All pixels, for a caller that is about to replace them.</summary>
    internal Span<Pixel> Overwrite()
    {
        if (holder is not null)
            (pixels, holder) = (new Pixel[width * height], null);
        MarkChanged(new PixelRegion(0, 0, width, height));
        return pixels;
    }

    protected override void WhenDestroyed()
    {
        Reallocate(1, 1);
        if (!isBuiltIn)
            LiveCount--;
    }

    private static Texture2D MakeWhite()
    {
        var texture = new Texture2D(4, 4, isBuiltIn: true) { Name = "White" };
        texture.Fill(Pixel.White);
        return texture;
    }

    private Span<Pixel> Own()
    {
        if (holder is null)
            return pixels;
        var taken = new Pixel[width * height];
        holder.ReadPixels(this, taken);
        (pixels, holder) = (taken, null);
        return pixels;
    }

    private void MarkChanged(PixelRegion region)
    {
        mipmaps = [];
        dirtyRegion = dirtyRegion.Union(region);
        Version++;
    }
}
