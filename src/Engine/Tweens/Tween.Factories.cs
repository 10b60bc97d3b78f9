namespace Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>How many tweens are alive, paused ones included; a sequence counts as one.</summary>
    public static int LiveCount => TweenPlayer.LiveCount;

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, Arithmetic.Floats);

    /// <summary>Counts to the end value; the values between are rounded to the nearest.</summary>
    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float duration) =>
        new(get, set, end, duration, Arithmetic.Integers);

    public static ValueTween<Vector2> To(
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float duration
    ) => new(get, set, end, duration, Arithmetic.Vectors2);

    public static ValueTween<Vector3> To(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float duration
    ) => new(get, set, end, duration, Arithmetic.Vectors3);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, Arithmetic.Colors);

    /// <summary>Turns the shortest way.</summary>
    public static ValueTween<Quaternion> To(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float duration
    ) => new(get, set, end, duration, Arithmetic.Rotations);

    /// <summary>A delayed call, which can be killed, paused or made unscaled like any tween.</summary>
    public static Tween After(float seconds, Action action) =>
        new TweenSequence().AppendInterval(seconds).WhenCompleted(action);

    /// <summary>Kills the tweens of a target. Those inside a sequence belong to the sequence.</summary>
    public static void KillAllOf(object target, bool complete = false) =>
        TweenPlayer.KillAllOf(target, complete);
}
