using System.Globalization;
using System.Text.RegularExpressions;
using PhoneNumbers;
using PracticeServer.Http;

namespace PracticeServer.Messages;

/// <summary>A phone number or an e-mail address in the one form in which it is stored and compared.</summary>
internal static partial class Contact
{
    /// <summary>Longer than any phone however it is written; such a text is refused before it is read.</summary>
    private const int MaxWrittenLength = 32;

    private const int MaxDialCodeLength = 4;

    /// <summary>The region of the numbers that belong to no country, which are read only with their dial code.</summary>
    private const string NoCountry = "001";

    private const string UnknownRegion = "ZZ";

    // Its metadata is read on first use, so a server that is never asked about a phone never holds it.
    private static readonly Lazy<PhoneNumberUtil> Numbers = new(PhoneNumberUtil.GetInstance);

    public static string? Email(string? typed) =>
        FieldLimits.Fits(typed, FieldLimits.Login)
        && typed?.Trim().ToLowerInvariant() is { } address
        && EmailPattern().IsMatch(address)
            ? address
            : null;

    /// <summary>
    /// The phone in E.164 form, "+" with the dial code and the number's digits, or null when the two fields are not
    /// a phone's. The number is read as it is dialled at home in the dial code's country, so the 0 that begins it
    /// there is left out where it is a trunk prefix ("07700 900123" after +44 is "7700 900123") and kept where it is
    /// part of the number, as in Italy.
    /// </summary>
    public static string? Phone(string? countryCode, string? number)
    {
        if (!FieldLimits.Fits(countryCode, MaxWrittenLength) || Written(number) is not { } national)
            return null;
        // No dial code begins with 0: "0044" is "+44" dialled from abroad, and would make a second form of one phone.
        if (
            Digits(countryCode?.Trim().TrimStart('+')) is not [not '0', ..] code
            || code.Length > MaxDialCodeLength
        )
            return null;
        var dialCode = int.Parse(code, CultureInfo.InvariantCulture);
        var region = Numbers.Value.GetRegionCodeForCountryCode(dialCode);
        if (region == UnknownRegion)
            return null;
        if (region == NoCountry)
            return Parsed($"+{code} {national}", region, dialCode);
        // The game sends a number without the 0 that it begins with at home, also where that 0 is part of the
        // number (as in Côte d'Ivoire) rather than a trunk prefix. Put back, it must make a real number of the
        // country, so that no number that is too short anywhere else is padded into one.
        return Parsed(national, region, dialCode)
            ?? (national.StartsWith('0') ? null : Parsed("0" + national, region, dialCode, real: true));
    }

    /// <summary>
    /// The forms that a phone written with its dial code in one text, as a login may be, can stand for: none, or
    /// the one phone in E.164 form. The dial code follows "+" or the "00" that dials abroad, bracketed or not, and
    /// a trunk prefix after it is left out: "0044 (0)7700 900123" and "(+44) 7700 900123" are "+447700900123".
    /// </summary>
    public static IReadOnlyList<string> WrittenPhones(string typed)
    {
        if (Written(typed) is not { } text)
            return [];
        var start = text.TrimStart('(', ' ');
        var international = start.StartsWith("00", StringComparison.Ordinal) ? "+" + start[2..] : start;
        return international.StartsWith('+') && Parsed(international, UnknownRegion, null) is { } phone
            ? [phone]
            : [];
    }

    /// <summary>
    /// The number in E.164 form, or null when it is none or could be no phone of the dial code that was chosen.
    /// A number that is valid in length only is taken, unless it must be real: the ranges of real numbers change
    /// faster than any table.
    /// </summary>
    private static string? Parsed(string text, string region, int? dialCode, bool real = false)
    {
        try
        {
            var number = Numbers.Value.Parse(text, region);
            return
                (dialCode is null || number.CountryCode == dialCode)
                && (real ? Numbers.Value.IsValidNumber(number) : Numbers.Value.IsPossibleNumber(number))
                ? Numbers.Value.Format(number, PhoneNumberFormat.E164)
                : null;
        }
        catch (NumberParseException)
        {
            // What cannot be read as a phone is no phone.
            return null;
        }
    }

    /// <summary>
    /// The text with every kind of space as a plain one, as a number pasted from a contact card holds no-break and
    /// thin spaces; null when it is too long, or holds anything but digits, the spaces, dashes, dots, slashes and
    /// brackets that group them, and a "+".
    /// Letters are refused rather than read as the digits of a keypad.
    /// </summary>
    private static string? Written(string? typed)
    {
        if (typed is not { Length: > 0 and <= MaxWrittenLength })
            return null;
        var text = string.Concat(
                typed.Select(character =>
                    char.GetUnicodeCategory(character) == UnicodeCategory.SpaceSeparator ? ' ' : character
                )
            )
            .Trim();
        return
            text.Any(char.IsAsciiDigit)
            && text.All(character => char.IsAsciiDigit(character) || "+ -()./".Contains(character))
            ? text
            : null;
    }

    /// <summary>Spaces, dashes and brackets are how people group digits; anything else makes it no number.</summary>
    private static string? Digits(string? typed)
    {
        var digits = typed?.Replace(" ", "").Replace("-", "").Replace("(", "").Replace(")", "");
        return digits is { Length: > 0 } && digits.All(char.IsAsciiDigit) ? digits : null;
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s.]+(\.[^@\s.]+)+$")]
    private static partial Regex EmailPattern();
}
