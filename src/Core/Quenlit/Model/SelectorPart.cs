/*
 * Splits the text of a simple selector into typed parts with one pattern, whose named groups tell
 * the kinds apart. `ExtractParts` makes one part for each match, in text order, and `FromMatch`
 * picks the kind from the group that is not empty. `Text.title` becomes the type `Text` and the
 * class `title`.
 */
using System.Text.RegularExpressions;

namespace Quenlit.Model;

/// <summary>One typed piece of a simple selector, such as the class in <c>Text.title</c>.</summary>
public readonly record struct SelectorPart(SelectorType Type, string Value)
{
    /// <summary>
    /// The order of the alternatives matters: the type branch accepts any first character but a
    /// hyphen, so placed earlier it would take `.title` or `#main` whole. The expression is built
    /// on first use and then shared.
    /// </summary>
    private static readonly Lazy<Regex> s_partPattern = new(() =>
        new Regex(
            @"(?<id>#[-]?\w[\w-]*)|(?<class>\.[\w-]+)|(?<pseudoclass>:[\w-]+(\((?<param>.+)\))?)|(?<type>[^\-]\w+)|(?<wildcard>\*)|\s+",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
        )
    );

    /// <summary>Cuts one simple-selector text into parts; false, with no array, when nothing in it is a part.</summary>
    public static bool ExtractParts(
        string selector,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SelectorPart[]? parts
    )
    {
        var matches = s_partPattern.Value.Matches(selector);
        // Empty text has no match and ends here, so a returned array holds at least one part.
        if (matches.Count == 0)
        {
            parts = null;
            return false;
        }
        parts = new SelectorPart[matches.Count];
        for (int i = 0; i < matches.Count; i++)
            parts[i] = FromMatch(matches[i]);
        return true;
    }

    public static string TypeAsPrefix(SelectorType type) =>
        type switch
        {
            SelectorType.Wildcard => "*",
            SelectorType.Type => "",
            SelectorType.Class => ".",
            SelectorType.PseudoClass => "::",
            SelectorType.Id => "#",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    public override string ToString() => $"[{TypeAsPrefix(Type)}{Value}]";

    private static SelectorPart FromMatch(Match match)
    {
        if (match.Groups["wildcard"].Length > 0)
            return new(SelectorType.Wildcard, "*");
        if (match.Groups["id"] is { Length: > 0 } id)
            return new(SelectorType.Id, id.Value[1..]);
        if (match.Groups["class"] is { Length: > 0 } className)
            return new(SelectorType.Class, className.Value[1..]);
        if (match.Groups["pseudoclass"] is { Length: > 0 } pseudo)
        {
            // With an argument only the argument is kept: `:not(.title)` stores `.title`, while
            // `:hover` stores `hover`.
            return match.Groups["param"] is { Length: > 0 } param
                ? new(SelectorType.RecursivePseudoClass, param.Value)
                : new(SelectorType.PseudoClass, pseudo.Value[1..]);
        }
        if (match.Groups["type"] is { Length: > 0 } type)
            return new(SelectorType.Type, type.Value);
        // Reached when the unnamed whitespace alternative matched. `SelectorExtensions.Matches`
        // treats such a part as one that does not hold, so its whole step fails.
        return new(SelectorType.Unknown, "");
    }
}
