using System.Text.RegularExpressions;

namespace PracticeServer.Messages;

/// <summary>A phone number or an e-mail address in the one form in which it is stored and compared.</summary>
internal static partial class Contact
{
    public static string? Email(string? typed) =>
        typed?.Trim().ToLowerInvariant() is { } address && EmailPattern().IsMatch(address) ? address : null;

    /// <summary>"+" with the dial code and the number's digits, or null when either is not a phone's.</summary>
    public static string? Phone(string? countryCode, string? number)
    {
        var code = Digits(countryCode?.Trim().TrimStart('+'));
        var national = Digits(number);
        return code is { Length: >= 1 and <= 4 } && national is { Length: >= 4 and <= 15 }
            ? $"+{code}{national}"
            : null;
    }

    /// <summary>Spaces and dashes are how people group digits; anything else makes it no number.</summary>
    private static string? Digits(string? typed)
    {
        var digits = typed?.Replace(" ", "").Replace("-", "");
        return digits is { Length: > 0 } && digits.All(char.IsAsciiDigit) ? digits : null;
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s.]+(\.[^@\s.]+)+$")]
    private static partial Regex EmailPattern();
}
