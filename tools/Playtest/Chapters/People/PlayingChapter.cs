/*
 * Tests the player's controls in a shop scene with a single guest. Clicks are counted by a
 * listener on the guest, and Expect stops the run when a click, the cursor or the player's
 * position is not as it should be. The order matters: the guest is clicked from too far away, the
 * player walks over, and the same kind of click must then work. The dialogue camera, a drag and a
 * long walk against the wall follow.
 */
using Core.Characters;
using Core.InputSystems;
using Core.Interaction;
using Core.PlayerSystem;
using Core.Tweening;
using Engine.Cameras;
using Engine.Inputs;
using Engine.Physics;
using Game;
using Game.Art.People;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Rig;

namespace Playtest.Chapters.People;

/// <summary>The player in the shop: walks by click and keys, drags the view round, points at a guest and meets a wall.</summary>
internal static class PlayingChapter
{
    /// <summary>
    /// The guest's interaction range; the player has to start farther away than this for the first
    /// check to hold.
    /// </summary>
    private const float Reach = 2;

    public static void Play(Tour tour)
    {
        var host = tour.Open(GameStartUp.WithFramework(new() { Scenes = [new("Shop", Build)] }));
        var player = Player.Instance;
        var guest = Stage.FindAll<PointerInteractable>()[0];
        var clicks = 0;
        guest.OnPointerClick.AddListener(_ => clicks++);
        host.Step(2);

        host.Click(guest.Transform.Position + Vector3.Up * 1.5f);
        Expect(clicks == 0 && SystemPointer.Image is null, "A guest out of range answered.");
        tour.Capture("out-of-range");

        // Aims at the floor, 0.5 from the guest's centre and so 0.2 outside the collider's radius
        // of 0.3. The click therefore means "walk there" and not "talk to the guest".
        host.Click(guest.Transform.Position + new Vector3(-0.3f, 0, -0.4f));
        host.Run(0.25f);
        tour.Capture("walking");
        host.RunUntil(() => !player.IsNavigating());
        host.Hold(0.25f, Key.S);
        host.Click(guest.Transform.Position + Vector3.Up * 1.3f);
        // Exactly one click proves two things: this one arrived, and the walking click did not
        // count as one on the guest.
        Expect(
            clicks == 1 && SystemPointer.Image == Cursors.Default.Interact?.Texture,
            "A guest in range did not answer."
        );
        host.Run(0.2f);
        tour.Capture("hovering");

        // Takes the pointer off the guest, so that the hover effect does not show in the close-up.
        host.Hover(Vector2.One);
        DialogueCameraManager.StartCamera(guest.Require<Character>());
        host.Run(0.5f);
        tour.Capture("blending");
        host.Run(1);
        tour.Capture("close-up");
        DialogueCameraManager.StopCamera();
        // Gives the camera one frame to begin its way back. Without it the wait below could find
        // no blend yet and end at once.
        host.Step();
        host.RunUntil(() => !CameraBrain.All[0].IsBlending);

        host.Drag(new Vector2(1200, 650), new Vector2(100, 650));
        tour.Capture("dragged-round");
        host.Hold(6, Key.W);
        // Measured from the origin: six seconds of walking must leave the player within 8 units of
        // it.
        Expect(player.Transform.Position.Length() < 8, "The player left the shop.");
        tour.Capture("stopped");

        void Expect(bool holds, string otherwise)
        {
            if (!holds)
                throw host.Failure(otherwise);
        }
    }

    private static void Build(Scene scene)
    {
        var shop = new CoffeeShop();
        scene.Add(
            shop.Root,
            CameraRig.Build(),
            SoundRig.Build(),
            PlayerRig.Build(shop.Places.OnTheFloor),
            Guest()
        );
    }

    private static SceneObject Guest()
    {
        var interactable = new PointerInteractable { interactionRange = Reach };
        var blink = new StandardShaderBlink
        {
            duration = 0.5f,
            colorTween = StandardShaderBlink.MaterialColorOverride.None,
            emissionTween = StandardShaderBlink.TweenEnabledState.Enabled,
            targetEmissionColor = new Color(0.15f, 0.11f, 0.03f),
        };
        interactable.OnPointerEnter.AddListener(_ => blink.StartBlinking());
        interactable.OnPointerExit.AddListener(_ => blink.StopBlinking());

        // The collider is 1.8 high with its centre at 0.9, so it reaches from the floor to the top
        // of the head and covers the clicks at 1.5 and 1.3.
        var guest = Figure
            .Build(Cast.Priya)
            .With(
                new CapsuleCollider
                {
                    isTrigger = true,
                    radius = 0.3f,
                    height = 1.8f,
                    center = Vector3.Up * 0.9f,
                },
                interactable,
                blink,
                new HoverCursor { cursorAsset = Cursors.Default.Interact }
            );
        // Added afterwards because the character needs the head anchor, which can be looked up
        // only once the figure is built.
        guest.Add(new Character { head = guest.Transform.Find(Figure.HeadAnchor) });
        (guest.Transform.Position, guest.Transform.Euler) = (new Vector3(1.6f, 0, 1), Vector3.Up * 205);
        return guest;
    }
}
