using Game.Scenes.Shop;

namespace Game.Scenes.Rigs;

/// <summary>
/// Keeps the player inside the shop's walls, whatever moved them: the walls stop a walk by their colliders, but the
/// open doorway does not, and no part of the game has the player outside.
/// </summary>
public sealed class StaysIndoors : Component
{
    /// <summary>How far from the inner face of a wall the middle of the body stays.</summary>
    [Stored]
    public float margin;

    // Late, after the keys and a walk have moved the body this frame, and before the camera follows it.
    protected override void EachLateFrame()
    {
        var at = Transform.Position;
        var held = new Vector3(
            Math.Clamp(at.X, Building.Left + margin, Building.Right - margin),
            at.Y,
            Math.Clamp(at.Z, Building.Front + margin, Building.Back - margin)
        );
        if (held != at)
            Transform.Position = held;
    }
}
