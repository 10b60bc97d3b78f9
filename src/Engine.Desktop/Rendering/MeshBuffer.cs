/*
 * Holds a vertex array with one vertex and one index buffer, for triangles of 32-bit indices. The
 * constructor fixes the vertex layout, SetVertices and SetIndices replace the contents, and the
 * Draw overloads issue calls with whatever program and textures the caller has bound. Each draw
 * call is counted on the shared GraphicsDevice, whose OpenGL context must outlive this buffer.
 */
using Engine.Rendering.Meshes;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>Indexed triangles on the graphics device.</summary>
internal sealed unsafe class MeshBuffer<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <param name="fields">The fields of the vertex in order; the first is shader location 0.</param>
    public MeshBuffer(GraphicsDevice device, params ReadOnlySpan<VertexField> fields)
    {
        this.device = device;
        gl = device.Gl;
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();
        // Bound first, because the vertex array records the index buffer's binding and the
        // attribute pointers set below.
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        // Offsets add up from the field sizes: three floats, two floats and four bytes start at 0,
        // 12 and 20. The fields must therefore match TVertex in order and without padding between
        // them.
        nint offset = 0;
        uint location = 0;
        foreach (var field in fields)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location++,
                field.Count,
                field.Type,
                field.IsNormalized,
                (uint)sizeof(TVertex),
                (void*)offset
            );
            offset += field.Size;
        }
    }

    public int IndexCount { get; private set; }

    public void SetVertices(ReadOnlySpan<TVertex> vertices, bool changesOften = false)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, Usage(changesOften));
    }

    public void SetIndices(ReadOnlySpan<int> indices, bool changesOften = false)
    {
        // The index buffer's binding belongs to the vertex array, so binding the array selects the
        // right buffer. Without it, the data would go to the mesh bound last.
        gl.BindVertexArray(vertexArray);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, Usage(changesOften));
        IndexCount = indices.Length;
    }

    public void Draw() => Draw(0, IndexCount);

    public void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(vertexArray);
        // With an index buffer bound, the last argument is an offset in bytes, not an address:
        // first index 6 becomes 24.
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int))
        );
        device.DrawCalls++;
    }

    /// <summary>Draws several runs of the indices in one call.</summary>
    public void Draw(ReadOnlySpan<IndexRange> runs)
    {
        // OpenGL reads both arrays during the call, so stack memory lasts long enough.
        var counts = stackalloc uint[runs.Length];
        var offsets = stackalloc void*[runs.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            counts[i] = (uint)runs[i].Count;
            offsets[i] = (void*)(runs[i].Start * sizeof(int));
        }
        gl.BindVertexArray(vertexArray);
        gl.MultiDrawElements(
            PrimitiveType.Triangles,
            counts,
            DrawElementsType.UnsignedInt,
            offsets,
            (uint)runs.Length
        );
        // Counts as one draw call, however many runs it covers.
        device.DrawCalls++;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>
    /// Only a hint to the driver about how often the data is replaced; either kind of buffer can be
    /// filled again.
    /// </summary>
    private static BufferUsageARB Usage(bool changesOften) =>
        changesOften ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
}
