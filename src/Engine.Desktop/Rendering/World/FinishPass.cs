/*
 * Puts the drawn world on its target through a chain of full-screen triangles. Draw is the way in:
 * when the view asks for blur, BlurBackground first makes a small blurred copy of the background,
 * then a final program blends that in, smooths edges if asked to, and darkens the rim. The
 * picture's alpha steers this, as it holds each opaque pixel's share of the background. Unit 0
 * carries the source of the step in hand, while unit 1 keeps the blurred copy for the final step.
 */
using Engine.Rendering.Drawing;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering.World;

/// <summary>Puts the drawn world on its target in one pass: smooth edges, the blurred background, the vignette.</summary>
internal sealed class FinishPass(GraphicsDevice device, bool smoothsEdges) : IDisposable
{
    /// <summary>The blur is made at about this height whatever the display's, so it always looks the same.</summary>
    private const int BlurHeight = 180;

    // Weighted by the background's share, so that a sharp figure leaves no halo in the blur behind it.
    private const string ShrinkShader = """
        uniform sampler2D source;
        uniform vec2 stride;
        in vec2 uv;
        out vec4 result;
        vec4 weighted(vec2 offset) {
            vec4 color = texture(source, uv + offset * stride);
            return vec4(color.rgb * color.a, color.a);
        }
        void main() {
            result = (weighted(vec2(-1, -1)) + weighted(vec2(1, -1)) + weighted(vec2(-1, 1)) + weighted(vec2(1, 1))) / 4.0;
        }
        """;

    /// <summary>
    /// Blurs along stride only, so it runs once across and once down. The weights add up to 0.28 +
    /// 2 * 0.28 + 2 * 0.08 = 1, which keeps the brightness unchanged.
    /// </summary>
    private const string BlurShader = """
        uniform sampler2D source;
        uniform vec2 stride;
        in vec2 uv;
        out vec4 result;
        void main() {
            result = texture(source, uv) * 0.28
                + (texture(source, uv + stride * 1.4) + texture(source, uv - stride * 1.4)) * 0.28
                + (texture(source, uv + stride * 3.2) + texture(source, uv - stride * 3.2)) * 0.08;
        }
        """;

    /// <summary>
    /// With green 1 above a pixel and 0 below, along.x is 2 / 0.07, clamped to 2, so the samples
    /// lie 0.9 of a pixel to either side. The blurred colour is divided by its alpha to undo the
    /// weighting, and 0.02 prevents a division by zero. Rim is 1 in a corner but 0.5 halfway along
    /// a side, where squaring leaves a quarter of the vignette.
    /// </summary>
    private const string FinishShader = """
        uniform sampler2D source;
        uniform sampler2D background;
        uniform vec2 pixel;
        uniform float blur, vignette, sparesBackground;
        in vec2 uv;
        out vec4 result;
        vec2 corner(float x, float y) { return texture(source, uv + vec2(x, y) * pixel).ga; }
        void main() {
        #ifdef SMOOTH
            // Finds the run of an edge from the green of the pixel's four corners, and averages along it.
            vec2 nw = corner(-0.5, 0.5), ne = corner(0.5, 0.5), sw = corner(-0.5, -0.5), se = corner(0.5, -0.5);
            vec2 along = vec2(nw.x + ne.x - sw.x - se.x, nw.x + sw.x - ne.x - se.x);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.07), -2.0, 2.0) * 0.45 * pixel;
            along *= 1.0 - sparesBackground * step(3.9, nw.y + ne.y + sw.y + se.y);
            result = (texture(source, uv + along) + texture(source, uv - along)) / 2.0;
        #else
            result = texture(source, uv);
        #endif
        #ifdef BLUR
            vec4 far = texture(background, uv);
            result.rgb = mix(result.rgb, far.rgb / max(far.a, 0.02), result.a * min(far.a * 8.0, 1.0) * blur);
        #endif
            vec2 fromMiddle = uv - 0.5;
            float rim = 2.0 * dot(fromMiddle, fromMiddle);
            result = vec4(result.rgb * (1.0 - vignette * rim * rim), 1.0);
        }
        """;

