/*
 * Turns a click on the floor into a walk by the NavAgentController. EachFrame lets a click through
 * only while the player may move and the first-person camera is live and not blending. WalkAlong
 * then casts a ray into the world and puts a temporary object at the hit as the walker's goal.
 * That object is destroyed when its walk is done or when the next one starts.
 */
using Core.Interaction;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Cameras;
using Engine.Inputs;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace Core.InputSystems;

/// <summary>Walks the player to the spot of floor that is clicked.</summary>
public sealed class ClickToWalkPlayerController : PlayerController
{
    [Stored]
    public VirtualCamera? fpsVirtualCamera;

    [Stored]
    public MouseButton mouseButtonToWalk;

    [Stored]
    public float maxClickDistance = 30;

    private SceneObject? target;

    /// <summary>The button that walks.</summary>
    public enum MouseButton
    {
        LeftClick,
        RightClick,
        MiddleClick,
    }

    private NavAgentController Walker => field ??= GetOrAdd<NavAgentController>();
    private VirtualCamera? Eyes => fpsVirtualCamera ??= GetInChildren<VirtualCamera>();

    private Engine.Inputs.MouseButton Button =>
        mouseButtonToWalk switch
        {
            MouseButton.RightClick => Engine.Inputs.MouseButton.Right,
            MouseButton.MiddleClick => Engine.Inputs.MouseButton.Middle,
            _ => Engine.Inputs.MouseButton.Left,
        };

    /// <summary>Whether a press there belongs to a screen, or to an object that takes it, and not to the floor behind.</summary>
    public static bool IsClaimed(Vector2 screenPoint) =>
        EventSystem.Raycast(screenPoint)?.Target is { } front
        && (
            front.Get<Graphic>() is not null
            || (
                front.GetInParents<PointerInteractable>()
                    is { IsEnabled: true, IsInteractable: true } interactable
                && interactable.InteractionRangeCheck()
            )
        );

    protected override void EachFrame()
    {
        // This return leaves a walk that is under way alone, whereas a blending or foreign camera
        // below stops it.
        if (!Player.Instance.CanMove || Camera.Main is not { } camera)
            return;
        if (camera.Get<CameraBrain>() is not { IsBlending: false } brain || brain.LiveCamera != Eyes)
            Walker.StopHard();
        else if (Input.WentDown(Button) && !IsClaimed(Input.MousePosition))
            WalkAlong(camera.ScreenPointToRay(Input.MousePosition));
    }

    private void WalkAlong(Ray ray)
    {
        // Barriers are in the mask so that one standing before the floor is hit first and ends the
        // click. Left out of it, they would let the ray through to the floor behind.
        if (
            !PhysicsWorld.Raycast(
                ray,
                out var hit,
                maxClickDistance,
                Layers.MaskOf(Layers.ClickableToWalkArea) | Layers.MaskOf(Layers.WalkClickBarrier)
            )
            || hit.SceneObject.Layer == Layers.WalkClickBarrier
        )
            return;
        target?.Destroy();
        target = SceneObject.Create("ClickToWalkTarget", new Transform { LocalPosition = hit.Point });
        // The callback is bound to the object created just now, not to the field, so the end of an
        // earlier walk cannot destroy the goal of a later one.
        Walker.WalkTo(target.Transform).Done(target.Destroy);
    }
}
