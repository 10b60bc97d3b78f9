/*
 * Puts box colliders into a test scene through a TestHost, setting position and yaw after adding.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Furniture for the tests that need something in the way.</summary>
internal static class Solids
{
    public static BoxCollider Box(this TestHost host, Vector3 position, Vector3 size, float yaw = 0)
    {
        var box = host.Add(new BoxCollider { size = size });
        box.Transform.Position = position;
        box.Transform.Euler = new Vector3(0, yaw, 0);
        return box;
    }

    /// <summary>
    /// Centred 0.1 below zero with a height of 0.2, so its top lies at y = 0.
    /// </summary>
    public static BoxCollider Floor(this TestHost host) => host.Box(new(0, -0.1f, 0), new(16, 0.2f, 16));
}
