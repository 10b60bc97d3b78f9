/*
 * Draws a list of UI batches onto a surface with premultiplied alpha blending. Draw uploads the
 * geometry once and walks the batches in order: a mask batch goes into the coverage texture of its
 * depth, and other batches go to the target, multiplied by the coverage of the innermost mask
 * around them. Order matters, since a mask must be drawn before the batches that sample it.
 * Coverage layers and shader variants are made on first need and reused until Dispose.
 */
using Engine.UI.Drawing;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws the overlay UI, one call a batch. A shape mask is drawn into a coverage texture that its contents then
/// sample: a stencil would be cheaper, but its edge is jagged.
/// </summary>
internal sealed class UiRenderer(GraphicsDevice device) : IDisposable
{
    private const int CoverageUnit = 1;

    /// <summary>
    /// Positions are in pixels and are scaled to clip space without a flip, so y 0 is the bottom
    /// row of the framebuffer. On a surface 800 wide, x 200 becomes 200 / 800 * 2 - 1 = -0.5.
    /// </summary>
    private const string VertexShader = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 vertexUv;
        layout(location = 2) in vec4 vertexColor;
        uniform vec2 screenSize;
        noperspective out vec2 uv;
        noperspective out vec4 color;
        void main() {
            uv = vertexUv;
            color = vertexColor;
            gl_Position = vec4(position.xy / screenSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The result is premultiplied, which the blend function in Draw relies on. Coverage is fetched
    /// by the fragment's own pixel, without filtering, so the coverage texture must be as large as
    /// the target.
    /// </summary>
    private const string FragmentShader = """
        uniform sampler2D picture;
        uniform sampler2D coverage;
        noperspective in vec2 uv;
        noperspective in vec4 color;
        out vec4 result;
        void main() {
            result = vec4(color.rgb * color.a, color.a);
        #ifdef TEXTURED
            // Leaning towards the larger mipmap keeps icons crisp.
            result *= texture(picture, uv, -0.5);
        #endif
        #ifdef MASKED
            result *= texelFetch(coverage, ivec2(gl_FragCoord.xy), 0).a;
        #endif
        }
        """;

    private readonly GL gl = device.Gl;
    private readonly DrawListBuffer buffer = new(device);

    // Variants, not branches: a software renderer pays for both sides of a branch in every pixel.
    private readonly Dictionary<(bool IsTextured, bool IsMasked), ShaderProgram> programs = [];

    /// <summary>The open masks, outermost first. Each holds its own coverage times that of those around it.</summary>
    private readonly List<MaskLayer> masks = [];

    public void Draw(DrawList list, Surface target)
    {
        buffer.Upload(list);
        target.Bind(gl);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // The source factor is One because the shader has already multiplied the colour by its
        // alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        foreach (var batch in list.Batches)
        {
            if (batch.Kind == BatchKind.PushMask)
                DrawMask(list, batch, target);
            else
                DrawBatch(batch, target);
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        buffer.Dispose();
        foreach (var program in programs.Values)
            program.Dispose();
        foreach (var mask in masks)
            mask.Coverage.Dispose();
    }

    private void DrawMask(DrawList list, DrawBatch batch, Surface target)
    {
        // A mask batch carries the number of masks already open around it, which is also the index
        // of its own layer: at depth 1 it writes layer 1 and samples layer 0.
        while (masks.Count <= batch.MaskDepth)
            masks.Add(new MaskLayer(new RenderTarget(device, hasDepth: false)));

        var mask = masks[batch.MaskDepth];
        mask.Enclose(list, batch, target);
        mask.Coverage.Resize(target.Width, target.Height);
        mask.Coverage.Surface.Bind(gl);
        // The scissor limits the clear as well, so only the mask's bounds are wiped. What lies
        // outside may be left from earlier masks.
        mask.Scissor(gl);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // Drawn like any other batch, so the shape is multiplied by the enclosing mask's coverage.
        // That makes nested masks combine without the contents sampling more than one layer.
        DrawBatch(batch, target);
        target.Bind(gl);
    }

    private void DrawBatch(DrawBatch batch, Surface target)
    {
        // Depth 0 means no mask; depth n samples layer n - 1.
        var isMasked = batch.MaskDepth > 0 && batch.MaskDepth <= masks.Count;
        if (isMasked)
        {
            var mask = masks[batch.MaskDepth - 1];
            mask.Scissor(gl);
            gl.ActiveTexture(TextureUnit.Texture0 + CoverageUnit);
            gl.BindTexture(TextureTarget.Texture2D, mask.Coverage.ColorTexture);
        }
        else
            gl.Disable(EnableCap.ScissorTest);

        var program = ProgramFor(batch.Texture is not null, isMasked);
        program.Use();
        // Uniforms belong to a program, so a variant used for the first time would not have them
        // from another.
        program.Set("screenSize", new Vector2(target.Width, target.Height));
        program.Set("coverage", CoverageUnit);
        buffer.Draw(batch);
    }

    private ShaderProgram ProgramFor(bool isTextured, bool isMasked)
    {
        if (!programs.TryGetValue((isTextured, isMasked), out var program))
        {
            // The shaders test only TEXTURED and MASKED; the other two names merely fill the
            // argument and change nothing.
            programs[(isTextured, isMasked)] = program = new ShaderProgram(
                device,
                VertexShader,
                FragmentShader,
                isTextured ? "TEXTURED" : "PLAIN",
                isMasked ? "MASKED" : "UNMASKED"
            );
        }
        return program;
    }

    /// <summary>A mask's coverage, which is valid only within the mask's bounds.</summary>
    private sealed class MaskLayer(RenderTarget coverage)
    {
        private Vector2 min;
        private Vector2 max;

        public RenderTarget Coverage => coverage;

        public void Enclose(DrawList list, DrawBatch batch, Surface target)
        {
            // Starts inverted, so that the first point sets both corners. Points are clamped to
            // the screen, which keeps the scissor's origin from going negative.
            var screen = new Vector2(target.Width, target.Height);
            (min, max) = (screen, Vector2.Zero);
            foreach (var index in list.Indices.Slice(batch.FirstIndex, batch.IndexCount))
            {
                var point = Vector2.ClampNative(list.Vertices[index].Position.XY, Vector2.Zero, screen);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        public void Scissor(GL gl)
        {
            gl.Enable(EnableCap.ScissorTest);
            // The 2 extra pixels make up for both casts rounding down. From 10.7 to 20.3, the
            // origin is 10 and the width 11, which reaches 21; with 1 extra it would stop at 20
            // and cut the last pixel.
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X + 2), (uint)(max.Y - min.Y + 2));
        }
    }
}
