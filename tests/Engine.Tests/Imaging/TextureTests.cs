/*
 * Covers the life of a texture's pixels: painting, encoding, decoding, resizing, tracking of
 * changes and mipmaps. Rows count from the bottom in a texture but from the top on the painter's
 * canvas, which the first test relies on. Several tests read Texture2D.LiveCount or the host's
 * log, so each gets a fresh TestHost that is disposed afterwards.
 */
using System.Linq;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

public sealed class TextureTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APaintedPictureStaysUprightThroughFilesAndResizing()
    {
        using var red = TexturePainter.Brush(Color.Red);
        // The rectangle fills the canvas's upper half, which is rows 16 to 31 of the texture.
        var texture = TexturePainter.Paint(32, 32, canvas => canvas.DrawRect(0, 0, 32, 16, red));
        texture.SetPixel(0, 0, Color.FromBytes(10, 20, 30, 40));
        Assert.Equal(Color.Red, texture.GetPixel(5, 31));

        Assert.Equal(texture.Pixels.ToArray(), Texture2D.Decode(texture.EncodePng())?.Pixels.ToArray());
        // JPEG is lossy, so the red is only near 1. A failed decode counts as 0 and fails the
        // range.
        Assert.InRange(Texture2D.Decode(texture.EncodeJpeg())?.GetPixel(5, 31).R ?? 0, 0.95f, 1);

        texture.Resize(8, 4);
        // Column 4 keeps clear of the painted corner pixel, so row 0 must be wholly transparent
        // and row 3 still pure red.
        Assert.Equal(
            (new Vector2(8, 4), Color.Red, 0),
            (texture.Size, texture.GetPixel(4, 3), texture.GetPixel(4, 0).A)
        );
    }

    [Fact]
    public void ABrokenFileGivesNullAndAWarning()
    {
        byte[] whole = TexturePainter.PaintIcon("M2 2L22 12L2 22Z", 64).EncodePng();
        // Nothing at all, text, and a PNG cut in half. Each adds one log entry, and the one live
        // texture left is the icon, so a failed decode leaves none behind.
        foreach (byte[] file in new[] { [], "<html>"u8.ToArray(), whole[..(whole.Length / 2)] })
            Assert.Null(Texture2D.Decode(file));
        Assert.Equal(3, host.Log.Count);
        Assert.Equal(1, Texture2D.LiveCount);
    }

    [Fact]
    public void ChangesAddUpToOneRegionForTheNextUpload()
    {
        var texture = new Texture2D(16, 16);
        // A new texture is dirty all over. Taking the region clears it, so the next one holds
        // later changes only.
        Assert.Equal(new PixelRegion(0, 0, 16, 16), texture.TakeDirtyRegion());

        int version = texture.Version;
        texture.SetPixel(2, 9, Color.Red);
        texture.SetPixel(5, 3, Color.Red);
        Assert.NotEqual(version, texture.Version);
        // The box around (2, 9) and (5, 3) starts at (2, 3) and counts both ends: 5 - 2 + 1 = 4
        // wide, 9 - 3 + 1 = 7 high.
        Assert.Equal(new PixelRegion(2, 3, 4, 7), texture.TakeDirtyRegion());

        texture.DestroyNow();
        Assert.Equal(0, Texture2D.LiveCount);
    }

    [Fact]
    public void MipmapsHalveDownToOnePixelAndWeighColoursByTheirAlpha()
    {
        // Opaque green beside clear red: the red lends the edge no colour.
        Pixel green = new(0, 255, 0, 255),
            clear = new(255, 0, 0, 0);
        Pixel[] row = [green, clear, green, green, green, clear, green, green];
        // The picture is 8 by 4 with two clear rows after the coloured ones. The first 2 × 2 block
        // has two green and two clear pixels, so its alpha is 127.5, rounded to 128, and its
        // colour stays pure green.
        var levels = MipmapChain.Make([.. row, .. row, .. new Pixel[8 * 2]], 8);

        // The full-size picture is not in the list. Once the height is 1 only the width goes on
        // halving, from 2 × 1 to 1.
        Assert.Equal([4 * 2, 2 * 1, 1], levels.Select(level => level.Length));
        Assert.Equal(new Pixel(0, 255, 0, 128), levels[0][0]);
        Assert.Equal(green, levels[0][1]);
        Assert.Equal(default, levels[0][7]);
        Assert.Empty(MipmapChain.Make([green], 1));
    }

    [Fact]
    public void MipmapsMadeWithThePixelsAreGivenOnceAndNotAfterAChange()
    {
        Pixel[] pixels = [.. Enumerable.Repeat(Pixel.White, 16)];
        var decoded = ImageFiles.ToTexture(pixels, 4, MipmapChain.Make(pixels, 4));
        // The level count includes the 4 × 4 picture itself, while TakeMipmaps hands out only the
        // 2 × 2 and 1 × 1 below it.
        Assert.Equal(3, decoded.MipmapLevels);
        Assert.Equal(2, decoded.TakeMipmaps().Count);
        Assert.Empty(decoded.TakeMipmaps());

        var changed = ImageFiles.ToTexture(pixels, 4, MipmapChain.Make(pixels, 4));
        changed.SetPixel(0, 0, Color.Red);
        // Levels made before the change would show the old pixel, so they are dropped.
        Assert.Empty(changed.TakeMipmaps());
    }
}
