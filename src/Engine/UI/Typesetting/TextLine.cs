using Engine.UI.Fonts;

namespace Engine.UI.Typesetting;

/// <summary>One line of set text: the characters from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
/// <param name="End">Before the line break, or before the blanks at which the line wrapped.</param>
/// <param name="FontSize">The largest size on the line.</param>
public readonly record struct TextLine(int Start, int End, float Width, float FontSize, bool IsWrapped)
{
    public float Left { get; init; }

    public float Baseline { get; init; }

    public bool EndsInEllipsis { get; init; }

    public float Top => Baseline + Ascent;

    public float Bottom => Top - Height;

    public float Height => FontSize * (Metrics.Ascent + Metrics.Descent);

    internal float Ascent => FontSize * Metrics.Ascent;

    // All weights share their vertical metrics.
    internal static Font Metrics => Font.Of(FontWeight.Regular);
}
