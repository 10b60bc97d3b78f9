namespace Quenlit.Utilities;

/// <summary>Text helpers of the style-sheet module.</summary>
public static class StringExtensions
{
    public static bool IsNullOrWhiteSpace(this string? text) => string.IsNullOrWhiteSpace(text);
}
