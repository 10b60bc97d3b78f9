/*
 * Draws the baked scenery from one shared vertex and index buffer, a batch at a time. Draw clears
 * the surface, uploads the scenery if it differs from the last one, and goes through the batches
 * twice, lightmapped ones first. ProgramFor builds and keeps a shader variant for each combination
 * of picture and lightmap. If there is a ShadowMap, it must have been drawn for the frame already,
 * because its texture and Projection are read here.
 */
using Engine.Rendering.Baking;
using Engine.Rendering.Drawing;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering.World;

/// <summary>Draws the merged scenery, one call a batch.</summary>
internal sealed class SceneryPass(GraphicsDevice device, ShadowMap? shadows) : IDisposable
{
    private const int LightmapUnit = 1;
    private const int ShadowUnit = 2;

    /// <summary>
    /// Colours are stored halved so that a byte can reach twice full brightness: 255 becomes 2.0.
    /// Normals are packed likewise, with 0 standing for -1 and 255 for 1. Only batches without a
    /// lightmap get the shine.
    /// </summary>
    private const string VertexShader =
        SharedShading.Source
        + """
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec4 uvs;
            layout(location = 2) in vec4 halfColor;
            layout(location = 3) in vec4 normalAndGloss;
            uniform mat4 toShadow;
            out vec4 color;
            out vec4 uv;
            out vec3 inShadow;
            void main() {
                gl_Position = viewProjection * vec4(position, 1.0);
                color = vec4(halfColor.rgb * 2.0, backgroundShare(gl_Position));
            #ifndef LIGHTMAP
                color.rgb = shine(color.rgb, normalAndGloss.xyz * 2.0 - 1.0, normalize(eye - position), normalAndGloss.w);
            #endif
                uv = uvs;
                inShadow = (toShadow * vec4(position, 1.0)).xyz * 0.5 + 0.5;
            }
            """;

    /// <summary>
    /// The 16 shadow samples lie on a spiral whose radius grows from about 0.0005 to 0.0028 of the
    /// map, roughly 5.6 of its 2048 texels, which softens the edge. Depths past the map's end are
    /// held at 1 and so count as lit. Full shadow still leaves 80 to 84 percent of the colour.
    /// Alpha is passed on untouched, since the finish reads the background share from it.
    /// </summary>
    private const string FragmentShader =
        SharedShading.Shoulder
        + """
            uniform sampler2D picture;
            uniform sampler2D lightmap;
            uniform sampler2DShadow shadowMap;
            in vec4 color;
            in vec4 uv;
            in vec3 inShadow;
            out vec4 result;
            void main() {
                result = color;
            #ifdef PICTURE
                result.rgb *= texture(picture, uv.xy).rgb;
            #endif
            #ifdef LIGHTMAP
                result.rgb *= texture(lightmap, uv.zw).rgb;
            #endif
            #ifdef SHADOWS
                float lit = 0.0;
                for (int i = 0; i < 16; i++) {
                    vec2 offset = vec2(cos(float(i) * 2.4), sin(float(i) * 2.4)) * sqrt(float(i) + 0.5) * 0.0007;
                    lit += texture(shadowMap, vec3(inShadow.xy + offset, min(inShadow.z, 1.0))) / 16.0;
                }
                result.rgb *= mix(vec3(0.84, 0.8, 0.82), vec3(1.0), lit);
            #endif
                result.rgb = shoulder(result.rgb);
            }
            """;

    /// <summary>
    /// The fields follow the shader's locations 0 to 3 and take 12 + 16 + 4 + 4 = 36 bytes.
    /// </summary>
    private readonly MeshBuffer<SceneryVertex> buffer = new(
        device,
        VertexField.Floats(3),
        VertexField.Floats(4),
        VertexField.UnitBytes(4),
        VertexField.UnitBytes(4)
    );
    private readonly Dictionary<(bool HasPicture, bool UsesLightmap), ShaderProgram> programs = [];
    /// <summary>
    /// The scenery whose vertices and indices are in the buffer now.
    /// </summary>
    private Scenery? uploaded;

    /// <summary>Binds and clears the surface first.</summary>
    public void Draw(Scenery scenery, in WorldView view, Surface surface)
    {
        surface.Bind(device.Gl);
        // An alpha of 1 makes empty space count wholly as background for the blur.
        device.Gl.ClearColor(view.Background.R, view.Background.G, view.Background.B, 1);
        device.Gl.Clear(
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
        );
        // Drawing the same scenery again costs no upload, so changes to its vertices after the
        // first draw would not show. Batches and their visible ranges are read afresh on each
        // draw.
        if (uploaded != scenery)
        {
            uploaded = scenery;
            buffer.SetVertices(scenery.Vertices);
            buffer.SetIndices(scenery.Indices);
        }

        shadows?.Bind(ShadowUnit);
        device.Textures.Bind(scenery.Lightmap, LightmapUnit);
        // Floor and walls have few vertices and many pixels, which are filled while the props' vertices are worked on.
        DrawBatches(scenery, view, usesLightmap: true);
        device.StartFilling();
        DrawBatches(scenery, view, usesLightmap: false);
        device.StartFilling();
    }

    public void Dispose()
    {
        buffer.Dispose();
        foreach (ShaderProgram program in programs.Values)
            program.Dispose();
    }

    private void DrawBatches(Scenery scenery, in WorldView view, bool usesLightmap)
    {
        foreach (SceneryBatch batch in scenery.Batches)
        {
            // Made before it is needed, so that turning round never waits for a compiler.
            ShaderProgram program = ProgramFor(batch);
            if (batch.UsesLightmap != usesLightmap || batch.Visible.IsEmpty)
                continue;
            // Needed for each batch, as ProgramFor may just have left a newly built program
            // current, even for a batch that was skipped.
            program.Use(view, isScenery: true);
            if (shadows is not null)
                program.Set("toShadow", shadows.Projection);
            device.Textures.Bind(batch.Texture);
            buffer.Draw(batch.Visible);
        }
    }

    /// <summary>
    /// Two yes-or-no keys allow at most four programs. Shadows are not part of the key because they
    /// are fixed for the life of the pass.
    /// </summary>
    private ShaderProgram ProgramFor(SceneryBatch batch)
    {
        (bool HasPicture, bool UsesLightmap) key = (batch.Texture is not null, batch.UsesLightmap);
        if (programs.TryGetValue(key, out ShaderProgram? program))
            return program;

        programs[key] = program = new ShaderProgram(
            device,
            VertexShader,
            FragmentShader,
            key.HasPicture ? "PICTURE" : "NO_PICTURE",
            key.UsesLightmap ? "LIGHTMAP" : "NO_LIGHTMAP",
            shadows is null ? "NO_SHADOWS" : "SHADOWS"
        );
        // Uniforms can only be set on the current program, and they stay with it, so the texture
        // units are given once here.
        program.Use();
        program.Set("lightmap", LightmapUnit);
        program.Set("shadowMap", ShadowUnit);
        return program;
    }
}
