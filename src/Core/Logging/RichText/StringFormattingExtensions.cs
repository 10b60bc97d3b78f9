/*
 * Opens a chain of decorations on a plain string through F, which the other starters call, and
 * holds the two helpers that DecoratedString.Tag uses to write the markup.
 */
namespace Core;

/// <summary>Starts a <see cref="DecoratedString"/>. Texts shown on screen pass <c>alsoInBuilds: true</c> to keep their tags.</summary>
public static class StringFormattingExtensions
{
    /// <summary>
    /// By default decoration is off, so tags added later are kept but never written.
    /// </summary>
    public static DecoratedString F(this string? text, bool alsoInBuilds = false) => new(text, alsoInBuilds);

    public static DecoratedString B(this string? text, bool alsoInBuilds = false) => text.F(alsoInBuilds).B();

    public static DecoratedString I(this string? text, bool alsoInBuilds = false) => text.F(alsoInBuilds).I();

    public static DecoratedString C(this string? text, Color color, bool alsoInBuilds = false) =>
        text.F(alsoInBuilds).C(color);

    public static DecoratedString S(this string? text, int size, bool alsoInBuilds = false) =>
        text.F(alsoInBuilds).S(size);

    /// <summary>
    /// The text goes in unescaped, and null gives an empty pair such as &lt;b&gt;&lt;/b&gt;.
    /// </summary>
    public static string WrapWithTag(this string? str, string tagname) => $"<{tagname}>{str}</{tagname}>";

    public static string WrapWithTagParam(this string? str, string tagName, string param) =>
        $"<{tagName}={param}>{str}</{tagName}>";
}
