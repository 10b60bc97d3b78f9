namespace Engine.Rendering.Meshes;

/// <summary>A named deformation of a mesh, such as a smile, holding only the vertices that it moves.</summary>
public sealed record BlendShape(string Name, BlendShape.Offset[] Offsets)
{
    /// <summary>What is added to one vertex at full weight.</summary>
    public readonly record struct Offset(int Vertex, Vector3 Position, Vector3 Normal);
}
