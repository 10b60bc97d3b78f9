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
        var texture = TexturePainter.Paint(32, 32, canvas => canvas.DrawRect(0, 0, 32, 16, red));
        texture.SetPixel(0, 0, Color.FromBytes(10, 20, 30, 40));
        Assert.Equal(Color.Red, texture.GetPixel(5, 31));

        Assert.Equal(texture.Pixels.ToArray(), Texture2D.Decode(texture.EncodePng())?.Pixels.ToArray());
        Assert.InRange(Texture2D.Decode(texture.EncodeJpeg())?.GetPixel(5, 31).R ?? 0, 0.95f, 1);

        texture.Resize(8, 4);
        Assert.Equal(
            (new Vector2(8, 4), Color.Red, 0),
            (texture.Size, texture.GetPixel(4, 3), texture.GetPixel(4, 0).A)
        );
    }

    [Fact]
    public void ABrokenFileGivesNullAndAWarning()
    {
        byte[] whole = TexturePainter.PaintIcon("M2 2L22 12L2 22Z", 64).EncodePng();
        foreach (byte[] file in new[] { [], "<html>"u8.ToArray(), whole[..(whole.Length / 2)] })
            Assert.Null(Texture2D.Decode(file));
        Assert.Equal(3, host.Log.Count);
        Assert.Equal(1, Texture2D.LiveCount);
    }

    [Fact]
    public void ChangesAddUpToOneRegionForTheNextUpload()
    {
        var texture = new Texture2D(16, 16);
        Assert.Equal(new PixelRegion(0, 0, 16, 16), texture.TakeDirtyRegion());

        int version = texture.Version;
        texture.SetPixel(2, 9, Color.Red);
        texture.SetPixel(5, 3, Color.Red);
        Assert.NotEqual(version, texture.Version);
        Assert.Equal(new PixelRegion(2, 3, 4, 7), texture.TakeDirtyRegion());

        texture.DestroyNow();
        Assert.Equal(0, Texture2D.LiveCount);
    }
}
