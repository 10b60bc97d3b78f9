using Engine.Imaging;

namespace Engine.UI.Drawing;

/// <summary>One draw call: a run of a draw list's indices, as triangles without back-face culling.</summary>
/// <param name="Texture">Null when vertex colours are all there is to draw.</param>
/// <param name="MaskDepth">How many shape masks lie around the batch.</param>
public readonly record struct DrawBatch(
    Texture? Texture,
    int FirstIndex,
    int IndexCount,
    BatchKind Kind,
    int MaskDepth
);
