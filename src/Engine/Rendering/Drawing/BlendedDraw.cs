using Engine.Imaging;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Drawing;

/// <summary>One see-through draw: a mesh, or else a run of the draw list's sheet indices with a texture.</summary>
public readonly record struct BlendedDraw(
    MeshDraw? Mesh,
    Texture? Texture = null,
    bool IsAdditive = false,
    IndexRange Sheets = default
);
