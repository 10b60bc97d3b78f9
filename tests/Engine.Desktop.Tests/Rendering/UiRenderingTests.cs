/*
 * Draws small UI scenes in a hidden 64 by 64 window and checks the pixels that come back. The
 * constructor opens the window, ties a renderer to its device and adds one stretched canvas, to
 * which each test attaches its images. Capture then steps the host, so that changes to the scene
 * take effect, and reads the frame as a texture. The tests compare chosen pixels, and use
 * IsHeldElsewhere to see whether a texture's pixels are currently with the device or back in the
 * texture.
 */
using System.Linq;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Masks;
using Engine.Web;

namespace Engine.Desktop.Tests.Rendering;

public sealed class UiRenderingTests : IDisposable
{
    private const int Side = 64;

    private readonly GameWindow window = GameWindow.OpenHidden("This test", Side, Side);
    private readonly TestHost host = new();
    private readonly FrameRenderer renderer;
    private readonly SceneObject screen;

    public UiRenderingTests()
    {
        // Built here and not in a field initializer, because it needs the window's device. Display
        // gets the window's size, so that a position in the layout is also a pixel of the picture.
        renderer = new FrameRenderer(window.Device);
        Display.Resize(Side, Side);
        screen = host.Add(Filling(new Canvas()));
    }

    public void Dispose()
    {
        // The renderer goes before the window, whose device it was built on.
        renderer.Dispose();
        window.Dispose();
        host.Dispose();
    }

    [OpenGlFact]
    public void ATextureIsDrawnUprightAndBlendedAndFollowsItsChanges()
    {
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Nearest };
        // Colours run row by row from the bottom: red is lower left, half green upper left, and
        // the right column is clear. Each texel covers 32 by 32 pixels, so (8, 8), (8, 56) and
        // (56, 56) each lie well inside one. Half green over blue gives (0, 0.5, 0.5).
        texture.SetColors([Color.Red, Color.Clear, Color.Green.WithAlpha(0.5f), Color.Clear]);
        screen.With(new Image { Color = Color.Blue }, Filling(new RawImage { Texture = texture }));

        var picture = Capture();
        AssertNear(Color.Red, picture.GetPixel(8, 8));
        AssertNear(new Color(0, 0.5f, 0.5f), picture.GetPixel(8, 56));
        AssertNear(Color.Blue, picture.GetPixel(56, 56));

        texture.SetPixel(1, 1, Color.White);
        AssertNear(Color.White, Capture().GetPixel(56, 56));
        AssertNear(Color.Red, Capture().GetPixel(8, 8));

