/*
 * Run opens one hidden window and passes a single Photographer first through Scenarios, then
 * through Categories. Each Shoot call there holds the whole recipe of one JPEG: its file name, the
 * camera's position and target, and a callback that may change the shop before it returns the
 * people. Both groups write to the same folder, so a name used twice would overwrite the earlier
 * picture. The constants place people relative to the till, the machine and the sink, while the
 * camera positions are plain numbers that must be adjusted by hand if the shop's layout moves.
 */
using System.IO;
using Engine.Desktop.Rendering;
using Engine.Desktop.Windowing;
using Game.Art.People;
using Game.Art.People.Motion;
using Game.Scenes.Shop;
using static Game.Art.Palette;
using static Game.Scenes.Shop.Building;
using static MediaMaker.Cards.Photographer;

namespace MediaMaker.Cards;

/// <summary>Photographs a moment of each step scenario in the shop for its tile, and one for each category.</summary>
internal static class TilesCommand
{
    private const string Folder = "course/Tiles";
    private const int Width = 720;
    private const int Height = 450;

    /// <summary>Where a guest stands at the till, and where the barista stands behind it.</summary>
    private const float GuestZ = 0.85f;
    /// <summary>
    /// Measured from the back wall, so the staff move with it. Only BarCategory and CleanCategory
    /// also aim the camera at Back; the other shots would keep their old aim.
    /// </summary>
    private const float BaristaZ = Back - 0.85f;

    /// <summary>Faces the guests; zero faces the back wall.</summary>
    private const float TowardsGuests = 180;

    /// <summary>
    /// Staff are placed by offsets from these two, for example MachineX + 0.2 = -0.8 for the bitter
    /// shot.
    /// </summary>
    private const float MachineX = -1;
    private const float SinkX = -2.95f;

    /// <summary>A colleague for the pictures; the shop's own staff wear the same apron.</summary>
    private static readonly Persona Colleague = Cast.Noor with
    {
        Archetype = "Colleague",
        Name = "Colleague",
        IsFemale = false,
        Height = 1.8f,
        Jaw = 0.55f,
        Skin = Color.FromRgb(0x8D5A3B),
        Hair = Color.FromRgb(0x1E1A1C),
        HairStyle = HairStyle.Short,
        Top = Plum,
    };

    public static void Run()
    {
        // Shoot writes straight into this folder and doesn't create it, so this has to come before
        // the first picture.
        Directory.CreateDirectory(Folder);
        using var window = GameWindow.OpenHidden(nameof(MediaMaker), Width, Height);
        using var renderer = new FrameRenderer(window.Device);
        var camera = new Photographer(renderer, Folder, Width, Height);
        Scenarios(camera);
        Categories(camera);
    }

    private static void Scenarios(Photographer camera)
    {
        camera.Shoot(
            "MilkAllergyTile",
            new(0.35f, 1.6f, 3),
            new(0, 1.35f, 0.4f),
            _ => [Person(Cast.Ingrid, 0.05f, GuestZ, yaw: -6, Gesture.Explain)]
        );
        camera.Shoot(
            "HardOfHearingTile",
            new(1.3f, 1.55f, 2.7f),
            new(0, 1.4f, 0.7f),
            _ => [Person(Cast.Walter, 0, GuestZ, yaw: 20, Gesture.Think)]
        );
        camera.Shoot(
            "TakenDrinkTile",
            new(-1.9f, 1.5f, 3.1f),
            new(-2.7f, 1.25f, 0.8f),
            shop =>
            {
                // All the cups are switched on and stay where the shop put them.
                shop.Counter.Cups.ForEach(cup => cup.SceneObject.IsActive = true);
                return [Person(Cast.Mei, Counter.PickUpX, GuestZ, yaw: 24, Gesture.Shrug)];
            }
        );
        camera.Shoot(
            "SmallChildTile",
            new(-2.2f, 1.5f, 3.2f),
            new(-2.9f, 1.2f, 0.9f),
            shop =>
            {
                // Only the first cup is switched on here, and it is moved to the hand-off point;
                // the rest stay as the shop built them.
                shop.Counter.Cups[0].SceneObject.IsActive = true;
                shop.Counter.Cups[0].Transform.Position = shop.Counter.HandOffPoint.Position;
                return [Person(Cast.Amara, Counter.PickUpX, GuestZ, yaw: 14, Gesture.Point)];
            }
        );
        // A yaw of 180 - 30 = 150 turns the barista partly aside instead of squarely to the
        // guests' side, where this camera stands.
        camera.Shoot(
            "BitterShotTile",
            new(-0.1f, 1.55f, 0.5f),
            new(-1, 1.25f, 3.6f),
            _ => [Person(Colleague, MachineX + 0.2f, BaristaZ, yaw: TowardsGuests - 30, Gesture.Explain)]
        );
        camera.Shoot(
            "MilkPoursTile",
            new(0.5f, 1.5f, 0.8f),
            new(-0.35f, 1.3f, 3.4f),
            _ => [Person(Cast.Noor, -0.3f, BaristaZ, yaw: TowardsGuests + 15, Gesture.Explain)]
        );
        camera.Shoot(
            "FirstHourTile",
            new(0.5f, 1.6f, -0.6f),
            new(0, 1.4f, 2.8f),
            _ => [Person(Cast.Noor, 0.1f, BaristaZ, yaw: TowardsGuests, Gesture.Wave)]
        );
        // The two stand at x = -0.55 and x = -1.35, on either side of the machine's -1, with
        // mirrored yaws. Colleague is a copy of Noor with some traits replaced, and those are what
        // tell the pair apart here and in TeamCategory; traits not listed in the copy stay Noor's.
        camera.Shoot(
            "NewColleagueTile",
            new(-1.8f, 1.5f, 0.6f),
            new(-1, 1.3f, 3.4f),
            _ =>
                [
                    Person(Cast.Noor, MachineX + 0.45f, BaristaZ, yaw: -110, Gesture.Explain),
                    Person(Colleague, MachineX - 0.35f, BaristaZ + 0.1f, yaw: 110, Gesture.Nod),
                ]
        );
        // The camera aims at the sink's own x of -2.95 while the person stands 0.75 to the side,
        // at -2.2, which keeps the sink in the middle of the view.
        camera.Shoot(
            "HandsClothsTile",
            new(-1.9f, 1.6f, 1),
            new(-2.95f, 1.15f, 3.6f),
            _ => [Person(Colleague, SinkX + 0.75f, BaristaZ, yaw: TowardsGuests + 40, Gesture.Shrug)]
        );
        // An empty cast is allowed: Shoot's loop over the people does nothing, and the shop is
        // photographed alone.
        camera.Shoot("CleaningDownTile", new(-0.4f, 1.5f, 2.1f), new(-1, 1.2f, 3.7f), _ => []);
    }

