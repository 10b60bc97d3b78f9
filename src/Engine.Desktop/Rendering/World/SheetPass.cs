/*
 * Draws ranges of flat, textured triangles out of one buffer that is refilled from a
 * WorldDrawList. Upload must come before the Draw calls for that list, since each BlendedDraw only
 * names a range of the uploaded indices. The pass sets no blending itself, so the caller must have
 * that ready.
 */
using Engine.Rendering.Drawing;
using Engine.UI.Drawing;

namespace Engine.Desktop.Rendering.World;

/// <summary>Draws the flat pictures of the world: sprites, particles, blob shadows and canvases.</summary>
internal sealed class SheetPass(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Colour is multiplied by alpha here: a tint of (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25,
    /// 0, 0.5).
    /// </summary>
    private const string VertexShader =
        SharedShading.Source
        + """
            layout(location = 0) in vec3 position;
            layout(location = 1) in vec2 textureUv;
            layout(location = 2) in vec4 tint;
            out vec4 color;
            out vec2 uv;
            void main() {
                gl_Position = viewProjection * vec4(position, 1.0);
                color = vec4(tint.rgb * tint.a, tint.a);
                uv = textureUv;
            }
            """;

    private const string FragmentShader = """
        uniform sampler2D picture;
        in vec4 color;
        in vec2 uv;
        out vec4 result;
        void main() { result = color * texture(picture, uv); }
        """;

    private readonly ShaderProgram program = new(device, VertexShader, FragmentShader);
    private readonly MeshBuffer<DrawVertex> buffer = new(
        device,
        VertexField.Floats(3),
        VertexField.Floats(2),
        VertexField.UnitBytes(4)
    );

    public void Upload(WorldDrawList list)
    {
        // With no indices the buffer keeps its earlier contents, so no sheets may be drawn for
        // such a list.
        if (list.SheetIndices.IsEmpty)
            return;
        buffer.SetVertices(list.SheetVertices, changesOften: true);
        buffer.SetIndices(list.SheetIndices, changesOften: true);
    }

    public void Draw(in BlendedDraw draw, in WorldView view)
    {
        program.Use(view);
        device.Textures.Bind(draw.Texture);
        buffer.Draw(draw.Sheets.Start, draw.Sheets.Count);
    }

    public void Dispose()
    {
        program.Dispose();
        buffer.Dispose();
    }
}
