namespace Engine.Rendering.Meshes;

/// <summary>The little geometry of directions that modelling and lighting share.</summary>
internal static class Directions
{
    /// <summary>Two unit vectors whose cross product is the unit vector <paramref name="normal"/>.</summary>
    public static (Vector3 Tangent, Vector3 Bitangent) Across(Vector3 normal)
    {
        Vector3 helper = MathF.Abs(normal.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitZ;
        Vector3 tangent = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (tangent, Vector3.Cross(normal, tangent));
    }

    public static Vector3 UnitOr(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : fallback;
}