    private static void Categories(Photographer camera)
    {
        // Camera and target share x = -0.6, so the view runs straight along the shop. The guests
        // stand at three depths, 0.85, 0.1 and -0.6, to make a group rather than a line.
        camera.Shoot(
            "GuestsCategory",
            new(-0.6f, 1.7f, 3.2f),
            new(-0.6f, 1.2f, 0),
            _ =>
                [
                    Person(Cast.Walter, 0, GuestZ, yaw: -4, Gesture.Wave),
                    Person(Cast.Ingrid, -0.9f, 0.1f, yaw: 12),
                    Person(Cast.Amara, -2.9f, GuestZ, yaw: 20, Gesture.Nod),
                    Person(Cast.Mei, -1.9f, -0.6f, yaw: 10, Gesture.Think),
                ]
        );
        camera.Shoot(
            "TillCategory",
            new(0.9f, 1.9f, 2.9f),
            new(0, 1.1f, 0.9f),
            _ => [Person(Cast.Priya, 0.1f, GuestZ, yaw: -12, Gesture.Wave)]
        );
        camera.Shoot(
            "HandOffCategory",
            new(-1.5f, 1.75f, 3.1f),
            new(-2.7f, 1.2f, 1.1f),
            shop =>
            {
                // The cups have to be switched on again, because the shop staged for
                // TakenDrinkTile is not the one used here.
                shop.Counter.Cups.ForEach(cup => cup.SceneObject.IsActive = true);
                return [Person(Cast.Finn, Counter.PickUpX, GuestZ, yaw: 30, Gesture.Cheer)];
            }
        );
        camera.Shoot(
            "BarCategory",
            new(-0.2f, 1.6f, 0.3f),
            new(-1.2f, 1.3f, Back),
            _ => [Person(Cast.Noor, MachineX, BaristaZ, yaw: TowardsGuests, Gesture.Nod)]
        );
        // The yaws come to 160 and 200, the same 20 degrees to either side of facing the guests,
        // and the colleague stands 0.1 nearer the back wall.
        camera.Shoot(
            "TeamCategory",
            new(1.1f, 1.6f, -0.2f),
            new(-0.4f, 1.4f, 3),
            _ =>
                [
                    Person(Cast.Noor, 0.2f, BaristaZ, yaw: TowardsGuests - 20, Gesture.Wave),
                    Person(Colleague, -0.9f, BaristaZ + 0.1f, yaw: TowardsGuests + 20, Gesture.Cheer),
                ]
        );
        // Aims at the sink's x and the back wall, again with nobody in the picture.
        camera.Shoot("CleanCategory", new(-2.1f, 1.6f, 1.6f), new(-2.95f, 1.05f, Back), _ => []);
    }
}
