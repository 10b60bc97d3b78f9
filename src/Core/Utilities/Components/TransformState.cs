namespace Core.Utilities;

/// <summary>A snapshot of a placement: world rotation in Euler degrees, local scale and world position.</summary>
public record struct TransformState(Vector3 Rotation, Vector3 Scale, Vector3 Position);
