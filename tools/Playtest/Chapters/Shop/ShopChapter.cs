/*
 * Builds the coffee shop directly, without the game's menus, and photographs it from a virtual
 * camera moved from place to place. The empty shop comes first; MakeBusy then adds guests and
 * chores for the remaining views, which build on each other's changes and are not undone.
 */
using Engine.Cameras;
using Game.Art.People;
using Game.Art.Props;
using Game.Scenes.Shop;
using Rig;

namespace Playtest.Chapters.Shop;

/// <summary>The coffee shop from the places where it is played, with guests and chores put in by hand.</summary>
internal static class ShopChapter
{
    public static void Play(Tour tour)
    {
        TestHost host = tour.Open();
        var shop = new CoffeeShop();
        host.Add(shop.Root);
        // A cut puts the view in place at once; with a blend, a picture could catch the camera
        // still travelling between two places.
        shop.Cameras.Main.Require<CameraBrain>().defaultBlend = CameraBlend.Cut;
        host.Run(2);
        tour.Capture("menu");

        var eye = host.Add(new VirtualCamera { fieldOfView = Places.EyeFieldOfView });
        Show("door", shop.Places.FreeRoam);
        Look("counter", new Vector3(0.2f, 0, -0.2f), yaw: 0);
        Look("table", new Vector3(-2.2f, 0, -3), yaw: -40);
        Look("machine", new Vector3(0.1f, 0, 2.5f), yaw: -45);
        Look("left", Vector3.Zero, yaw: -80);
        Look("right", new Vector3(0.5f, 0, 0), yaw: 80);
        Look("front", new Vector3(1.6f, 0, 0.6f), yaw: 170);
        Look("shelves", new Vector3(4.3f, 0, -2.6f), yaw: -50);
        Look("pavement", new Vector3(3.6f, 0, -6), yaw: -45);

        // From here on the shop stays busy, so views of the empty shop belong above this line.
        MakeBusy(shop, host);
        Show("till", shop.Places.AtTheTill);
        Show("cups", shop.Places.AtTheCups);
        foreach (Pin pin in shop.Chores.Pins)
            pin.Root.IsActive = true;
        Show("pins", shop.Places.OnTheFloor);
        // Clears the pins away again before the close view, whose longer focal length and narrower
        // field of view also stay set from here on.
        shop.Chores.PinGroup.IsActive = false;
        shop.Cameras.Volume.focalLength = 50;
        eye.fieldOfView = 40;
        host.Run(0.4f);
        Look("dialog-blur", new Vector3(0.3f, 0, 2.2f), yaw: 176);

        void Show(string name, Transform place) => Look(name, place.Position, place.Euler.Y);

        // Only X and Z of the position count: the height is always Places.EyeHeight, which is why
        // the callers leave Y at zero.
        void Look(string name, Vector3 from, float yaw)
        {
            eye.SceneObject.At(from.X, Places.EyeHeight, from.Z, yaw, Places.EyePitch);
            tour.Capture(name);
        }
    }

    private static void MakeBusy(CoffeeShop shop, TestHost host)
    {
        // Picks a different customer for each node, from Customers[0] at the queue to Customers[3]
        // at the last one, so the cast needs at least four.
        int guests = 0;
        foreach (
            string alias in (string[])
                [NodeAliases.Queue, NodeAliases.PickUp, NodeAliases.Waiting, NodeAliases.Teleport]
        )
        {
            // A missing node stops the chapter here with its name, rather than leaving a guest out
            // of the pictures.
            Transform node =
                shop.Places.Nodes.Transform.Find(alias)
                ?? throw host.Failure($"The shop has no node '{alias}'.");
            host.Add(
                Figure.Build(Cast.Customers[guests++]).At(node.Position.X, 0, node.Position.Z, node.Euler.Y)
            );
        }
        BusyShop.ShowChores(shop);
        host.Run(1);
    }
}
