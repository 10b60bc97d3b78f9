using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>One field of a vertex struct, as a shader reads it: always as floats.</summary>
internal readonly record struct VertexField(int Count, VertexAttribPointerType Type, bool IsNormalized)
{
    public int Size => Count * (Type == VertexAttribPointerType.Float ? sizeof(float) : sizeof(byte));

    public static VertexField Floats(int count) => new(count, VertexAttribPointerType.Float, false);

    /// <summary>Bytes that read as 0 to 1, such as a packed colour.</summary>
    public static VertexField UnitBytes(int count) => new(count, VertexAttribPointerType.UnsignedByte, true);

    /// <summary>Bytes that read as 0 to 255, such as bone numbers.</summary>
    public static VertexField Bytes(int count) => new(count, VertexAttribPointerType.UnsignedByte, false);
}
