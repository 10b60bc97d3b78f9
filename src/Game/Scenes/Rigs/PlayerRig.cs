/*
 * Assembles the player as one object with the eyes and two feet as children. The eyes' camera is
 * shared by the controller for keys and the one for clicks, while KeepsWidth adjusts its view. The
 * movement components sit together on the player itself, where DragToTurn requires both the
 * first-person controller and the NavAgentController.
 */
using Core.Audio;
using Core.InputSystems;
using Core.MissionSystem;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Audio;
using Engine.Cameras;
using Engine.Navigation;
using Engine.Physics;
using Game.Art.Audio;
using Game.Scenes.Shop;

namespace Game.Scenes.Rigs;

/// <summary>The player: walks by keys or by a click on the floor, and looks round by keys or by dragging.</summary>
internal static class PlayerRig
{
    /// <summary>
    /// Shared by the body, the navigation agent and the indoor margin, so that all three agree on
    /// how close to a wall the player can come.
    /// </summary>
    private const float Radius = 0.26f;

    /// <summary>Ends below the eyes, so that the pointer's ray never meets the player's own body.</summary>
    private const float BodyHeight = 1.3f;

    public static SceneObject Build(Transform place)
    {
        // Add returns the camera, not the object, hence the later eyes.SceneObject. The pitch is
        // set on the eyes only, so the body stays upright.
        var eyes = new SceneObject(
            "Eyes",
            new Transform
            {
                LocalPosition = Vector3.Up * Places.EyeHeight,
                LocalEuler = Vector3.Right * Places.EyePitch,
            }
        ).Add(new VirtualCamera { fieldOfView = Places.EyeFieldOfView });
        // KeepsWidth overwrites the camera's angle in each frame from its own copy, so both need
        // the same value. At 4:3 it widens the tangent of the half angle by a third.
        eyes.SceneObject.Add(new KeepsWidth { fieldOfView = Places.EyeFieldOfView });
        var (left, right) = (Foot("Left foot"), Foot("Right foot"));

        // The place's pose is copied into the local one, so the two agree only while the player
        // has no moved or turned parent. The capsule's centre is at half its height, which puts
        // its foot at the player's origin.
        return new SceneObject(
            nameof(Player),
            new Transform { LocalPosition = place.Position, LocalRotation = place.Rotation }
        )
        {
            // Player-only trigger volumes look for this tag on the collider's object.
            Tag = "Player",
        }.With(
            eyes.SceneObject,
            left.SceneObject,
            right.SceneObject,
            WalkMarker.Build(),
            new Player(),
            new MissionAgent(),
            new CapsuleMover
            {
                radius = Radius,
                height = BodyHeight,
                center = Vector3.Up * BodyHeight / 2,
            },
            new NavigationAgent
            {
                speed = 2.4f,
                angularSpeed = 130,
                radius = Radius,
                turnsBody = true,
                avoidsOthers = false,
            },
            new NavAgentController(),
            new FirstPersonPlayerController
            {
                fpsVirtualCamera = eyes,
                walkingSpeed = 3.1f,
                rotationSpeed = 115,
            },
            new ClickToWalkPlayerController { fpsVirtualCamera = eyes },
            new DragToTurn(),
            new FootstepAudio
            {
                normalStepSize = 1.1f,
                audioPitchMin = 0.9f,
                audioPitchMax = 1.1f,
                footStepsSounds = [Sounds.Clip($"{Sounds.StepStem}1"), Sounds.Clip($"{Sounds.StepStem}2")],
                audioSourceLeftFoot = left,
                audioSourceRightFoot = right,
            },
            new StaysIndoors { margin = Radius }
        );
    }

    private static AudioSource Foot(string name) => new SceneObject(name).Add(new AudioSource());
}
