/*
 * Scans the raw sheet text once, counting brace depth, and collects a message for each problem it
 * meets. `Find` cuts the text at the outermost braces and hands the block of each ordinary rule to
 * `CheckDeclarations`, which adds to the same list. `Report` logs the messages in the order found.
 */
using System.Text.RegularExpressions;

namespace Quenlit.Model;

/// <summary>
/// Finds the syntax errors of a style sheet that the parser recovers from without a word, so that the sheet's
/// author hears of each as a warning that names its rule.
/// </summary>
public static partial class CssSyntaxCheck
{
    public static List<string> Find(string css)
    {
        var problems = new List<string>();
        int depth = 0;
        int selectorStart = 0;
        int blockStart = 0;
        string selector = "";
        for (int i = 0; i < css.Length; i++)
        {
            switch (css[i])
            {
                // Comments and strings are jumped over so that braces inside them do not change
                // the depth. `i` lands on the closing character and the loop steps past it;
                // without a close, `i` goes to the end and the scan stops.
                case '/' when i + 1 < css.Length && css[i + 1] == '*':
                    int end = css.IndexOf("*/", i + 2, StringComparison.Ordinal);
                    i = end < 0 ? css.Length : end + 1;
                    break;
                case '"' or '\'':
                    int close = css.IndexOf(css[i], i + 1);
                    i = close < 0 ? css.Length : close;
                    break;
                case '{':
                    if (depth++ == 0)
                    {
                        selector = css[selectorStart..i].Trim();
                        blockStart = i + 1;
                    }
                    break;
                case '}':
                    // Depth stays at 0, so one stray brace does not upset the count for the rules
                    // after it.
                    if (depth == 0)
                    {
                        problems.Add("Syntax error: a '}' that closes no rule");
                        selectorStart = i + 1;
                        break;
                    }
                    if (--depth == 0)
                    {
                        // The block of an at-rule can hold whole rules, which would not pass as
                        // declarations.
                        if (!selector.StartsWith('@'))
                            CheckDeclarations(selector, css[blockStart..i], problems);
                        selectorStart = i + 1;
                    }
                    break;
            }
        }
        if (depth > 0)
            problems.Add($"Syntax error: the rule '{selector}' is never closed");
        else if (
            css[Math.Min(selectorStart, css.Length)..].Trim() is { Length: > 0 } rest
            && !rest.StartsWith("/*")
        )
            problems.Add($"Syntax error: '{rest}' is no rule");
        return problems;
    }

    public static void Report(string css, object context)
    {
        foreach (var problem in Find(css))
            PlatformLog.Warning(problem, context);
    }

    private static void CheckDeclarations(string selector, string block, List<string> problems)
    {
        // Comments go first, since a ';' inside one would cut a declaration in two. The empty
        // piece after a final ';' is ignored.
        foreach (var piece in CommentPattern().Replace(block, "").Split(';'))
        {
            var declaration = piece.Trim();
            if (declaration.Length > 0 && !DeclarationPattern().IsMatch(declaration))
                problems.Add($"Syntax error in the rule '{selector}': '{declaration}'");
        }
    }

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex CommentPattern();

    /// <summary>
    /// Asks for a name, a colon and the start of a value: `color: red` and `--gap: 4` pass, `color
    /// red` and `color:` do not.
    /// </summary>
    [GeneratedRegex(@"^-{0,2}[A-Za-z_][\w-]*\s*:\s*\S")]
    private static partial Regex DeclarationPattern();
}
