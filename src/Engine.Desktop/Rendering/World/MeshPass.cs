/*
 * Draws one mesh range per call, lit per vertex from the six-sided light cube that comes with the
 * draw. Draw gets the vertices and their matrix from the MeshCache, picks the program with or
 * without a picture, hands over the material as uniforms and chooses which faces to cull. Solid,
 * blended and outline materials share one vertex shader, which tells them apart by those uniforms.
 */
using Engine.Rendering.Drawing;
using Engine.Rendering.Lighting;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering.World;

/// <summary>Draws meshes that move or blend, each in the light that was traced for it.</summary>
internal sealed class MeshPass(GraphicsDevice device, MeshCache meshes) : IDisposable
{
    /// <summary>
    /// The squares of a unit normal add up to one, so they serve as weights for three cube sides:
    /// (0.6, 0.8, 0) takes 0.36 of +x and 0.64 of +y. The cube must therefore be ordered +x, -x,
    /// +y, -y, +z, -z. The curve on light keeps 0 and 1 where they are and compresses what is
    /// brighter. Alpha has two meanings: coverage for blended materials, with colour already
    /// multiplied by it, and background share for the rest.
    /// </summary>
    private const string VertexShader =
        SharedShading.Source
        + SharedShading.Shoulder
        + """
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec3 normal;
            layout(location = 2) in vec2 textureUv;
            layout(location = 3) in vec4 vertexColor;
            uniform mat4 toWorld;
            uniform vec4 tint;
            uniform vec4 glow;
            uniform vec4 cube[6];
            uniform vec3 fill;
            uniform float gloss, outline, isLit, isBlended;
            out vec4 color;
            out vec2 uv;
            void main() {
                vec3 n = normalize(mat3(toWorld) * normal);
                vec3 world = (toWorld * vec4(position, 1.0)).xyz + n * outline;
                gl_Position = viewProjection * vec4(world, 1.0);

                vec3 toEye = normalize(eye - world);
                vec3 share = n * n;
                vec3 light = share.x * (n.x > 0.0 ? cube[0] : cube[1]).rgb
                    + share.y * (n.y > 0.0 ? cube[2] : cube[3]).rgb
                    + share.z * (n.z > 0.0 ? cube[4] : cube[5]).rgb
                    + fill * max(dot(n, normalize(toEye + vec3(0.0, 0.35, 0.0))), 0.0);
                light = sqrt(light * 1.4 / (1.0 + light * 0.4));

                color = outline > 0.0 ? tint : vertexColor * tint;
                color.rgb = mix(color.rgb, shoulder(shine(color.rgb * light, n, toEye, gloss)), isLit) + glow.rgb;
                color = isBlended > 0.0 ? vec4(color.rgb * color.a, color.a) : vec4(color.rgb, backgroundShare(gl_Position));
                uv = textureUv;
            }
            """;

    /// <summary>
    /// A picture multiplies alpha as well as colour.
    /// </summary>
    private const string FragmentShader = """
        uniform sampler2D picture;
        in vec4 color;
        in vec2 uv;
        out vec4 result;
        void main() {
            result = color;
        #ifdef PICTURE
            result *= texture(picture, uv);
        #endif
        }
        """;

    private readonly ShaderProgram plain = new(device, VertexShader, FragmentShader);
    private readonly ShaderProgram textured = new(device, VertexShader, FragmentShader, "PICTURE");

    public void Draw(in MeshDraw draw, in WorldView view)
    {
        Material material = draw.Material;
        bool isOutline = material.shading == Shading.Outline;
        (MeshBuffer<Vertex> buffer, Matrix4x4 toWorld) = meshes.For(draw);
        LightCube light = draw.Light;

        ShaderProgram program = material.texture is null ? plain : textured;
        program.Use(view);
        program.Set("toWorld", toWorld);
        program.Set("tint", material.color);
        program.Set("glow", material.Glow);
        program.Set("cube", light);
        program.Set("fill", view.Fill);
        program.Set("gloss", material.gloss);
        // The normal is normalized after toWorld, so the width is in world units whatever the
        // mesh's scale.
        program.Set("outline", isOutline ? material.outlineWidth : 0);
        program.Set("isLit", material.shading == Shading.Lit ? 1f : 0f);
        program.Set("isBlended", material.IsBlended ? 1f : 0f);
        if (material.texture is not null)
            device.Textures.Bind(material.texture);

        // An outline is the inside of a slightly larger mesh; a mirrored mesh is inside out already.
        bool showsBacks = isOutline != toWorld.GetDeterminant() < 0;
        // The comparison with zero binds first. A plain mesh gives false != false and culls backs;
        // scaled by -1 on one axis it gives false != true and culls fronts; a mirrored outline
        // culls backs again. It is set for each draw because the previous choice stays in force.
        device.Gl.CullFace(showsBacks ? TriangleFace.Front : TriangleFace.Back);
        buffer.Draw(draw.Range.Start, draw.Range.Count);
    }

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
    }
}
