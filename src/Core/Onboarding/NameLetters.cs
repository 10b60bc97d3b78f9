using System.Text;

namespace Core.Onboarding;

/// <summary>
/// The letters that a user name may hold: those whose base, without its accents and in lower case, is a letter of
/// the basic Latin, Greek or Cyrillic alphabet (with the Ukrainian ґ), or one of the few other letters that a backend folds to the Latin
/// ones that they look like. Any other letter, such as a click letter that the font draws as a capital I, could pass
/// for one of those without being folded to it, and so let a name pass for a colleague's.
/// </summary>
public static class NameLetters
{
    /// <summary>Letters outside the basic alphabets that are folded to the letters they look like or join.</summary>
    private const string Folded =
        "\u0131\u0237\u0142\u00F8\u0111\u0127\u00DF\u00E6\u0153\u04BB\u0501\u04CF\u0461\u051B\u051D";

    /// <summary>True for a letter that a name may hold; a character that is no letter is not judged here.</summary>
    public static bool Knows(Rune character)
    {
        if (!Rune.IsLetter(character))
            return true;
        var letter = char.ToLowerInvariant(character.ToString().Normalize(NormalizationForm.FormD)[0]);
        return letter
                is >= 'a'
                    and <= 'z'
                    or >= '\u03B1'
                    and <= '\u03C9'
                    or >= '\u0430'
                    and <= '\u045F'
                    or '\u0491'
            || Folded.Contains(letter);
    }
}
