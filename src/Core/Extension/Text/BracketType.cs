namespace Core.Extension;

/// <summary>A pair of opening and closing characters.</summary>
public enum BracketType
{
    Parentheses = 0,
    SquareBrackets = 1,
    CurlyBraces = 2,
    Chevrons = 3,
}
