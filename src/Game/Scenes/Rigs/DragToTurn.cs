using Core.InputSystems;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Inputs;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.Rigs;

/// <summary>Turns the player while the room is dragged sideways, without which a mouse alone could not leave a corner.</summary>
internal sealed class DragToTurn : Component
{
    /// <summary>Of the screen's height. Less is the slip of a click.</summary>
    private const float Slack = 0.02f;

    private float? grabbedAt;
    private bool isTurning;

    private FirstPersonPlayerController Controller => field ??= Require<FirstPersonPlayerController>();

    protected override void EachFrame()
    {
        var pointer = Input.MousePosition;
        if (Input.WentDown(MouseButton.Left) || Input.WentDown(MouseButton.Right))
            (grabbedAt, isTurning) = (
                ClickToWalkPlayerController.IsClaimed(pointer) ? null : pointer.X,
                false
            );

        var isHeld = Input.IsHeld(MouseButton.Left) || Input.IsHeld(MouseButton.Right);
        if (!isHeld || !Player.Instance.CanMove || !Controller.CanControl())
            grabbedAt = null;
        if (grabbedAt is not { } from || Camera.Main is not { } camera)
            return;
        if (!isTurning && MathF.Abs(pointer.X - from) < Slack * Display.Size.Y)
            return;

        // The press may have set off a walk.
        if (!isTurning)
            Require<NavAgentController>().StopHard();
        Transform.Rotate(Vector3.Up * (Bearing(camera, from) - Bearing(camera, pointer.X)));
        (grabbedAt, isTurning) = (pointer.X, true);
    }

    /// <summary>The degrees to the right of the view's middle, by which the grabbed spot stays under the pointer.</summary>
    private static float Bearing(Camera camera, float screenX)
    {
        var halfWidth = MathF.Tan(camera.fieldOfView * Scalar.DegreesToRadians / 2) * camera.Aspect;
        return MathF.Atan((2 * screenX / Display.Size.X - 1) * halfWidth) * Scalar.RadiansToDegrees;
    }
}
