using Engine.UI.Fonts;

namespace Engine.UI.Typesetting;

/// <summary>Everything but the characters and the rectangle that decides how a text is set.</summary>
public readonly record struct TextFormat(float FontSize)
{
    public FontWeight Weight { get; init; }

    public FontStyles Styles { get; init; }

    public TextColumn Column { get; init; }

    public TextRow Row { get; init; }

    public bool Wraps { get; init; }

    public TextOverflow Overflow { get; init; }

    public bool ReadsTags { get; init; }

    /// <summary>Gives all digits one width, so that a running number does not jitter.</summary>
    public bool HasEvenDigits { get; init; }

    /// <summary>Added after each character, in hundredths of the font size.</summary>
    public float CharacterSpacing { get; init; }

    /// <summary>Added after each word, in hundredths of the font size.</summary>
    public float WordSpacing { get; init; }

    /// <summary>Added between lines, in hundredths of the font size.</summary>
    public float LineSpacing { get; init; }
}
