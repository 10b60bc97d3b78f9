using System.Linq;

namespace Core.Backend.Login;

/// <summary>
/// The number that follows a dial code, as it is sent: without the 0 that it begins with when it is dialled at home,
/// so that "07700 900123" after +44 reaches the same phone, and the same account, as "7700 900123".
/// </summary>
public static class NationalNumber
{
    /// <summary>Dial codes whose numbers keep their leading 0, as it is no trunk prefix there.</summary>
    private static readonly string[] KeepsLeadingZero = ["39", "378"];

    /// <summary>The number as typed, less a leading trunk 0 and the separator after it.</summary>
    public static string? WithoutTrunkPrefix(string? countryCode, string? typed)
    {
        var code = countryCode?.Trim().TrimStart('+') ?? "";
        return typed?.TrimStart() is ['0', .. var rest] && !KeepsLeadingZero.Contains(code)
            ? rest.TrimStart(' ', '-')
            : typed;
    }
}
