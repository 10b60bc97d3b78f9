/*
 * Gathers stateless text helpers, nearly all of them extension methods. Several are thin layers
 * over one worker: the first-character methods share WithFirstChar, ContainsAny relies on the
 * checked Contains, and RemoveBrackets turns a BracketType into two characters for
 * TrimEnclosedByCharPair. Null handling differs by method: the trimming and bracket methods hand a
 * null text back, while others throw on it.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Core.Extension;

/// <summary>Tests, trims and searches on texts.</summary>
public static partial class StringExtensions
{
    /// <summary>
    /// Finds where a run of capitals meets a capitalised word: in "HTMLParser" it matches "LPa",
    /// which SplitCamelCase turns into "L Pa".
    /// </summary>
    [GeneratedRegex(@"(\P{Ll})(\P{Ll}\p{Ll})")]
    private static partial Regex EndOfCapitals { get; }

    /// <summary>
    /// Finds a lower-case letter followed by anything else, digits included: "camelCase" becomes
    /// "camel Case" and "item2" becomes "item 2".
    /// </summary>
    [GeneratedRegex(@"(\p{Ll})(\P{Ll})")]
    private static partial Regex EndOfLowerCase { get; }

    /// <summary>
    /// The attribute lets the compiler treat the text as non-null once this has returned false.
    /// </summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? s) =>
        string.IsNullOrWhiteSpace(s);

    /// <summary>
    /// Also true for an empty text and for null.
    /// </summary>
    public static bool IsWhiteSpace(this string s) => string.IsNullOrWhiteSpace(s);

    /// <summary>
    /// Follows the casing rules of the current culture, and throws on a null or empty text.
    /// </summary>
    public static string FirstCharToLower(this string source) => WithFirstChar(source, char.ToLower);

    public static string FirstCharToUpper(this string source) => WithFirstChar(source, char.ToUpper);

    /// <summary>
    /// The length comparison is false when either text is null, so the input then comes back
    /// unchanged. It also keeps the slice within the input. Case is ignored by default: "foo" taken
    /// from "FooBar" leaves "Bar".
    /// </summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? TrimPrefix(
        this string? input,
        string? prefixToRemove,
        StringComparison stringComparison = StringComparison.OrdinalIgnoreCase
    ) =>
        prefixToRemove?.Length <= input?.Length && input.StartsWith(prefixToRemove, stringComparison)
            ? input[prefixToRemove.Length..]
            : input;

    /// <summary>
    /// Works like TrimPrefix at the far end, but is case-sensitive by default: "Bar" is cut from
    /// "FooBar", "bar" is not.
    /// </summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? TrimSuffix(
        this string? input,
        string? suffixToRemove,
        StringComparison stringComparison = StringComparison.Ordinal
    ) =>
        suffixToRemove?.Length <= input?.Length && input.EndsWith(suffixToRemove, stringComparison)
            ? input[..^suffixToRemove.Length]
            : input;

    /// <summary>Trims the boundary from both ends, or the given suffix from the far end in its place.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? TrimBoundaries(
        this string? input,
        string? boundaryToRemove,
        string? optionalSuffixToRemove = "",
        StringComparison comparison = StringComparison.OrdinalIgnoreCase
    ) =>
        input
            .TrimPrefix(boundaryToRemove, comparison)
            .TrimSuffix(
                optionalSuffixToRemove.IsNullOrEmpty() ? boundaryToRemove : optionalSuffixToRemove,
                comparison
            );

    /// <summary>"HTMLParser" becomes "HTML Parser".</summary>
    public static string SplitCamelCase(this string str) =>
        EndOfLowerCase.Replace(EndOfCapitals.Replace(str, "$1 $2"), "$1 $2");

    /// <summary>
    /// Rejects a null substring and an undefined comparison with exceptions that name the argument.
    /// It is not an extension method, so it is called with the source as first argument.
    /// </summary>
    public static bool Contains(string source, string substring, StringComparison comp)
    {
        if (substring is null)
            throw new ArgumentNullException(nameof(substring), "substring cannot be null.");
        if (!Enum.IsDefined(comp))
            throw new ArgumentException("comp is not a member of StringComparison", nameof(comp));
        return source.Contains(substring, comp);
    }

    /// <summary>
    /// Stops at the first hit, so later substrings are not checked, not even for null. An empty
    /// list gives false.
    /// </summary>
    public static bool ContainsAny(
        this string source,
        StringComparison comp,
        params IEnumerable<string> substrings
    ) => substrings.Any(substring => Contains(source, substring, comp));

    public static bool EndsWithAny(
        this string source,
        StringComparison comp,
        params IEnumerable<string> possibleEndings
    ) => possibleEndings.Any(ending => source.EndsWith(ending, comp));

    /// <summary>
    /// Compares by the current culture, so results can vary with the user's settings; pass a
    /// comparison to the other overload to avoid that.
    /// </summary>
    public static bool EndsWithAny(this string source, params IEnumerable<string> possibleEndings) =>
        source.EndsWithAny(StringComparison.CurrentCulture, possibleEndings);

    public static string RemoveWhiteSpace(this string str) =>
        string.Concat(str.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>The first line, counted from 1, that contains the target, or -1.</summary>
    public static int LineIndexOf(this string searchSpace, string searchTarget)
    {
        using var reader = new StringReader(searchSpace);
        // ReadLine strips the line break, so a target that contains one is never found.
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line.Contains(searchTarget, StringComparison.Ordinal))
                return number;
        }
        return -1;
    }

    /// <summary>
    /// Gives two upper-case digits per byte, so 10 and 255 become "0AFF". Null is treated as an
    /// empty array.
    /// </summary>
    public static string ToHex(this byte[]? value) => Convert.ToHexString(value ?? []);

    /// <summary>
    /// The separator is the receiver, as in ", ".Join(names). Null values count as empty texts but
    /// still get their separators.
    /// </summary>
    public static string Join(this string separator, IEnumerable<string?> values) =>
        string.Join(separator, values);

    public static string Join(this char separator, IEnumerable<string?> values) =>
        string.Join(separator, values);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveBrackets(this string? text, BracketType bracketType, bool removeContents)
    {
        // Chosen before the text is looked at, so an undefined bracket type throws even for a null
        // text.
        var (opening, closing) = bracketType switch
        {
            BracketType.Parentheses => ('(', ')'),
            BracketType.SquareBrackets => ('[', ']'),
            BracketType.CurlyBraces => ('{', '}'),
            BracketType.Chevrons => ('<', '>'),
            _ => throw new ArgumentOutOfRangeException(nameof(bracketType)),
        };
        return text.TrimEnclosedByCharPair(opening, closing, removeContents);
    }

    /// <summary>Removes each pair with what it encloses, or else only blanks the two characters out.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? TrimEnclosedByCharPair(
        this string? text,
        char openingChar,
        char closingChar,
        bool removeContents
    )
    {
        if (text.IsNullOrEmpty())
            return text;
        // Spaces take the place of the characters so that neighbouring words stay apart: "f(x)"
        // becomes "f x".
        if (!removeContents)
            return text.Replace(openingChar, ' ').Replace(closingChar, ' ').Trim();

        // Each pass cuts from the first opening character to the first closing one after it. The
        // text shrinks by at least two characters a pass, so the loop ends; an opening without a
        // later closing stays.
        while (
            text.IndexOf(openingChar) is >= 0 and var start
            && text.IndexOf(closingChar, start + 1) is >= 0 and var end
        )
        {
            var (before, after) = (text[..start], text[(end + 1)..]);
            // Drops one of the two spaces that would otherwise meet: "a (b) c" gives "a c", with a
            // single space.
            text = before + (before.EndsWith(' ') && after.StartsWith(' ') ? after[1..] : after);
        }
        return text.Trim();
    }

    /// <summary>
    /// Empty is refused along with null, because there is no first character to convert.
    /// </summary>
    private static string WithFirstChar(string source, Func<char, char> convert) =>
        source.IsNullOrEmpty()
            ? throw new ArgumentNullException(nameof(source))
            : convert(source[0]) + source[1..];
}
