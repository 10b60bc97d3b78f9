using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A linked vertex and fragment shader. Sources leave out the version line. A matrix arrives transposed, so a
/// shader writes <c>matrix * vector</c> where C# writes <c>Vector4.Transform(vector, matrix)</c>.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    /// <param name="defines">Names that both shaders can test with <c>#ifdef</c>.</param>
    public ShaderProgram(
        GraphicsDevice device,
        string vertexSource,
        string fragmentSource,
        params ReadOnlySpan<string> defines
    )
    {
        gl = device.Gl;
        var header = "#version 330 core\n";
        foreach (var name in defines)
            header += $"#define {name}\n";

        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, header + vertexSource);
        Attach(ShaderType.FragmentShader, header + fragmentSource);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    /// <summary>Makes this the current program, which it must be before a uniform is set.</summary>
    public void Use() => gl.UseProgram(Handle);

    public void Set(string uniform, int value) => gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, float value) => gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(Locate(uniform), value);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Locate(uniform), value);

    public void Set(string uniform, Color value) =>
        gl.Uniform4(Locate(uniform), value.R, value.G, value.B, value.A);

    public void Set(string uniform, Matrix4x4 value) =>
        gl.UniformMatrix4(Locate(uniform), 1, false, (float*)&value);

    public void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Locate(uniform), (uint)values.Length, (float*)first);
    }

    public void Set(string uniform, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* first = values)
            gl.UniformMatrix4(Locate(uniform), (uint)values.Length, false, (float*)first);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private int Locate(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
            locations[uniform] = location = gl.GetUniformLocation(Handle, uniform);
        return location;
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        // Only marks it: it goes when the program goes.
        gl.DeleteShader(shader);
    }
}
