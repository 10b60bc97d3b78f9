/*
 * Rebuilds a mesh as shifted, recoloured copies followed by its own triangles, which therefore
 * come last. Modify keeps the input in the static Original, which AddCopy reads, so AddCopy
 * belongs inside Modify and two runs must not overlap.
 */
using Engine.UI.Drawing;

namespace Engine.UI.Effects;

/// <summary>Draws a shifted copy of a text, or of any graphic, behind it in one colour.</summary>
public class Shadow : MeshEffect
{
    private static readonly MeshBuilder Original = new();

    [field: Stored]
    public Color Color
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Color.Black.WithAlpha(0.5f);

    [field: Stored]
    public Vector2 Distance
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = new(1, -1);

    public sealed override void Modify(MeshBuilder mesh)
    {
        Original.Clear();
        Original.AddTriangles(mesh.Vertices, mesh.Indices);
        mesh.Clear();
        AddCopies(mesh);
        mesh.AddTriangles(Original.Vertices, Original.Indices);
    }

    private protected virtual void AddCopies(MeshBuilder mesh) => AddCopy(mesh, Distance);

    private protected void AddCopy(MeshBuilder mesh, Vector2 offset)
    {
        int first = mesh.Vertices.Length;
        mesh.AddTriangles(Original.Vertices, Original.Indices);
        // The span is fetched after the addition, which may replace the list's array. Slicing
        // leaves earlier copies unshifted.
        foreach (ref var vertex in mesh.Vertices[first..])
        {
            vertex.Position += offset;
            // Alphas of 0.5 and 0.5 give 0.25, so faded vertices cast fainter copies.
            vertex.Color = Color.WithAlpha(Color.A * vertex.Color.A);
        }
    }
}
