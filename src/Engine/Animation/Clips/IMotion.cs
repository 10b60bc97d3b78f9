using Engine.Animation.States;

namespace Engine.Animation.Clips;

/// <summary>What a state plays: a clip, or a blend of motions.</summary>
public interface IMotion
{
    /// <summary>In seconds.</summary>
    float Length { get; }

    /// <summary>Adds the clips that make up the motion now, sharing out the weight among them.</summary>
    void Collect(List<WeightedClip> mix, float time, float weight, AnimationParameters parameters);
}
