namespace Engine.Rendering.Drawing;

/// <summary>What holds for the whole of one frame's picture of the world.</summary>
/// <param name="Fill">The linear light that falls from the viewer on things that move.</param>
/// <param name="Blur">How blurred the background is, from 0 to 1.</param>
/// <param name="FocusDepth">The depth behind which the background begins.</param>
public readonly record struct WorldView(
    Matrix4x4 ViewProjection,
    Vector3 Eye,
    Vector3 Forward,
    Color Background,
    Vector3 Fill,
    Vector3 ShadowDirection,
    float Blur,
    float FocusDepth,
    float Vignette
);
