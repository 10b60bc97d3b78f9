/*
 * Resolves a colour from its own text instead of looking up a resource, after moving the alpha
 * digits to the end for the HTML parser.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Data.Model;

namespace Core.Data;

/// <summary>A colour written as ARGB hex digits. Anything else is opaque black.</summary>
public sealed class ColorReference : ResourceReference<Color>
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ConvertARGBtoRGBA(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // "#80FF0000" becomes "#FF000080". Two digits or fewer leave no colour part, hence black.
        return digits.Length <= 2 ? "#000000FF" : $"#{digits[2..]}{digits[..2]}";
    }

    protected override Color ResolveResource(string? resourceId) =>
        Color.TryParseHtml(ConvertARGBtoRGBA(resourceId), out var color) ? color : Color.Black;
}
