namespace Core.Quenlit.Styling;

/// <summary>How a style sheet changes the case of a text.</summary>
public enum StyleableTextTransform
{
    Uppercase = 0,
    Lowercase = 1,
    Capitalize = 2,
    None = 3,
}
