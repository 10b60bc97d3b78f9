using Engine.UI.Fonts;

namespace Game.Screens.Kit.Style;

/// <summary>The size, weight and colour of a label. Vary one with <c>with</c>, or take its <see cref="OnDark"/> form.</summary>
public sealed record TextStyle(
    float Size,
    FontWeight Weight,
    Color Color,
    bool Wraps = true,
    bool HasEvenDigits = false
)
{
    public static TextStyle Display { get; } = new(48, FontWeight.Bold, UiColors.Plum);
    public static TextStyle Title { get; } = new(28, FontWeight.Bold, UiColors.Plum);

    /// <summary>The title of a result, between a title and a display.</summary>
    public static TextStyle Headline { get; } = new(36, FontWeight.Bold, UiColors.Plum);
    public static TextStyle Heading { get; } = new(20, FontWeight.Bold, UiColors.Plum);

    /// <summary>What a person says, or a question.</summary>
    public static TextStyle Speech { get; } = new(22, FontWeight.Regular, UiColors.Plum);
    public static TextStyle Body { get; } = new(18, FontWeight.Regular, UiColors.Plum);
    public static TextStyle Strong { get; } = new(18, FontWeight.SemiBold, UiColors.Plum);
    public static TextStyle Caption { get; } = new(15, FontWeight.Medium, UiColors.Muted);

    /// <summary>A score or a clock: its digits keep their places as it counts.</summary>
    public static TextStyle Number { get; } =
        new(28, FontWeight.Bold, UiColors.Plum, Wraps: false, HasEvenDigits: true);

    /// <summary>The score that a result is about.</summary>
    public static TextStyle LargeNumber { get; } = Number with { Size = Headline.Size };

    public TextStyle OnDark => In(Color == UiColors.Muted ? UiColors.MutedLight : UiColors.Cream);

    public TextStyle OneLine => this with { Wraps = false };

    public TextStyle In(Color color) => this with { Color = color };
}
