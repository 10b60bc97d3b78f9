/*
 * Renders the depths of shadow-casting meshes into a square texture that the scenery shader
 * compares against. Draw places the map around a point ahead of the camera, publishes the matrix
 * as Projection and fills in the depths. Bind then offers the texture to a later pass, which must
 * use the Projection of that same Draw.
 */
using Engine.Rendering.Drawing;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering.World;

/// <summary>The depths of the moving things in front of the camera, as seen along the direction of their shadows.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const int Texels = 2048;
    /// <summary>
    /// The width, height and depth of the cube of world that the map covers.
    /// </summary>
    private const float Metres = 24;
    private const TextureTarget Target = TextureTarget.Texture2D;

    private const string VertexShader = """
        layout(location = 0) in vec3 position;
        uniform mat4 toShadow;
        void main() { gl_Position = toShadow * vec4(position, 1.0); }
        """;

    private readonly GL gl;
    private readonly MeshCache meshes;
    private readonly ShaderProgram program;
    private readonly Surface surface;
    private readonly uint depths;

    public unsafe ShadowMap(GraphicsDevice device, MeshCache meshes)
    {
        (gl, this.meshes) = (device.Gl, meshes);
        program = new ShaderProgram(device, VertexShader, "void main() {}");
        depths = gl.GenTexture();
        gl.BindTexture(Target, depths);
        gl.TexImage2D(
            Target,
            0,
            InternalFormat.DepthComponent24,
            Texels,
            Texels,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedInt,
            null
        );
        // Together with the compare mode below, linear filtering blends the results of
        // neighbouring comparisons instead of the depths themselves.
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToBorder);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToBorder);
        // The border holds the farthest depth, so whatever lies outside the map counts as lit.
        gl.TexParameter(Target, TextureParameterName.TextureBorderColor, [1f, 1f, 1f, 1f]);
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        surface = new Surface(gl.GenFramebuffer(), Texels, Texels);
        surface.Bind(gl);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            Target,
            depths,
            0
        );
        // There is no colour attachment, so colour drawing and reading are both switched off for
        // this framebuffer.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>From the world to the map's clip space.</summary>
    public Matrix4x4 Projection { get; private set; }

    public void Draw(ReadOnlySpan<MeshDraw> solids, in WorldView view)
    {
        Quaternion toLight = Quaternion.Looking(view.ShadowDirection).Inverted;

        // Moved by whole texels, or the edges of shadows would crawl as the camera turns.
        const float Texel = Metres / Texels;
        // The centre lies 24 / 4 = 6 units ahead of the eye, in the light's axes. A texel is 24 /
        // 2048 = 0.01171875, so a coordinate of 1 rounds to 85 texels, or 0.99609375.
        Vector3 centre = Vector3.Round(toLight * (view.Eye + view.Forward * Metres / 4) / Texel) * Texel;
        // Applied from left to right: turn, move the centre to zero, then scale so that 12 units
        // either way reach the clip limits of -1 and 1.
        Projection =
            Matrix4x4.CreateFromQuaternion(toLight)
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(2 / Metres);

        surface.Bind(gl);
        // Happens even when there are no solids, so that old shadows do not linger.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        program.Use();
        foreach (ref readonly MeshDraw draw in solids)
        {
            if (!draw.Renderer.castsShadows || draw.Material.shading != Shading.Lit)
                continue;
            (MeshBuffer<Vertex> buffer, Matrix4x4 toWorld) = meshes.For(draw);
            // A skinned mesh arrives already posed in the world with an identity matrix, and its
            // pose is uploaded once per frame however many draws use it.
            program.Set("toShadow", toWorld * Projection);
            buffer.Draw(draw.Range.Start, draw.Range.Count);
        }
    }

    /// <summary>
    /// Leaves the given unit active, so later texture calls must choose their own.
    /// </summary>
    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Target, depths);
    }

    /// <summary>
    /// The mesh cache came from the caller and is left alone.
    /// </summary>
    public void Dispose()
    {
        program.Dispose();
        gl.DeleteFramebuffer(surface.Framebuffer);
        gl.DeleteTexture(depths);
    }
}
