using System.Runtime.InteropServices;
using Engine.Imaging;

namespace Engine.Rendering.Baking;

/// <summary>A vertex of merged scenery, in world space.</summary>
/// <param name="Color">Times the lightmap, where the batch uses it, this is half of the colour to show.</param>
/// <param name="NormalAndGloss">The normal moved into 0..1, then the material's gloss.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SceneryVertex(
    Vector3 Position,
    Vector2 Uv,
    Vector2 LightmapUv,
    Pixel Color,
    Pixel NormalAndGloss
);
