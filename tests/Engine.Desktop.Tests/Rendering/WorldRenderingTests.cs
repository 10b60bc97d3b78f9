/*
 * Renders a small 3D scene in a hidden window and checks single pixels whose places follow from
 * the geometry. With a field of view of 90 degrees, a point at x and depth z appears x / z * 90
 * pixels from the middle of the 180 pixel picture, and likewise for y. The constructor sets up the
 * camera and two static walls that meet at x = 0; tests add squares, lights or a canvas. Most
 * pictures come from a fresh renderer, while the test of kept scenery holds on to one across its
 * frames.
 */
using Engine.Desktop.Rendering;
using Engine.Desktop.Rendering.World;
using Engine.Desktop.Windowing;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Rendering.Lighting;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;

namespace Engine.Desktop.Tests.Rendering;

/// <summary>A camera at the origin looks at a wall 8 m away, red on the left and blue on the right.</summary>
public sealed class WorldRenderingTests : IDisposable
{
    private const int Side = 180;
    private const int Middle = Side / 2;

    private readonly GameWindow window = GameWindow.OpenHidden("This test", Side, Side);
    private readonly TestHost host = new();

    public WorldRenderingTests()
    {
        Display.Resize(Side, Side);
        host.Add(new Camera { fieldOfView = 90 }).SceneObject.Tag = Camera.MainTag;
        AddSquare(new Vector3(-10, 0, 8), 20, Color.Red, isStatic: true);
        AddSquare(new Vector3(10, 0, 8), 20, Color.Blue, isStatic: true);
    }

    public void Dispose()
    {
        window.Dispose();
        host.Dispose();
    }

    [OpenGlFact]
    public void OnlyTheBackgroundBlursAtEitherQuality()
    {
        // At depth 2 the square spans 22.5 pixels to either side of the middle, and 22.5 to 67.5
        // above it.
        AddSquare(new Vector3(0, 1, 2), 1, Color.Green);
        var volume = host.Add(new PostProcessVolume());
        foreach (WorldQuality quality in (WorldQuality[])[WorldQuality.Software, WorldQuality.Full])
        {
            volume.focalLength = 0;
            // Two pixels left of the seam between the walls and far below the square: pure red
            // while sharp, and with some blue once the background is blurred.
            Assert.Equal(0, Capture(quality).GetPixel(Middle - 2, 20).B);

            volume.focalLength = 50;
            Texture2D blurred = Capture(quality);
            Assert.InRange(blurred.GetPixel(Middle - 2, 20).B, 0.05f, 0.5f);
            // The columns at 20 and 25 pixels lie just inside and just outside the square's edge
            // at 22.5. No red may creep onto the square, and no green onto the wall beside it.
            Assert.Equal(0, blurred.GetPixel(Middle - 20, Middle + 45).R, 0.04);
            Assert.Equal(0, blurred.GetPixel(Middle - 25, Middle + 45).G, 0.04);
        }
    }

    [OpenGlFact]
    public void AMovingThingShadesTheSceneryAtFullQuality()
    {
        host.Add(new Ambience { shadowDirection = new Vector3(0, -1, 2) });
        AddSquare(new Vector3(-2, 0, 4), 1, Color.Green);

        Texture2D picture = Capture(WorldQuality.Full);

        // From z = 4 the light travels 4 m on to the wall and falls 2 m, so the shadow's centre is
        // at (-2, -2, 8), or 22.5 pixels left of and below the middle. The square itself is drawn
        // further left, around 45 pixels from the middle, and does not cover that spot.
        Vector2 shadow = new Vector2(Middle) + new Vector2(-2, -2) / 8 * Middle;
        Assert.True(picture.GetPixel((int)shadow.X, (int)shadow.Y).R < picture.GetPixel(10, 10).R * 0.9f);
    }

    [OpenGlFact]
    public void AWorldCanvasIsHiddenByWhatStandsBeforeIt()
    {
        var rect = new LayoutRect { Size = new Vector2(4), LocalPosition = Vector3.Forward * 4 };
        host.Add(new SceneObject("Sign", rect).With(new Canvas { Mode = CanvasMode.World }, new Image()));
        // The sign reaches 45 pixels from the middle and the square before it only 15, so the
        // middle is black and a point 30 pixels to the right is still white.
        AddSquare(Vector3.Forward * 3, 1, Color.Black);

        Texture2D picture = Capture(WorldQuality.Software);

        Assert.Equal(
            [Color.Black, Color.White],
            [picture.GetPixel(Middle, Middle), picture.GetPixel(Middle + 30, Middle)]
        );
    }

    [OpenGlFact]
    public void AStillCameraKeepsTheSceneryButNotWhatMovesOrAnOldView()
    {
        using var renderer = new FrameRenderer(window.Device) { Quality = WorldQuality.Software };
        Transform square = AddSquare(new Vector3(-2, 0, 4), 1, Color.Black).Transform;
        Assert.Equal(Color.Black, renderer.Capture().GetPixel(Middle - 45, Middle));

        // The mesh already holds the offset (-2, 0, 4), so this puts the square at (-2, 0, 9),
        // behind the wall and 20 pixels left of the middle. Red there means that the kept scenery
        // still hides what moves behind it.
        square.Position = Vector3.Forward * 5;
        Assert.InRange(renderer.Capture().GetPixel(Middle - 20, Middle).R, 0.5f, 1);
        // From x = 9 the same pixel looks at x = 5 on the wall, which is blue. Red would be the
        // view kept from the old place.
        Camera.Main?.Transform.Position = Vector3.Right * 9;
        Assert.Equal(0, renderer.Capture().GetPixel(Middle - 45, Middle).R);
    }

    private MeshRenderer AddSquare(Vector3 at, float size, Color color, bool isStatic = false)
    {
        var builder = new ModelBuilder();
        // The position goes into the vertices, and the object's own transform stays at the origin.
        // A Position set later is therefore added to this offset and does not replace it.
        builder.Quad(size, size).Move(at).Paint(color);
        return host.Add(
            new MeshRenderer
            {
                mesh = builder.Build(),
                isStatic = isStatic,
                lightDetail = 1,
            }
        );
    }

    private Texture2D Capture(WorldQuality quality)
    {
        using var renderer = new FrameRenderer(window.Device) { Quality = quality };
        host.Step();
        return renderer.Capture();
    }
}
