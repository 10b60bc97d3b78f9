namespace Quenlit.Model;

/// <summary>The kind of a single value in a declaration: a number in some unit, or a word.</summary>
public enum CssPrimitiveType
{
    Number,
    Percentage,
    Pixel,
    Point,
    Em,
    Rem,
    OtherUnit,
    Identifier,
    String,
}
