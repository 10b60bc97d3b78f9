/*
 * Counts down from the top class until the value is no longer below the threshold under it, so a
 * value equal to a threshold belongs to the upper class. With 33.33 and 66.66, 50 gives 1.
 */
namespace Core.Characters;

/// <summary>Sorts a value into a class, numbered from 0, by ascending thresholds.</summary>
public sealed class MindsetClassifier(params float[] thresholds)
{
    public const int Negative = 0;
    public const int Neutral = 1;
    public const int Positive = 2;

    private const float MaxValue = 100;

    public int Classify(float val)
    {
        var result = thresholds.Length;
        while (result > 0 && val < thresholds[result - 1])
            result--;
        return result;
    }

    public int MaxClass() => Classify(MaxValue);

    /// <summary>
    /// For a class below the top this is the threshold itself, which already belongs to the next
    /// class.
    /// </summary>
    public float LimitjUpperValueForClass(int classification) =>
        classification < thresholds.Length ? thresholds[classification] : MaxValue;
}
