using System.Globalization;
using System.Text;

namespace PracticeServer.Storage;

/// <summary>
/// What a user name may hold, and the folded form in which two names that look alike are one name: a name is taken
/// when its folded form is another account's, however its letters were typed or pasted.
/// </summary>
internal static class UserNames
{
    /// <summary>Letters of other alphabets, and Latin ones, that are drawn as the Latin letter at the same place.</summary>
    private const string LookAlikes = "авсԁеһіјкмнорѕтухѡԛԝӏαβεηικνορτυχωıȷłøđħ01|";

    private const string LookedLike = "abcdehijkmhopstyxwqwlabenikvoptuxwijlodholl";

    /// <summary>
    /// Greek capitals that are drawn as a Latin capital while their small letter is drawn as another letter, or as
    /// none: they are taken for that Latin capital before case is folded, so that "ΜΑΤΕΟ" is "MATEO".
    /// </summary>
    private const string CapitalLookAlikes = "\u0397\u039C\u039D\u03A5\u0396";

    private const string CapitalsLookedLike = "HMNYZ";

    /// <summary>Latin letters that are written out as the letters they join.</summary>
    private static readonly (string Letter, string Spelled)[] Ligatures =
    [
        ("\u00DF", "ss"),
        ("\u00E6", "ae"),
        ("\u0153", "oe"),
    ];

    /// <summary>Runs of Latin letters that pass for one letter.</summary>
    private static readonly (string Run, string Letter)[] LookAlikeRuns =
    [
        ("rn", "m"),
        ("vv", "w"),
        ("cl", "d"),
    ];

    /// <summary>Letters and marks of the alphabets above that the game's font has no glyph for, and draws as a box.</summary>
    private const string Undrawn =
        "\u031F\u0320\u03E2\u03E3\u03E4\u03E5\u03E6\u03E7\u03E8\u03E9\u03EA\u03EB\u03EC\u03ED\u03EE\u03EF";

    private enum Script
    {
        Common,
        Latin,
        Greek,
        Cyrillic,
        Other,
    }

    /// <summary>
    /// Compatibility forms become the plain ones (full-width letters, a no-break space), case is folded, marks are
    /// dropped, and letters that look alike become one.
    /// </summary>
    public static string Fold(string name)
    {
        // Half a surrogate pair, which cannot be normalised, becomes the replacement character first.
        var whole = string.Concat(name.EnumerateRunes().Select(rune => rune.ToString()));
        // Decomposed first, so that a capital with an accent is found as the capital it is built on.
        var capitals = string.Concat(
            whole
                .Normalize(NormalizationForm.FormKD)
                .Select(character =>
                    CapitalLookAlikes.IndexOf(character) is >= 0 and var at
                        ? CapitalsLookedLike[at]
                        : character
                )
        );
        var plain = capitals.Normalize(NormalizationForm.FormKC).ToUpperInvariant().ToLowerInvariant();
        var bare = new StringBuilder();
        foreach (var character in plain.Normalize(NormalizationForm.FormD))
        {
            if (!IsMark(character) && !IsUnwritable(character))
                bare.Append(LookAlikes.IndexOf(character) is >= 0 and var at ? LookedLike[at] : character);
        }
        // The font draws a capital I as a small l, and case is folded, so i, I and l are one letter.
        var folded = bare.ToString().Replace('i', 'l');
        foreach (var (letter, spelled) in Ligatures)
            folded = folded.Replace(letter, spelled, StringComparison.Ordinal);
        foreach (var (run, letter) in LookAlikeRuns)
            folded = folded.Replace(run, letter, StringComparison.Ordinal);
        return folded;
    }

    /// <summary>
    /// The characters, each once, that a name may not hold: those the game's font does not draw, those written in a
    /// compatibility form that is drawn as another character, and letters that the fold does not know, which could
    /// pass for a known one without being folded to it.
    /// </summary>
    public static string Refused(string name) =>
        new([.. name.Where(character => !IsAccepted(character)).Distinct()]);

    /// <summary>
    /// True when an e-mail address may be taken as a name is: every character is one that a name may hold, and no
    /// part of it between "@" and the dots mixes alphabets, so that it cannot pass for another's address.
    /// </summary>
    public static bool IsPlainAddress(string address) =>
        Refused(address).Length == 0 && !address.Split('@', '.').Any(MixesScripts);

    /// <summary>True when the name's letters are of more than one alphabet, as a look-alike's often are.</summary>
    public static bool MixesScripts(string name) =>
        name.Select(ScriptOf).Where(script => script != Script.Common).Distinct().Count() > 1;

    // Half a surrogate pair cannot be normalised alone, and is refused before it is tried.
    private static bool IsAccepted(char character) =>
        (
            character is >= ' ' and <= '~'
            || (IsMark(character) && character is >= '\u0300' and <= '\u036F')
            || (char.IsLetter(character) && IsKnownLetter(character))
        )
        && !Undrawn.Contains(character)
        && character.ToString().Normalize(NormalizationForm.FormKC) == character.ToString();

    /// <summary>
    /// A letter whose base, without its accents and in lower case, the fold knows: a Latin letter of the basic
    /// alphabet, one of the look-alikes or joined letters above, or a letter of the basic Greek or Cyrillic alphabet
    /// (with the Ukrainian ґ).
    /// Any other, such as a click letter that is drawn as a capital I, could pass for a known letter.
    /// </summary>
    private static bool IsKnownLetter(char character)
    {
        var letter = char.ToLowerInvariant(character.ToString().Normalize(NormalizationForm.FormD)[0]);
        return letter
                is >= 'a'
                    and <= 'z'
                    or >= '\u03B1'
                    and <= '\u03C9'
                    or >= '\u0430'
                    and <= '\u045F'
                    or '\u0491'
            || LookAlikes.Contains(letter)
            || Ligatures.Any(ligature => ligature.Letter[0] == letter);
    }

    private static Script ScriptOf(char character) =>
        character switch
        {
            >= 'A' and <= 'Z' or >= 'a' and <= 'z' => Script.Latin,
            < '\u00C0' => Script.Common,
            '\u00D7' or '\u00F7' => Script.Common,
            <= '\u024F' or >= '\u1E00' and <= '\u1EFF' => Script.Latin,
            >= '\u0300' and <= '\u036F' => Script.Common,
            >= '\u0370' and <= '\u03FF' or >= '\u1F00' and <= '\u1FFF' => Script.Greek,
            >= '\u0400' and <= '\u049D' or >= '\u04A0' and <= '\u04FF' => Script.Cyrillic,
            _ => Script.Other,
        };

    private static bool IsMark(char character) =>
        char.GetUnicodeCategory(character)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    private static bool IsUnwritable(char character) =>
        char.GetUnicodeCategory(character)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse;
}
