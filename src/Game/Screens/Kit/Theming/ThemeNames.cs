/*
 * Pairs theme names with the kit's colours: GameTheme writes the pairs into the theme asset, and
 * Theming looks the names up by colour.
 */
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Theming;

/// <summary>The name under which a theme holds each of <see cref="UiColors"/>.</summary>
internal static class ThemeNames
{
    public const string Text = "Text Color";

    /// <summary>
    /// No two entries may share a colour, since Theming keys a dictionary by it and a duplicate
    /// would throw when that class is first used.
    /// </summary>
    public static IReadOnlyList<(string Name, Color Color)> All { get; } =
    [
        (Text, UiColors.Plum),
        ("Primary Color", UiColors.Mulberry),
        ("Secondary Color", UiColors.Sand),
        ("Accent Color", UiColors.Terracotta),
        ("Interactable", UiColors.Honey),
        ("Positive", UiColors.Right),
        ("Negative", UiColors.Wrong),
        ("Paper", UiColors.Cream),
        ("Muted", UiColors.Muted),
        ("MutedLight", UiColors.MutedLight),
        ("Line", UiColors.Line),
        ("Track", UiColors.Track),
        ("Focus", UiColors.Focus),
        ("Shadow", UiColors.Shadow),
        ("Scrim", UiColors.Scrim),
    ];
}
