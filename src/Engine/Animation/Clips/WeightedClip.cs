namespace Engine.Animation.Clips;

/// <summary>One clip's share in the pose of a frame.</summary>
/// <param name="Time">Seconds into the clip.</param>
/// <param name="Speed">How fast that time passes, which scales the clip's root motion.</param>
public readonly record struct WeightedClip(AnimationClip Clip, float Time, float Weight, float Speed = 1);
