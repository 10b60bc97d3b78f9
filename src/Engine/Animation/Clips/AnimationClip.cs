using Engine.Animation.States;

namespace Engine.Animation.Clips;

/// <summary>A stretch of movement for named bones, which any number of animators can share.</summary>
public sealed class AnimationClip : Asset, IMotion
{
    /// <summary>In seconds.</summary>
    public required float Length { get; init; }

    public bool Loops { get; init; }

    public IReadOnlyList<BoneTrack> Tracks { get; init; } = [];

    /// <summary>How fast the clip carries the whole body, along the body's own axes.</summary>
    public Vector3 RootVelocity { get; init; }

    /// <summary>How fast the clip turns the whole body to its right, in degrees per second.</summary>
    public float RootTurnRate { get; init; }

    void IMotion.Collect(List<WeightedClip> mix, float time, float weight, AnimationParameters parameters) =>
        mix.Add(new WeightedClip(this, time, weight));

    internal float ProgressAt(float time)
    {
        var cycles = Length > 0 ? time / Length : 0;
        return Loops ? cycles - MathF.Floor(cycles) : Scalar.Clamp01(cycles);
    }
}
