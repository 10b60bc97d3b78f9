using Engine.Rendering.Baking;
using Engine.Rendering.Drawing;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering.World;

/// <summary>
/// Makes the most of a camera that stands still, on a device too slow to multisample. The first still frames each
/// draw the scenery shifted by part of a pixel and average it in; the rest only copy that smooth picture back.
/// </summary>
internal sealed class Backdrop(GraphicsDevice device, SceneryPass sceneryPass) : IDisposable
{
    private const string CopyShader = """
        uniform sampler2D source;
        out vec4 result;
        void main() { result = texelFetch(source, ivec2(gl_FragCoord.xy), 0); }
        """;

    /// <summary>In sevenths of a pixel, no two in one row or column. The first also gives the depths.</summary>
    private static readonly Vector2[] Shifts =
    [
        new(0, 0),
        new(-3, 1),
        new(3, -1),
        new(-1, -3),
        new(1, 3),
        new(2, 2),
        new(-2, -2),
    ];

    private readonly GL gl = device.Gl;
    private readonly RenderTarget kept = new(device, hasDepth: true);
    private readonly ShaderProgram copy = new(device, ScreenTriangle.VertexShader, CopyShader);
    private readonly ScreenTriangle triangle = new(device);
    private (Scenery? Scenery, WorldView View, Surface Surface) lastDrawn;
    private int samples;

    /// <summary>The scenery last drawn has smooth edges of its own.</summary>
    public bool IsSmooth => samples > 1;

    /// <summary>Drawing the same view again would not improve it.</summary>
    public bool IsFinished => samples == Shifts.Length;

    /// <summary>
    /// Leaves the scenery's colours and depths in the picture, and that bound; without <paramref name="mayRefine"/>,
    /// a view drawn before is copied back as smooth as it is.
    /// </summary>
    public void Draw(Scenery scenery, in WorldView view, RenderTarget picture, bool mayRefine = true)
    {
        if (lastDrawn != (scenery, view, picture.Surface))
        {
            (lastDrawn, samples) = ((scenery, view, picture.Surface), 0);
            sceneryPass.Draw(scenery, view, picture.Surface);
            return;
        }
        if (samples == 0 || mayRefine && !IsFinished)
            AddSample(scenery, view, picture);
        kept.Surface.CopyTo(gl, picture.Surface, withDepth: true);
    }

    public void Dispose()
    {
        kept.Dispose();
        copy.Dispose();
        triangle.Dispose();
    }

    private void AddSample(Scenery scenery, in WorldView view, RenderTarget picture)
    {
        (_, int width, int height) = picture.Surface;
        Vector2 shift = Shifts[samples++] / Shifts.Length * 2 / new Vector2(width, height);
        if (samples == 1)
        {
            kept.Resize(width, height);
            sceneryPass.Draw(scenery, view, kept.Surface);
            return;
        }
        sceneryPass.Draw(
            scenery,
            view with
            {
                ViewProjection = view.ViewProjection * Matrix4x4.CreateTranslation(shift.WithZ()),
            },
            picture.Surface
        );

        kept.Surface.Bind(gl);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendColor(0, 0, 0, 1f / samples);
        gl.BlendFunc(BlendingFactor.ConstantAlpha, BlendingFactor.OneMinusConstantAlpha);
        picture.BindColors(unit: 0);
        copy.Use();
        triangle.Draw();
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
    }
}
