namespace Engine.Rendering.Meshes;

/// <summary>A place on a surface and the way that the surface faces there.</summary>
public record struct SurfacePoint(Vector3 Position, Vector3 Normal);
