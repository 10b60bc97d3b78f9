using System.Runtime.CompilerServices;

namespace Engine.Rendering.Lighting;

/// <summary>The linear light that falls on a moving thing from +x, -x, +y, -y, +z and -z.</summary>
[InlineArray(Faces)]
public struct LightCube
{
    public const int Faces = 6;

    private Vector4 face;

    internal static Vector3 DirectionOf(int face)
    {
        Vector3 direction = default;
        direction[face / 2] = face % 2 == 0 ? 1 : -1;
        return direction;
    }
}
