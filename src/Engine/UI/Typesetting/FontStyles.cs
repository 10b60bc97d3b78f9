namespace Engine.UI.Typesetting;

/// <summary>Styles that apply to the whole of a text.</summary>
[Flags]
public enum FontStyles
{
    None = 0,
    Bold = 1,
    Italic = 2,
    LowerCase = 4,
    UpperCase = 8,
}
