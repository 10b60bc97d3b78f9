/*
 * Scans the text once, cutting a word wherever a sign character stands and emitting the sign after
 * it. Nothing is validated here; the scopifier and Requirement.Create deal with odd sequences.
 */
namespace Core.DialogModule;

/// <summary>Cuts a normalised requirement expression into tokens.</summary>
public static class RequirementsTokenizer
{
    public static List<RequirementToken> Tokenize(string input)
    {
        // "tag=x" becomes "(tag=x)" and yields scope_begin, tag, eq, x, scope_end.
        var text = input.StartsWith('(') ? input : $"({input})";
        List<RequirementToken> tokens = [];
        var wordStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (SignFor(text[i]) is not { } sign)
                continue;
            // Adjacent signs, as in ")|", have no word between them, so no empty token is added.
            if (i > wordStart && sign != RequirementToken.ScopeBegin)
                tokens.Add(RequirementToken.Function(text[wordStart..i]));
            tokens.Add(sign);
            wordStart = i + 1;
        }

        // Only text that did not get the added parentheses can end in a word, such as the "d" in
        // "(a=b)|c=d".
        if (wordStart < text.Length)
            tokens.Add(RequirementToken.Function(text[wordStart..]));
        return tokens;
    }

    private static RequirementToken? SignFor(char character) =>
        character switch
        {
            '(' => RequirementToken.ScopeBegin,
            ')' => RequirementToken.ScopeEnd,
            '=' => RequirementToken.OperatorEquals,
            '|' => RequirementToken.OperatorOr,
            '&' => RequirementToken.OperatorAnd,
            _ => null,
        };
}
