using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>One triangle that covers the bound surface, for passes that shade every pixel.</summary>
internal sealed class ScreenTriangle(GraphicsDevice device) : IDisposable
{
    /// <summary>The vertex shader to draw it with. It hands <c>uv</c> to the fragment shader.</summary>
    public const string VertexShader = """
        out vec2 uv;
        void main() {
            uv = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private readonly uint vertexArray = device.Gl.GenVertexArray();

    public void Draw()
    {
        device.Gl.BindVertexArray(vertexArray);
        device.Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        device.DrawCalls++;
    }

    public void Dispose() => device.Gl.DeleteVertexArray(vertexArray);
}
