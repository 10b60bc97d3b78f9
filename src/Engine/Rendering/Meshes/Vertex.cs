namespace Engine.Rendering.Meshes;

/// <summary>A corner of a mesh. Its colour multiplies the material's colour and texture.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
