namespace Core.Quenlit.Styling;

/// <summary>How a styleable text is aligned on one axis.</summary>
public enum StyleableTextAlignment
{
    Justify = 0,
    Center = 1,
    Left = 2,
    Right = 3,
    VerticalCenter = 4,
    Top = 5,
    Bottom = 6,
}
