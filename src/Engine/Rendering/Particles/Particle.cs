namespace Engine.Rendering.Particles;

/// <summary>One live particle, in the local space of its system.</summary>
/// <param name="Angle">Degrees, counter-clockwise.</param>
/// <param name="Spin">Degrees a second.</param>
public record struct Particle(
    Vector3 Position,
    Vector3 Velocity,
    float Size,
    float Angle,
    float Spin,
    Color Color,
    float Lifetime,
    float Age = 0
);
