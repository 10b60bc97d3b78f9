namespace Quenlit.Model;

/// <summary>The value of a declaration as the parser wrote it; the derived kinds say what it holds.</summary>
public record CssTerm(string Text)
{
    public override string ToString() => Text;
}
