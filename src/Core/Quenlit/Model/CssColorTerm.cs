namespace Quenlit.Model;

/// <summary>A colour value, as four bytes.</summary>
public sealed record CssColorTerm(byte Red, byte Green, byte Blue, byte Alpha, string Text) : CssTerm(Text);
