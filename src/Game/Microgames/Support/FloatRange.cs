namespace _Zembl.Scripts;

/// <summary>A span of numbers to draw from, such as the seconds between two spawns.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float RandomWithin => Chance.Range(Min, Max);
}