    private readonly GL gl = device.Gl;
    private readonly ScreenTriangle triangle = new(device);
    private readonly RenderTarget small = new(device, hasDepth: false);
    private readonly RenderTarget halfBlurred = new(device, hasDepth: false);
    private readonly ShaderProgram shrink = new(device, ScreenTriangle.VertexShader, ShrinkShader);
    private readonly ShaderProgram blur = new(device, ScreenTriangle.VertexShader, BlurShader);
    private readonly ShaderProgram finishSharp = new(
        device,
        ScreenTriangle.VertexShader,
        FinishShader,
        smoothsEdges ? "SMOOTH" : "PLAIN"
    );
    private readonly ShaderProgram finishBlurred = new(
        device,
        ScreenTriangle.VertexShader,
        FinishShader,
        smoothsEdges ? "SMOOTH" : "PLAIN",
        "BLUR"
    );
    private bool hasRehearsedBlur;

    /// <summary>
    /// With isScenerySmooth, a pixel whose four corners are all background is not smoothed again.
    /// </summary>
    public void Draw(RenderTarget picture, Surface target, in WorldView view, bool isScenerySmooth)
    {
        // A driver finishes compiling a shader only when it is drawn with, which would stall the first dialog.
        if (!hasRehearsedBlur)
        {
            // Set before the call below, which would otherwise call itself without end.
            hasRehearsedBlur = true;
            // This lands on the real target, and the ordinary draw that follows covers it.
            Draw(picture, target, view with { Blur = 1 }, isScenerySmooth);
        }

        ShaderProgram program = view.Blur > 0 ? finishBlurred : finishSharp;
        // Must come before the final program is made current, because it switches programs and
        // targets itself.
        if (view.Blur > 0)
            BlurBackground(picture, view.Blur);

        program.Use();
        program.Set("background", 1);
        program.Set("pixel", Vector2.One / new Vector2(target.Width, target.Height));
        // Full strength is reached at a Blur of one third; beyond that only the blur's width
        // grows.
        program.Set("blur", MathF.Min(view.Blur * 3, 1));
        program.Set("vignette", view.Vignette);
        program.Set("sparesBackground", isScenerySmooth ? 1f : 0f);
        Run(picture, target);
    }

    public void Dispose()
    {
        foreach (
            IDisposable part in (IDisposable[])
                [triangle, small, halfBlurred, shrink, blur, finishSharp, finishBlurred]
        )
            part.Dispose();
    }

    /// <summary>Leaves the blurred background bound to unit 1.</summary>
    private void BlurBackground(RenderTarget picture, float amount)
    {
        // A 1920 by 1080 picture gives 180 * 1920 / 1080 = 320. The picture must be at least one
        // pixel each way, or the division or the clamp throws.
        int width = Math.Clamp(
            BlurHeight * picture.Surface.Width / picture.Surface.Height,
            1,
            picture.Surface.Width
        );
        small.Resize(width, BlurHeight);
        halfBlurred.Resize(width, BlurHeight);
        Vector2 texel = Vector2.One / new Vector2(width, BlurHeight);

        shrink.Use();
        // A quarter of a small texel each way puts the four samples in the middle of the four
        // quarters of the pixel being filled.
        shrink.Set("stride", texel / 4);
        Run(picture, small.Surface);
        blur.Use();
        // The two targets take turns, since a texture cannot be read while it is being drawn into.
        blur.Set("stride", texel * Vector2.UnitX * amount);
        Run(small, halfBlurred.Surface);
        blur.Set("stride", texel * Vector2.UnitY * amount);
        Run(halfBlurred, small.Surface);

        small.BindColors(unit: 1);
    }

    /// <summary>
    /// Draws with whichever program is current, so the caller must call Use and set the uniforms
    /// first.
    /// </summary>
    private void Run(RenderTarget source, Surface target)
    {
        target.Bind(gl);
        source.BindColors(unit: 0);
        triangle.Draw();
    }
}
