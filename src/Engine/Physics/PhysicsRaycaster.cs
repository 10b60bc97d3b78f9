using Engine.Rendering;
using Engine.UI.Events;

namespace Engine.Physics;

/// <summary>On a camera's object, lets the pointer reach the colliders that the camera sees.</summary>
public sealed class PhysicsRaycaster : Raycaster
{
    /// <summary>Bit n admits the objects of layer n.</summary>
    [Stored]
    public int layerMask = PhysicsWorld.AllLayers;

    private Camera Camera => field ??= Require<Camera>();

    public override void Cast(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (
            PhysicsWorld.Raycast(
                Camera.ScreenPointToRay(screenPoint),
                out var hit,
                Camera.farPlane,
                layerMask
            )
        )
        {
            hits.Add(
                new PointerHit(hit.SceneObject)
                {
                    Distance = hit.Distance,
                    WorldPosition = hit.Point,
                    WorldNormal = hit.Normal,
                }
            );
        }
    }
}
