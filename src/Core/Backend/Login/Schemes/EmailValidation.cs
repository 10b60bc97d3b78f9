/*
 * Accepts a text only if a single @ splits it into a local part and a dotted domain that both pass
 * checks of length and characters.
 */
using System.Linq;

namespace Core.Backend.Login;

/// <summary>Tells whether a text can be an e-mail address.</summary>
public static class EmailValidation
{
    public static bool IsValid(string? email) =>
        email?.Split('@') is [var local, var domain] && IsLocalPart(local) && IsDomain(domain);

    private static bool IsLocalPart(string local) =>
        local.Length is >= 1 and <= 64 && local[0] != '.' && local[^1] != '.' && !local.Contains("..");

    private static bool IsDomain(string domain)
    {
        if (domain.Length is < 3 or > 255 || domain[0] is '-' or '.' || domain[^1] == '-')
            return false;

        // The search starts one before the last character, so a closing dot is no separator:
        // "a.com" gives 1, but "com." gives -1 and is refused.
        var lastInnerDot = domain.LastIndexOf('.', domain.Length - 2);
        return lastInnerDot >= 0
            && domain.All(character => char.IsLetterOrDigit(character) || character is '-' or '.')
            && domain.Any(char.IsLetter)
            && !domain[(lastInnerDot + 1)..].All(char.IsDigit);
    }
}
