namespace Engine.UI.Drawing;

/// <summary>A vertex of a graphic's own mesh, measured from the pivot of its rectangle.</summary>
public record struct MeshVertex(Vector2 Position, Color Color, Vector2 Uv = default);
