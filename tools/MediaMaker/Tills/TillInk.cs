/*
 * Holds each colour as a number without alpha, so code that writes one as text formats the six
 * digits and puts any alpha in front, as TillContent does with Ink.
 */
namespace MediaMaker.Tills;

/// <summary>The till's colours, as 0xRRGGBB: the shop's brand on a calm, readable screen.</summary>
internal static class TillInk
{
    public const uint Plum = 0x3B2A3F;
    public const uint Damson = 0x624A66;
    public const uint Cream = 0xFFFCF5;
    public const uint Paper = 0xF4EEE4;
    public const uint Rule = 0xE2D8C8;
    public const uint Muted = 0x7D6F80;
    public const uint Ink = 0x2E2233;
    /// <summary>
    /// The change_due highlight in TillProcesses spells these digits out as text, so a new value
    /// here does not reach it.
    /// </summary>
    public const uint Teal = 0x2F8F83;
    public const uint Red = 0xC8443A;
    public const uint Honey = 0xF2B84B;
    public const uint Terracotta = 0xC8664A;
    public const uint Sage = 0x5E8F6E;
    public const uint Blush = 0xD9826F;
    public const uint Selected = 0xFBE7BE;
    public const uint Shadow = 0x2B1F2E;
}
