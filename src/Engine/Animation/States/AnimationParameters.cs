/*
 * Keeps two values per float: the target that SetFloat moves, and an eased one that trails it for
 * MotionBlend to read. StateMachine.Advance calls Ease before it looks for a transition, so blends
 * see this step's value. Triggers form a set: setting one twice counts once, and it waits until
 * taken, reset or cleared.
 */
namespace Engine.Animation.States;

/// <summary>The floats and triggers by which code steers one animator. Names that no state uses are harmless.</summary>
public sealed class AnimationParameters
{
    private readonly Dictionary<string, Number> numbers = [];
    private readonly HashSet<string> triggers = [];

    public float GetFloat(string name) => numbers.GetValueOrDefault(name)?.Value ?? 0;

    public void SetFloat(string name, float value) => SetFloat(name, value, 0, 0);

    /// <summary>Moves a float towards a value, closing about two thirds of the gap in the damping time.</summary>
    public void SetFloat(string name, float value, float dampingTime, float elapsed)
    {
        // The sum is NaN or infinite if either part is, so one check leaves the old number
        // untouched by bad input.
        if (!float.IsFinite(value + elapsed))
        {
            return;
        }

        if (!numbers.TryGetValue(name, out var number))
        {
            numbers[name] = number = new Number();
        }
        number.Value = Approach(number.Value, value, dampingTime, elapsed);
    }

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    internal float GetEased(string name) => numbers.GetValueOrDefault(name)?.Eased ?? 0;

    internal bool TakeTrigger(string? name) =>
        triggers.Count > 0 && name is not null && triggers.Remove(name);

    internal void Ease(IReadOnlyDictionary<string, float> lags, float elapsed)
    {
        foreach (var (name, number) in numbers)
        {
            number.Eased = Approach(number.Eased, number.Value, lags.GetValueOrDefault(name), elapsed);
        }
    }

    internal void Clear()
    {
        numbers.Clear();
        triggers.Clear();
    }

    /// <summary>
    /// Exponential decay keeps the pace independent of frame rate: from 0 towards 10, with damping
    /// and elapsed both 0.5, e^-1 leaves 0.37 of the gap, giving 6.3.
    /// </summary>
    private static float Approach(float from, float to, float dampingTime, float elapsed) =>
        dampingTime > 0 ? float.Lerp(to, from, MathF.Exp(-elapsed / dampingTime)) : to;

    private sealed class Number
    {
        public float Value;
        public float Eased;
    }
}
