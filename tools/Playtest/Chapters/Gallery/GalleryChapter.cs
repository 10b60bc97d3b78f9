using Engine.Imaging;
using Engine.Inputs;
using Engine.UI;
using Rig;

namespace Playtest.Chapters.Gallery;

/// <summary>Every control, image mode, mask and text feature of the UI toolkit, on one screen.</summary>
internal static class GalleryChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(new GamePackage { Scenes = [Scene] });
        host.Run(0.2f);
        tour.CaptureAtEverySize("at-rest");

        host.Click("Oat milk");
        host.Click("Large");
        host.Fill("Password", "espresso");
        host.Fill("Name", "Zoë Ångström-Dvořák");
        host.Press(Key.LeftControl, Key.LeftShift, Key.LeftArrow);
        host.Wheel("Orders", -1);
        host.Hover("Serve");
        host.Run(1);
        tour.Capture("typed-scrolled-hovered");

        host.Click("Flat white");
        host.WaitToSee("Espresso", seconds: 1);
        host.Press(Key.DownArrow);
        host.Run(0.2f);
        tour.Capture("dropdown-open");

        host.Press(Key.Return);
        host.MouseDown("Serve");
        host.WaitToSee("Cortado");
        host.Run(0.2f);
        tour.Capture("pressed");
    }

    public static SceneDefinition Scene { get; } = new("Gallery", Build);

    private static void Build(Scene scene)
    {
        EventSystem.Create();
        var kit = new GalleryKit();
        scene.Add(
            GalleryKit.Node(
                "Gallery",
                new Canvas(),
                new CanvasScaler(),
                new Image { Color = GalleryKit.Plum },
                new HorizontalGroup
                {
                    Padding = new Insets(24),
                    Spacing = 24,
                    ChildAlignment = Anchor.MiddleCenter,
                },
                ControlsCard.Build(kit),
                PicturesCard.Build(kit),
                TextCard.Build(kit)
            )
        );
    }
}
