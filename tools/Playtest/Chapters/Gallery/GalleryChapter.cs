/*
 * Drives the kit page through its control states with mouse and keyboard, then lays two more
 * screens over it for shapes, pictures and text. The steps build on each other: focus, the open
 * dropdown and the held mouse button carry over from one capture to the next.
 */
using Engine.Inputs;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Rig;

namespace Playtest.Chapters.Gallery;

/// <summary>The screen kit with every control in every state, the shapes, and the toolkit's image and text features.</summary>
internal static class GalleryChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(new GamePackage { Scenes = [KitPage.Scene] });
        host.Run(0.2f);
        tour.CaptureAtEverySize("at-rest");

        host.Click("Oat milk");
        host.Click("Subtitles");
        host.Click("Table 2");
        host.Fill("Password", "espresso");
        // Name is filled last because the key press below goes to the focused field, where it
        // selects the last word.
        host.Fill("Name", "Zoë Ångström-Dvořák");
        host.Press(Key.LeftControl, Key.LeftShift, Key.LeftArrow);
        host.Wheel("Order list", -1);
        host.Hover("Later");
        host.Run(1);
        tour.Capture("typed-scrolled-hovered");

        host.Click("Flat white");
        host.Press(Key.DownArrow);
        host.Run(0.2f);
        tour.Capture("dropdown-open");

        host.Press(Key.Return);
        host.Press(Key.Tab);
        // The button stays down for the capture and is released afterwards.
        host.MouseDown("Later");
        host.Run(0.2f);
        tour.Capture("pressed");

        host.MouseUp();
        host.Click("Serve");
        // Serve opens the dialog; one step lets that take effect before Tab moves the focus.
        host.Step();
        host.Press(Key.Tab);
        host.Run(0.2f);
        tour.Capture("modal-focused");

        var kit = new GalleryKit();
        host.Add(ShapesPage.Build(kit.Landscape));
        host.Run(0.2f);
        tour.CaptureAtEverySize("shapes-and-icons");

        host.Add(
            Ui.Screen(
                "Toolkit",
                ScreenOrder.Alert,
                Ui.Backdrop(UiColors.Plum, Ui.Row(PicturesCard.Build(kit), TextCard.Build(kit)))
            )
        );
        host.Run(0.2f);
        tour.CaptureAtEverySize("pictures-and-text");
    }
}
