namespace Core.Extension;

/// <summary>Range tests on numbers.</summary>
public static class FloatExtensions
{
    public static bool IsInRange(this float value, float minInclusive, float maxInclusive) =>
        minInclusive <= value && value <= maxInclusive;

    /// <summary>Strictly between the bounds, which may come in either order.</summary>
    public static bool IsBetween(this float value, float minExclusive, float maxExclusive) =>
        MathF.Min(minExclusive, maxExclusive) < value && value < MathF.Max(minExclusive, maxExclusive);
}
