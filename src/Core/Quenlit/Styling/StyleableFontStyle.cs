namespace Core.Quenlit.Styling;

/// <summary>Whether a style sheet asks for a slanted text.</summary>
public enum StyleableFontStyle
{
    Normal = 0,
    Italic = 1,
}
