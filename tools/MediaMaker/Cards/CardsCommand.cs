/*
 * Run writes three JPEG photographs and one PNG icon into a folder relative to the working
 * directory. It creates that folder first, because neither PaintSurveyIcon nor Photographer.Shoot
 * does. The icon is painted on a canvas of its own and needs no window. The photographs share one
 * hidden window, renderer and Photographer, and each is given by a name, a camera position, a
 * point to look at and a callback that sets up the shop and returns its people.
 */
using System.IO;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Engine.Imaging;
using Game.Art.People;
using Game.Art.People.Motion;
using Game.Scenes.Shop;
using Game.Screens.Kit.Style;
using SkiaSharp;
using static MediaMaker.Cards.Photographer;

namespace MediaMaker.Cards;

/// <summary>Photographs a staged moment of each shift in the shop, for its card in the menu, and paints the icon of a survey's card.</summary>
internal static class CardsCommand
{
    private const string Folder = "course/Cards";
    private const int Width = 992;
    private const int Height = 480;

    public static void Run()
    {
        Directory.CreateDirectory(Folder);
        PaintSurveyIcon();
        // The renderer draws with this window's device, so the window has to outlive it; using
        // declarations dispose in reverse order, the renderer first.
        using var window = GameWindow.OpenHidden(nameof(MediaMaker), Width, Height);
        using var renderer = new FrameRenderer(window.Device);
        var camera = new Photographer(renderer, Folder, Width, Height);

        camera.Shoot(
            "MorningRushCard",
            new Vector3(0.25f, 1.6f, 3),
            new Vector3(0, 1.3f, 0),
            shop =>
                [
                    Person(Cast.Priya, 0.45f, 0.8f, yaw: -8, Gesture.Wave),
                    Person(Cast.Desmond, -0.45f, 0.65f, yaw: 14),
                    Person(Cast.Mei, 1.3f, -0.1f, yaw: -18),
                    Person(Cast.Dario, -1.4f, -0.3f, yaw: 22, Gesture.CheckWatch),
                    Person(Cast.Walter, -0.05f, -0.9f, yaw: 0),
                ]
        );
        camera.Shoot(
            "HandOffCard",
            new Vector3(-1.9f, 1.5f, 3.1f),
            new Vector3(-2.6f, 1.22f, 0.8f),
            shop =>
            {
                // The callback changes the shop as well as casting it: it switches on all the
                // cups, then moves the first to the hand-off point. Shoot builds a new shop for
                // each picture, so the next one starts without these changes.
                shop.Counter.Cups.ForEach(cup => cup.SceneObject.IsActive = true);
                shop.Counter.Cups[0].Transform.Position = shop.Counter.HandOffPoint.Position;
                return
                [
                    Person(Cast.Finn, Counter.PickUpX, 0.85f, yaw: 24, Gesture.Wave),
                    Person(Cast.Ingrid, -2, 0, yaw: 0),
                ];
            }
        );
        camera.Shoot(
            "QuietAfternoonCard",
            new Vector3(1.1f, 1.5f, -1.9f),
            new Vector3(3.4f, 1.25f, 0.6f),
            shop =>
                [
                    Person(Cast.Amara, 3.2f, -0.35f, yaw: -100, Gesture.Think),
                    Person(Cast.Noor, 2.35f, 0.3f, yaw: 180, Gesture.Explain),
                ]
        );
    }

    private static void PaintSurveyIcon()
    {
        const int Pixels = 288;
        var icon = TexturePainter.Paint(
            Pixels,
            Pixels,
            canvas =>
            {
                using var ground = TexturePainter.Brush(UiColors.Honey);
                using var pen = TexturePainter.Brush(UiColors.Plum, strokeWidth: 1);
                using var ticks = SKPath.ParseSvgPathData(
                    "M6.5 8l1 1 2-2 M12 8h5 M6.5 12l1 1 2-2 M12 12h5 M7.8 16h.1 M12 16h5"
                );
                // The shapes below lie in a 24-unit square. 288 / 24 makes a unit 12 pixels, so
                // the pen is 12 pixels wide and the circle of 11.8 keeps 2.4 pixels clear of the
                // edges.
                canvas.Scale(Pixels / 24f);
                canvas.DrawCircle(12, 12, 11.8f, ground);
                canvas.DrawPath(ticks, pen);
            }
        );
        File.WriteAllBytes(Path.Combine(Folder, "SurveyIcon.png"), icon.EncodePng());
    }
}
