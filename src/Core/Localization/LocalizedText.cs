/*
 * Wraps a token and asks Texts for it anew on each read, with conversions that let it be assigned
 * from and read as a plain string.
 */
namespace Core.Localization;

/// <summary>A token that reads as its text in the current language.</summary>
public sealed class LocalizedText(string localizationToken)
{
    [Stored]
    private readonly string localizationToken = localizationToken;

    public string LocalizationToken => localizationToken;

    public string Localized => Texts.Get(localizationToken);

    public static implicit operator string(LocalizedText? text) =>
        string.IsNullOrEmpty(text?.localizationToken) ? "" : text.Localized;

    /// <summary>
    /// A blank token becomes null, which converts back to the empty text; " a.b " is kept as "a.b".
    /// </summary>
    public static implicit operator LocalizedText?(string? token) =>
        string.IsNullOrWhiteSpace(token) ? null : new(token.Trim());
}
