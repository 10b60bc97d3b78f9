namespace Core.Quenlit.Styling;

/// <summary>The weights a style sheet can ask of a text.</summary>
public enum StyleableFontWeight
{
    Light = 0,
    Normal = 1,
    Bold = 2,
}
