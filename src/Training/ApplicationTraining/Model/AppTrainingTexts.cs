using Core;

namespace ApplicationTraining.Model;

/// <summary>Looks up the names of modules and categories, for which a token without a text is no error.</summary>
internal static class AppTrainingTexts
{
    public const string DescriptionSuffix = "_description";

    /// <summary>The token's text in the current language, or the token itself.</summary>
    public static string Get(string token) => Texts.Contains(token) ? Texts.Get(token) : token;
}
