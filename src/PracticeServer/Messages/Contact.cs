using System.Text.RegularExpressions;
using PracticeServer.Http;

namespace PracticeServer.Messages;

/// <summary>A phone number or an e-mail address in the one form in which it is stored and compared.</summary>
internal static partial class Contact
{
    /// <summary>Dial codes whose numbers keep their leading 0 after the code, as it is no trunk prefix there.</summary>
    private static readonly string[] KeepsLeadingZero = ["39", "378"];

    private const int MaxDialCodeLength = 4;

    public static string? Email(string? typed) =>
        FieldLimits.Fits(typed, FieldLimits.Login)
        && typed?.Trim().ToLowerInvariant() is { } address
        && EmailPattern().IsMatch(address)
            ? address
            : null;

    /// <summary>
    /// "+" with the dial code and the number's digits, or null when either is not a phone's. The 0 that a number
    /// begins with when it is dialled at home is left out, so that "07700 900123" after +44 is the same phone as
    /// "7700 900123".
    /// </summary>
    public static string? Phone(string? countryCode, string? number)
    {
        var code = Digits(countryCode?.Trim().TrimStart('+'));
        var national = Digits(number);
        if (national is ['0', .. var rest] && code is not null && !KeepsLeadingZero.Contains(code))
        {
            // Where the 0 is a trunk prefix no number begins with one; a second would make a second form of a phone.
            if (rest.StartsWith('0'))
                return null;
            national = rest;
        }
        // No dial code begins with 0: "0044" is "+44" dialled from abroad, and would make a second form of one phone.
        return
            code is [not '0', ..] and { Length: <= MaxDialCodeLength }
            && national is { Length: >= 4 and <= 15 }
            ? $"+{code}{national}"
            : null;
    }

    /// <summary>
    /// The forms that a phone written with its dial code in one text, as a login may be, can stand for. A dial code
    /// set apart by a space or a dash is read as <see cref="Phone"/> reads the two fields. In one run of digits the
    /// dial code is not marked, so the run stands for the number as it is and, where a 0 follows what may be a dial
    /// code, for that dial code with the trunk prefix left out: "+4407700900123" is "+447700900123".
    /// </summary>
    public static IReadOnlyList<string> WrittenPhones(string typed)
    {
        var text = typed.Trim();
        if (!text.StartsWith('+'))
            return [];
        // A first group too long for a dial code is no dial code set apart, such as "+4407700 900123".
        var gap = text.IndexOfAny([' ', '-', '(']);
        if (gap > 1 && Digits(text[1..gap]) is { Length: <= MaxDialCodeLength })
            return Phone(text[..gap], text[gap..]) is { } phone ? [phone] : [];
        if (Digits(text[1..]) is not { } digits)
            return [];
        List<string> forms = ["+" + digits];
        for (var length = 1; length <= MaxDialCodeLength && length < digits.Length; length++)
        {
            if (digits[length] == '0' && Phone(digits[..length], digits[length..]) is { } phone)
                forms.Add(phone);
        }
        return forms.Distinct().ToList();
    }

    /// <summary>
    /// Spaces, dashes and brackets are how people group digits, as in "+44 (0)7700 900123", whose bracketed 0 is the
    /// trunk prefix; anything else makes it no number.
    /// </summary>
    private static string? Digits(string? typed)
    {
        var digits = typed?.Replace(" ", "").Replace("-", "").Replace("(", "").Replace(")", "");
        return digits is { Length: > 0 } && digits.All(char.IsAsciiDigit) ? digits : null;
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s.]+(\.[^@\s.]+)+$")]
    private static partial Regex EmailPattern();
}
