using System.Runtime.CompilerServices;
using Engine.Rendering.Lighting;

namespace Engine.Rendering.Baking;

/// <summary>A light as it stood when the scenery was baked, which worker threads can read.</summary>
internal sealed class LightSource(Light light)
{
    private const float SunDistance = 200;

    /// <summary>The sun's radius over its distance; wider than the real one, for softer edges.</summary>
    private const float SunSpread = 0.007f;

    private readonly Vector3 position = light.Transform.Position;
    private readonly Vector3 forward = light.Transform.Forward;
    private readonly Vector3 radiance = Illumination.Linear(light.color) * light.intensity;
    private readonly float range = light.range;
    private readonly float radius = light.radius;
    private readonly float coneEdge = MathF.Cos(float.DegreesToRadians(light.spotAngle / 2));
    private readonly LightKind kind = light.kind;

    public bool CastsShadows { get; } = light.castsShadows;

    public bool IsSun => kind == LightKind.Sun;

    /// <summary>What arrives at a point if nothing is in the way, and from which direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 At(Vector3 point, out Vector3 toLight)
    {
        toLight = -forward;
        if (IsSun)
            return radiance;

        float distance = Vector3.Distance(position, point);
        if (distance >= range || distance < 1e-4f)
            return default;
        toLight = (position - point) / distance;
        float strength = (1 - distance / range) * (1 - distance / range);
        if (kind == LightKind.Spot)
        {
            float inside = Math.Clamp(
                (Vector3.Dot(-toLight, forward) - coneEdge) / ((1 - coneEdge) * 0.7f),
                0,
                1
            );
            strength *= inside * inside * (3 - 2 * inside);
        }
        return radiance * strength;
    }

    /// <param name="spot">The part of the source to aim at, within the unit sphere.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsHidden(RayScene blockers, Vector3 point, Vector3 spot, bool seesThroughBacks)
    {
        if (!CastsShadows)
            return false;
        Vector3 way = IsSun ? (spot * SunSpread - forward) * SunDistance : position + spot * radius - point;
        float length = way.Length();
        return blockers.IsBlocked(point, way / length, length, seesThroughBacks);
    }
}
