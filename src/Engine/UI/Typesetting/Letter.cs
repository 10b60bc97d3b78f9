using Engine.UI.Fonts;

namespace Engine.UI.Typesetting;

/// <summary>One UTF-16 unit of a text, with the style that its tags give it and the room it takes.</summary>
internal record struct Letter(char Value, float Size, FontWeight Weight, bool IsItalic, Color? Color)
{
    public float Advance { get; set; }

    /// <summary>False for a combining mark or the second half of a pair, before which nothing may be cut.</summary>
    public bool StartsCluster { get; set; }

    /// <summary>The left edge, once the line has been placed.</summary>
    public float X { get; set; }

    public readonly bool IsBlank => Value is ' ' or '\t' or '\r' or '\u200B';

    public readonly float EllipsisWidth => Font.Of(Weight).EllipsisWidth * Size;
}
