using Engine.Rendering.Drawing;

namespace Engine.Desktop.Rendering.World;

/// <summary>
/// What the vertex shaders of the world have in common. Whatever can be is worked out per vertex, because in
/// software every pixel is dear.
/// </summary>
internal static class SharedShading
{
    public const string Source = """
        uniform mat4 viewProjection;
        uniform vec3 eye;
        uniform vec2 focus;

        // Opaque pixels keep their share of the blurred background in alpha, where the target clamps it.
        float backgroundShare(vec4 clip) { return (clip.w - focus.x) * focus.y; }

        // A made-up reflection of a room that is bright above and has a few windows.
        vec3 shine(vec3 color, vec3 normal, vec3 toEye, float gloss) {
            vec3 ray = reflect(-toEye, normal);
            float room = smoothstep(-0.7, 0.7, ray.y) + 0.3 * sin(ray.x * 4.0 + ray.z * 3.0);
            return mix(color, color * (0.66 + 0.55 * room) + 0.08 * room * room, gloss);
        }

        """;

    /// <summary>For either kind of shader: rounds off highlights, so that white things keep their shape.</summary>
    public const string Shoulder = """
        vec3 shoulder(vec3 color) {
            vec3 excess = clamp(color - 0.72, 0.0, 0.56);
            return min(color - excess * excess / 1.12, 1.0);
        }

        """;

    /// <summary>How far behind the depth in focus the blur begins, and over what distance it grows.</summary>
    private const float SharpMargin = 0.45f;
    private const float BlurRamp = 1.1f;
    private const float Unreachable = 1e4f;

    /// <summary>Makes the program current and gives it the view.</summary>
    public static void Use(this ShaderProgram program, in WorldView view, bool isScenery = false)
    {
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye);
        // Without a blur all scenery counts as background and nothing else does, which tells the finish what moves.
        float sharpDepth =
            view.Blur > 0 ? view.FocusDepth + SharpMargin
            : isScenery ? -BlurRamp
            : Unreachable;
        program.Set("focus", new Vector2(sharpDepth, 1 / BlurRamp));
    }
}