        // Reallocating drops the old pixels and leaves clear ones, so the blue image behind shows
        // where red was.
        texture.Reallocate(3, 5);
        AssertNear(Color.Blue, Capture().GetPixel(8, 8));
    }

    [OpenGlFact]
    public void ATextureThatNeedNotKeepItsPixelsReadsThemBackAndStillFollowsItsChanges()
    {
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Nearest, KeepsPixels = false };
        // Given in bytes, since the pixel read back is compared exactly: an alpha of 128 survives
        // storage in 8 bits, while 0.5 would come back as 128/255.
        Color halfGreen = Color.FromBytes(0, 255, 0, 128);
        texture.SetColors([Color.Red, Color.Clear, halfGreen, Color.Clear]);
        screen.With(new Image { Color = Color.Blue }, Filling(new RawImage { Texture = texture }));

        Capture();
        Assert.True(texture.IsHeldElsewhere);
        // Reading a pixel brings all of them back from the device, after which the texture holds
        // them itself again.
        Assert.Equal(halfGreen, texture.GetPixel(0, 1));
        Assert.False(texture.IsHeldElsewhere);

        Capture();
        // This write lands while the device has the pixels. Red at (8, 8) shows that the other
        // texels survive the change, and the last assertion that the next drawing hands the
        // texture over again.
        texture.SetPixel(1, 1, Color.White);
        AssertNear(Color.White, Capture().GetPixel(56, 56));
        AssertNear(Color.Red, Capture().GetPixel(8, 8));
        Assert.True(texture.IsHeldElsewhere);
    }

    [OpenGlFact]
    public void AHandedOverTextureLongUnusedStaysOnTheDeviceInsteadOfBeingReadBack()
    {
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Nearest, KeepsPixels = false };
        texture.Fill(Color.Red);
        var shown = Filling(new RawImage { Texture = texture });
        screen.With(shown);
        Capture();
        // The step after hiding the image lets the scene take note of it; the loop below only
        // draws and never steps the host.
        shown.SetActive(false);
        host.Step();

        // A minute of frames and more, without drawing it.
        for (var frame = 0; frame < 3700; frame++)
            renderer.Draw();

        Assert.True(texture.IsHeldElsewhere);
        shown.SetActive(true);
        AssertNear(Color.Red, Capture().GetPixel(8, 8));
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
    }

    [OpenGlFact]
    public void APictureAskedForAheadGoesToTheDeviceInSlicesBeforeItIsFirstDrawn()
    {
        // More pixels than one frame copies ahead, and red below, green above.
        const int Size = 600;
        Texture2D Halves()
        {
            var texture = new Texture2D(Size, Size) { Filter = TextureFilter.Mipmapped, KeepsPixels = false };
            // The first half of the array fills rows 0 to 299, the lower half of the picture, so
            // swapped or missing slices would show at (8, 8) or (8, 56).
            texture.SetPixels([
                .. Enumerable.Repeat(Pixel.From(Color.Red), Size * Size / 2),
                .. Enumerable.Repeat(Pixel.From(Color.Green), Size * Size / 2),
            ]);
            return texture;
        }
        void AssertHalves(Texture2D picture)
        {
            AssertNear(Color.Red, picture.GetPixel(8, 8));
            AssertNear(Color.Green, picture.GetPixel(8, 56));
        }
        var (ahead, interrupted) = (Halves(), Halves());
        var hidden = Filling(new RawImage { Texture = ahead });
        hidden.IsActive = false;
        var soon = Filling(new RawImage { Texture = interrupted });
        soon.IsActive = false;
        screen.With(new Image { Color = Color.Blue }, hidden, soon);
        // Both images are inactive, so only this request can bring the texture to the device. One
        // frame must not be enough for its 360,000 pixels, but up to four more must be.
        ahead.PrepareForDrawing();

        Capture();
        Assert.False(ahead.IsHeldElsewhere);
        for (var frame = 0; frame < 4 && !ahead.IsHeldElsewhere; frame++)
            Capture();
        Assert.True(ahead.IsHeldElsewhere);
        hidden.IsActive = true;
        AssertHalves(Capture());

        // Drawn before its copy ahead is whole, a picture is copied whole at once.
        hidden.IsActive = false;
        interrupted.PrepareForDrawing();
        // One frame starts the copy without completing it; the image is then shown in the middle
        // of that copy.
        Capture();
        soon.IsActive = true;
        AssertHalves(Capture());
        Assert.True(interrupted.IsHeldElsewhere);
    }

    [OpenGlFact]
    public void ADecodedPictureDrawnSmallShowsTheAverageOfItsPixelsAndASuccessorOfItsSizeItsOwn()
    {
        // Large enough for its room on the device to be kept for the next picture of its size, once let go.
        const int Size = 640;
        Texture2D Decoded(Color odd, Color even)
        {
            var stripes = TexturePainter.Paint(Size, Size, _ => { });
            // Size is even, so the parity of the index is the parity of the column and the picture
            // has stripes one pixel wide. Red and blue stripes average to (0.5, 0, 0.5), a colour
            // that no single pixel of the picture has.
            stripes.SetPixels([
                .. Enumerable.Range(0, Size * Size).Select(i => Pixel.From(i % 2 == 0 ? even : odd)),
            ]);
            var decoding = new TextureDecoding(stripes.EncodePng());
            stripes.DestroyNow();
            host.RunUntil(() => decoding.IsDone);
            return decoding.Texture!;
        }
        var first = Decoded(Color.Red, Color.Blue);
        var shown = new RawImage { Texture = first };
        screen.With(Filling(shown));
        // Ten times smaller: all of it comes from the mipmaps, which were made as the picture was decoded.
        AssertNear(new Color(0.5f, 0, 0.5f), Capture().GetPixel(32, 32));
        // Drawing took the mipmaps out of the texture, so none are left to take.
        Assert.Empty(first.TakeMipmaps());

        first.DestroyNow();
        // Plain green in the size of the destroyed picture: any red or blue at (32, 32) would be
        // left over from the first picture's mipmaps. The eight frames let the copy ahead proceed
        // before the picture is shown.
        var second = Decoded(Color.Green, Color.Green);
        second.PrepareForDrawing();
        for (var frame = 0; frame < 8; frame++)
            renderer.Draw();
        shown.Texture = second;
        AssertNear(Color.Green, Capture().GetPixel(32, 32));
    }

    [OpenGlFact]
    public void NestedShapeMasksShowWhatBothRevealWithASmoothEdge()
    {
        var disc = new Sprite(
            TexturePainter.Paint(
                Side,
                Side,
                canvas => canvas.DrawCircle(32, 32, 32, TexturePainter.Brush(Color.White))
            )
        );
        SceneObject Masked(SceneObject content) =>
            Filling(new Image { Sprite = disc }, new ShapeMask { ShowsGraphic = false }, content);
        var inner = Masked(Filling(new Image { Color = Color.Red }));
        // Moves the inner disc by one radius, so its centre lies on the rim of the outer one.
        // Their overlap spans x from 32 to 64 and stays wholly in the window.
        inner.Require<LayoutRect>().AnchoredPosition = new Vector2(32, 0);
        screen.With(Masked(inner), Filling(new Image { Color = Color.Blue.WithAlpha(0.5f) }));

        var pixels = Capture().GetColors();

        // Two discs that pass through each other's centres share this much.
        var lensArea = 32 * 32 * (2 * Math.PI / 3 - Math.Sqrt(3) / 2);
        Assert.Equal(lensArea, pixels.Sum(pixel => pixel.R * 2), 20.0);
        // A fully revealed pixel has R 0.5, so values from 0.15 to 0.35 are pixels covered by some
        // 30 to 70 percent: the smooth edge. Blue at 0.5 in every pixel shows that the masks do
        // not reach the image after them.
        Assert.Contains(pixels, pixel => pixel.R is > 0.15f and < 0.35f);
        Assert.All(pixels, pixel => Assert.Equal(0.5, pixel.B, 0.01));
    }

    private static SceneObject Filling(params ReadOnlySpan<SceneElement?> elements) =>
        new SceneObject("Filling", new LayoutRect().Stretch()).With(elements);

    /// <summary>
    /// Compares all four channels as one distance. A limit of 0.01 lets a single channel be off by
    /// two steps of 1/255, but not by three.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.01f,
            $"Expected {expected}, drew {actual}."
        );

    private Texture2D Capture()
    {
        host.Step();
        return renderer.Capture();
    }
}
