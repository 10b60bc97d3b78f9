using Engine.Rendering.Lighting;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Renderers;

namespace Engine.Rendering.Drawing;

/// <summary>A run of a mesh that is not part of the merged scenery, with its material.</summary>
/// <param name="Distance">From the camera; it orders the draws.</param>
public readonly record struct MeshDraw(
    MeshRenderer Renderer,
    Mesh Mesh,
    IndexRange Range,
    Material Material,
    float Distance
)
{
    public LightCube Light => Renderer.Light.Current;
}
