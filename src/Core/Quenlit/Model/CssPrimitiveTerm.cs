namespace Quenlit.Model;

/// <summary>One number with its unit, or one word; <see cref="Number"/> is NaN for a word.</summary>
public sealed record CssPrimitiveTerm(CssPrimitiveType Type, float Number, string Text) : CssTerm(Text);
