/*
 * Pairs a language, which LocalizedString compares without regard to case, with its text; a null
 * element converts to the empty text.
 */
namespace Core.Localization;

/// <summary>One translation of a <see cref="LocalizedString"/>.</summary>
public sealed class LocalizedStringElement
{
    public string Language { get; set; } = "";

    public string Value { get; set; } = "";

    public static implicit operator string(LocalizedStringElement? element) => element?.Value ?? "";
}
