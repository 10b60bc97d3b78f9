/*
 * Drives the first-person player through a shop scene with simulated clicks, drags, touches and
 * keys, and checks where the body ends up, what the camera meets and when the feet sound. The host
 * loads the scene made by Build, and the constructor steps twice before a test begins. Body and
 * SpotOnScreen are worked out anew at each read, so they follow the player and the camera, and a
 * test that needs an earlier value stores it first. Two tests step FrameLoop directly, to choose
 * the length of a frame.
 */
using Core;
using Core.CameraSystems;
using Core.InputSystems;
using Core.PlayerSystem;
using Engine.Audio;
using Engine.Cameras;
using Engine.Inputs;
using Engine.Rendering;
using Engine.UI.Graphics;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Tests.Scenes.Rigs;

public sealed class PlayerRigTests : IDisposable
{
    private static readonly Vector3 Spot = new(1, 0, 0.6f);

    private readonly TestHost host = TestHost.WithFramework(new() { Scenes = [new("Shop", Build)] });

    public PlayerRigTests() => host.Step(2);

    private static Transform Body => Player.Instance.Transform;

    private static Vector2 SpotOnScreen => Target.OnScreen(Spot);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickOnTheFloorWalksThereButNotThroughAScreen()
    {
        // The image lies over the floor and must take the first click; once its screen is
        // destroyed, the same click reaches the floor.
        var screen = host.Add(Ui.Screen("Cover", ScreenOrder.Menu, Ui.Layer(new Image())));
        host.Step();
        host.Click(SpotOnScreen);
        Assert.False(Player.Instance.IsNavigating());

        screen.DestroyNow();
        host.Click(SpotOnScreen);
        host.Run(4);
        Assert.InRange(Vector3.Distance(Spot, Body.Position), 0, 0.1f);
        // The marker of the walk's goal must be gone once the player has arrived.
        Assert.Null(Stage.Find("ClickToWalkTarget"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void AKeyTakesOverFromAWalkAtAnyFrameRate(float framesPerSecond)
    {
        host.Click(SpotOnScreen);
        InputQueue.KeyDown(Key.S);
        // A single frame has to be enough, whether it lasts 1/30 or 1/240 of a second, so a
        // threshold on the distance moved per frame would fail the short one.
        FrameLoop.Step(1 / framesPerSecond);
        Assert.False(Player.Instance.IsNavigating());
    }

    [Fact]
    public void KeysWalkUpToTheCounterAndNoFurther()
    {
        // Starting at z = 0 with no rotation, W leads along positive z, straight at the counter.
        Body.Position = new Vector3(-1, 0, 0);
        Body.Rotation = Quaternion.Identity;
        host.Hold(3, Key.W);
        Assert.InRange(Body.Position.Z, Counter.Line - 1, Counter.Line - 0.3f);

        // D turns the body instead of stepping sideways: from a yaw of 0, half a second must give
        // 20 to 60 degrees.
        host.Hold(0.5f, Key.D);
        Assert.InRange(Body.Euler.Y, 20, 60);
    }

    [Theory]
    [InlineData(false, Key.S)]
    [InlineData(true, Key.S)]
    [InlineData(false, Key.DownArrow)]
    public void WallsAndTheDoorHoldThePlayerInWhateverTheKeys(bool walksFirst, Key back)
    {
        // This second shop is not added to the scene; it is built just to read where the door
        // place lies.
        var door = new CoffeeShop().Places.FreeRoam;
        Player.Instance.Teleport(door);
        host.Step(2);
        if (walksFirst)
        {
            // A click on the floor just inside the door, then straight back.
            host.Click(Target.OnScreen(door.Position + door.Forward * 1.2f));
            host.Run(1);
        }
        host.Hold(0.8f, back);
        Assert.InRange(Body.Position.Z, Building.Front, Building.Back);
        // Adding A turns the player while backing away, so the side walls are tried as well as the
        // front.
        host.Hold(3, back, Key.A);
        Assert.InRange(Body.Position.Z, Building.Front, Building.Back);
        Assert.InRange(Body.Position.X, Building.Left, Building.Right);
    }

    [Fact]
    public void NoClickOnTheFloorOrKeyAfterItPutsTheViewInsideFurniture()
    {
        List<string> clipped = [];
        // The grid starts 0.4 inside the walls and goes in steps of 0.6. The player is not put
        // back between spots, so each click starts from where the last walk and key press ended.
        for (var x = Building.Left + 0.4f; x < Building.Right; x += 0.6f)
        {
            for (var z = Building.Front + 0.4f; z < Building.Back; z += 0.6f)
            {
                var spot = new Vector3(x, 0, z);
                // A spot almost under the player gives no dependable direction to look in, as the
                // flat difference comes close to zero.
                if (Vector3.Distance(spot.Flat, Body.Position.Flat) < 0.5f)
                    continue;
                Body.Rotation = Quaternion.Looking((spot - Body.Position).Flat);
                host.Step();
                // A spot whose screen position has a negative X cannot be clicked and is passed
                // over.
                if (Target.OnScreen(spot) is not { X: >= 0 } onScreen)
                    continue;
                host.Click(onScreen);
                host.Run(4);
                Check($"a click on ({x}, {z})");
                host.Hold(0.4f, Key.W);
                Check($"W after a click on ({x}, {z})");
            }
        }

        // Into the doorway, at the frame rate of a slow machine, where a frame's step is long.
        var door = new CoffeeShop().Places.FreeRoam;
        foreach (var yaw in new[] { 140f, 160f, 180f, 200f, 220f })
        {
            Player.Instance.Teleport(door);
            Body.Rotation = Quaternion.FromEuler(0, yaw, 0);
            host.Step();
            InputQueue.KeyDown(Key.W);
            for (var frame = 0; frame < 30; frame++)
            {
                // Checked after each frame, since the view might be inside something for one frame
                // and out again by the end. Thirty frames of 1/8 second make 3.75 seconds of
                // walking.
                FrameLoop.Step(1 / 8f);
                Check($"W towards the door at {yaw} degrees, frame {frame}");
            }
            InputQueue.KeyUp(Key.W);
            host.Step();
        }
        Assert.Empty(clipped);

        // Looks for solid colliders around the camera, closer than the far corners of its near
        // plane, and notes the first one met. Failures are gathered in a list, so that one run
        // reports them together.
        void Check(string after)
        {
            var camera = Camera.Main!;
            var slope = MathF.Tan(camera.fieldOfView * Scalar.DegreesToRadians / 2);
            // This is the distance from the eye to a corner of the near plane, which lies at slope
            // * aspect across, slope up and 1 ahead, times the near distance. With a 90 degree
            // field of view and an aspect of 1, the slope is 1 and the reach is the near distance
            // times the square root of 3.
            var reach =
                camera.nearPlane * MathF.Sqrt(1 + slope * slope * (camera.Aspect * camera.Aspect + 1));
            var eye = camera.Transform.Position;
            for (var i = 0; i < 96; i++)
            {
                // Spreads 96 directions evenly over the sphere as a spiral. The sine of the pitch
                // falls in equal steps from about 0.99 at i = 0 to about -0.99 at i = 95, while
                // 2.4 radians of yaw per step keep neighbours from lining up.
                var (yaw, pitch) = (i * 2.4f, MathF.Asin(1 - 2 * (i + 0.5f) / 96));
                var direction = new Vector3(
                    MathF.Cos(pitch) * MathF.Sin(yaw),
                    MathF.Sin(pitch),
                    MathF.Cos(pitch) * MathF.Cos(yaw)
                );
                if (
                    Engine.Physics.PhysicsWorld.Raycast(eye, direction, out var hit, reach)
                    && !hit.Collider.isTrigger
                )
                {
                    clipped.Add($"{after}: the view at {eye} meets {hit.SceneObject.Name}");
                    return;
                }
            }
        }
    }

    [Fact]
    public void DraggingTheFloorTurnsInsteadOfWalking()
    {
        var (start, pointer) = (Body.Position, SpotOnScreen + new Vector2(300, 0));
        host.Drag(SpotOnScreen, pointer);
        host.Run(1);

        Assert.InRange(Vector3.Distance(start, Body.Position), 0, 0.1f);
        // The floor spot is projected again after the turn and should have followed the pointer,
        // 300 pixels to the right, to within 40.
        Assert.Equal(pointer.X, SpotOnScreen.X, 40f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingMovesAPlayerWhoIsHeldOrOutOfView(bool isOutOfView)
    {
        // The floor point is stored before the view changes, because SpotOnScreen would give
        // another pixel under the menu camera.
        var (start, floor) = ((Body.Position, Body.Rotation), SpotOnScreen);
        if (isOutOfView)
            VirtualCameraContext.Create("Menu", 300, VirtualCameraManager.GetCamera("MenuVcam")).PushSelf();
        else
            Player.Instance.SetMovementAllowed(false);

        host.Drag(floor, floor + new Vector2(300, 0));
        host.Hold(1, Key.W, Key.A);

        Assert.Equal(start, (Body.Position, Body.Rotation));
    }

    [Theory]
    [InlineData(60, 10, false)]
    [InlineData(10, 60, true)]
    public void ASwipeTurnsOrWalksButNotBoth(float right, float up, bool walks)
    {
        var (position, rotation) = (Body.Position, Body.Rotation);
        host.Touch(TouchPhase.Began, Vector2.Zero);
        host.Touch(TouchPhase.Moved, new Vector2(right, up));

        // The larger part of the swipe decides: 60 across and 10 up must change just the rotation,
        // 10 across and 60 up just the position.
        Assert.Equal((walks, !walks), (Body.Position != position, Body.Rotation != rotation));
    }

    [Fact]
    public void TheLockedMouseLooksUpAsFarAsTheLimit()
    {
        var controller = Body.Require<FirstPersonPlayerController>();
        controller.mouseLookBehaviour = FirstPersonPlayerController.MouseLookBehaviour.YawAndPitch;
        MouseCursor.Lock();

        // Sixty moves of 10 add up to far more than the limit allows, so the pitch ends at the
        // clamp.
        for (var frame = 0; frame < 60; frame++)
        {
            InputQueue.MouseMove(Vector2.Zero, new Vector2(0, 10));
            host.Step();
        }

        // Looking up is a negative pitch. DeltaAngle brings an angle such as 318 degrees back to
        // -42 before it is compared.
        Assert.InRange(Scalar.DeltaAngle(0, controller.PitchBody.LocalEuler.X), -45, -40);
    }

    [Fact]
    public void FeetSoundInTurnAndFallSilent()
    {
        var feet = Body.GetAllInChildren<AudioSource>();
        host.Run(0.5f);

        InputQueue.KeyDown(Key.W);
        // Each foot must be heard while the other is silent, first one and then the other, so two
        // feet sounding together throughout would time out.
        host.RunUntil(() => feet[0].IsPlaying && !feet[1].IsPlaying, seconds: 1);
        host.RunUntil(() => feet[1].IsPlaying && !feet[0].IsPlaying, seconds: 1);
        InputQueue.KeyUp(Key.W);
        host.Run(0.5f);

        Assert.DoesNotContain(feet, foot => foot.IsPlaying);
    }

    private static void Build(Scene scene)
    {
        var shop = new CoffeeShop();
        scene.Add(shop.Root, CameraRig.Build(), PlayerRig.Build(shop.Places.OnTheFloor));
    }
}
