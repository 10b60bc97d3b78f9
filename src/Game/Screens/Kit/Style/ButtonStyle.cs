using Engine.UI.Controls;

namespace Game.Screens.Kit.Style;

/// <summary>The colours of a button, or of any surface that can be pressed.</summary>
public sealed record ButtonStyle(Color Content, Color Normal, Color Hovered, Color Pressed)
{
    /// <summary>The one thing that the screen wants done.</summary>
    public static ButtonStyle Primary { get; } = Solid(UiColors.Terracotta);
    public static ButtonStyle Secondary { get; } = Light(UiColors.Sand);

    /// <summary>No ground until it is pointed at.</summary>
    public static ButtonStyle Quiet { get; } = Bare(UiColors.Mulberry);
    public static ButtonStyle QuietOnDark { get; } = Bare(UiColors.Cream);

    /// <summary>One answer among equals.</summary>
    public static ButtonStyle Choice { get; } = Solid(UiColors.Mulberry);

    /// <summary>Stands by itself over the shop.</summary>
    public static ButtonStyle Floating { get; } = Light(UiColors.Cream);

    // Disabled looks normal here, or every button would flash while its panel fades. ControlDimmer shows it.
    public ColorBlock Colors => new(Normal, Hovered, Pressed, Selected: Normal, Disabled: Normal);

    public static ButtonStyle Solid(Color ground) =>
        new(
            UiColors.On(ground),
            ground,
            Color.Lerp(ground, Color.White, 0.14f),
            Color.Lerp(ground, Color.Black, 0.18f)
        );

    public static ButtonStyle Light(Color ground) =>
        new(
            UiColors.Plum,
            ground,
            Color.Lerp(ground, UiColors.Honey, 0.28f),
            Color.Lerp(ground, UiColors.Honey, 0.6f)
        );

    internal static ButtonStyle Bare(Color content) =>
        new(content, content.WithAlpha(0), content.WithAlpha(0.1f), content.WithAlpha(0.22f));
}
