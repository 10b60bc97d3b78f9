namespace Engine.Tweens;

/// <summary>A custom easing: the progress, 0 at the start and 1 at the end, after the given time.</summary>
public delegate float EaseFunction(float time, float duration, float amplitude, float period);
