using System.Linq;
using Engine.Animation.States;

namespace Engine.Animation.Clips;

/// <summary>
/// Blends between the two motions whose marks lie either side of a parameter's value. Each keeps its
/// own tempo: half a walk is half the stride and half the speed, so the feet do not slide.
/// </summary>
public sealed class MotionBlend : IMotion
{
    private readonly string parameter;
    private readonly (float Mark, IMotion Motion)[] stops;

    public MotionBlend(string parameter, params (float Mark, IMotion Motion)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        this.parameter = parameter;
        this.stops = [.. stops.OrderBy(stop => stop.Mark)];
        Length = stops.Max(stop => stop.Motion.Length);
    }

    public float Length { get; }

    public void Collect(List<WeightedClip> mix, float time, float weight, AnimationParameters parameters)
    {
        const float Negligible = 0.002f;
        var value = parameters.GetEased(parameter);
        var index = 0;
        while (index < stops.Length - 1 && value >= stops[index + 1].Mark)
        {
            index++;
        }

        var (lower, upper) = (stops[index], stops[Math.Min(index + 1, stops.Length - 1)]);
        var share = lower.Motion == upper.Motion ? 0 : (value - lower.Mark) / (upper.Mark - lower.Mark);
        if (share < Negligible)
        {
            lower.Motion.Collect(mix, time, weight, parameters);
            return;
        }

        lower.Motion.Collect(mix, time, weight * (1 - share), parameters);
        upper.Motion.Collect(mix, time, weight * share, parameters);
    }
}
