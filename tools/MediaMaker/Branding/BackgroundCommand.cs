/*
 * Sets up the coffee shop in a hidden window, poses a smiling or otherwise expressive barista
 * behind the counter and saves one frame as a JPEG. The window comes first because the renderer
 * needs its device, and the scene is built in a TestHost whose clock Run moves on to the wanted
 * moment of the wave. The picture is taken inside the draw callback of a single step, then scaled
 * down from twice its size.
 */
using Engine.Animation;
using Engine.Cameras;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Rendering.Renderers;
using Engine.Storage;
using Engine.UI;
using Game.Art.People;
using Game.Art.People.Faces;
using Game.Art.People.Motion;
using Game.Art.Props;
using Game.Scenes.Shop;
using Rig;

namespace MediaMaker.Branding;

/// <summary>Photographs the shop for the sample company's login, with a barista waving from behind the counter.</summary>
internal static class BackgroundCommand
{
    private const int Width = 1440;
    private const int Height = 1200;

    /// <summary>Drawn larger and scaled down, for smooth edges on any renderer.</summary>
    private const int Oversampling = 2;

    public static void Run()
    {
        using var window = GameWindow.OpenHidden("MediaMaker", Width, Height);
        using var renderer = new FrameRenderer(window.Device);
        using var host = new TestHost();
        // The scene is drawn at 2880 by 2400, and the capture is brought back to 1440 by 1200
        // below.
        Display.Resize(Width * Oversampling, Height * Oversampling);

        var shop = new CoffeeShop();
        host.Add(shop.Root);
        // With a cut the view jumps to the virtual camera added below, so no blend between two
        // views can end up in the picture.
        shop.Cameras.Main.Require<CameraBrain>().defaultBlend = CameraBlend.Cut;
        shop.Counter.Cups.ForEach(cup => cup.SceneObject.IsActive = true);
        host.Add(new VirtualCamera { fieldOfView = 46 })
            .SceneObject.At(Counter.TillX - 0.05f, 1.6f, Counter.Line - 2.5f, -1, -2);

        var barista = host.Add(
            Figure.Build(Cast.Noor).At(Counter.TillX - 0.45f, 0, Counter.Line + 0.7f, 172)
        );
        if (barista.GetInChildren<SkinnedMeshRenderer>() is { } face)
        {
            // The expression gives shares of one, while the renderer takes weights in percent.
            foreach (var (shape, amount) in FaceExpression.Emotions[0].Shapes)
                face.SetBlendShapeWeight(face.BlendShapeIndex(shape), amount * 100);
        }
        // A second for the figure and its animator to start before the gesture is triggered; the
        // 0.8 seconds after it catch the arm in the middle of the wave.
        host.Run(1);
        barista.GetInChildren<Animator>()?.Parameters.SetTrigger(nameof(Gesture.Wave));
        host.Run(0.8f);

        host.Step(draw: () =>
        {
            var picture = renderer.Capture();
            picture.Resize(Width, Height);
            AtomicFile.WriteBytes("course/Company/background.jpg", picture.EncodeJpeg(88));
        });
    }
}
