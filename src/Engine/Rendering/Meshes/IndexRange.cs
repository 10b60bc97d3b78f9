namespace Engine.Rendering.Meshes;

/// <summary>A run of triangle indices.</summary>
public readonly record struct IndexRange(int Start, int Count);
