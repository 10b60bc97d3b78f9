using System.Linq;

namespace Core.Gui;

/// <summary>A stop of a gradient: a colour, and an alpha that may not be known yet.</summary>
public sealed class AlphaColor(Color color, float? alpha = null)
{
    private const int End = 100;

    public float? Alpha { get; set; } = alpha;

    public Color Color { get; set; } = color;

    /// <summary>Merges a gradient's colour and alpha keys into stops at whole percents. An end without a colour key shares its neighbour's stop.</summary>
    public static SortedDictionary<int, AlphaColor> CreateDictionaryFromGradient(
        ColorGradient gradient,
        Color? overrideColor = null
    )
    {
        var table = new SortedDictionary<int, AlphaColor>();
        var (firstAlpha, lastAlpha) = (gradient.alphaKeys[0].Alpha, gradient.alphaKeys[^1].Alpha);
        foreach (var key in gradient.colorKeys)
            table.TryAdd(Percent(key.Time), new AlphaColor(key.Color));
        if (table.TryAdd(0, table.Values.First()))
            table[0].Alpha = firstAlpha;
        if (table.TryAdd(End, table.Values.Last()))
            table[End].Alpha = lastAlpha;

        foreach (var key in gradient.alphaKeys)
        {
            var position = Percent(key.Time);
            if (!table.ContainsKey(position))
            {
                var (lower, upper, share) = Neighbours(table, position, _ => true);
                table[position] = new AlphaColor(Color.Lerp(lower.Color, upper.Color, share));
            }
            table[position].Alpha = key.Alpha;
        }

        table[0].Alpha ??= firstAlpha;
        table[End].Alpha ??= lastAlpha;
        foreach (var (position, stop) in table)
        {
            stop.Color = overrideColor ?? stop.Color;
            if (stop.Alpha is not null)
                continue;
            var (lower, upper, share) = Neighbours(table, position, other => other.Alpha is not null);
            stop.Alpha = Scalar.Lerp(lower.GetColor().A, upper.GetColor().A, share);
        }
        return table;
    }

    public Color GetColor() => Color.WithAlpha(Alpha ?? 1);

    public override string ToString() => GetColor().ToString();

    private static int Percent(float time) => (int)(time * End);

    private static (AlphaColor Lower, AlphaColor Upper, float Share) Neighbours(
        SortedDictionary<int, AlphaColor> table,
        int position,
        Func<AlphaColor, bool> counts
    )
    {
        var lower = table.Last(stop => stop.Key < position && counts(stop.Value));
        var upper = table.First(stop => stop.Key > position && counts(stop.Value));
        return (lower.Value, upper.Value, Scalar.InverseLerp(lower.Key, upper.Key, position));
    }
}
