/*
 * Holds one colour for each control state, with a shared multiplier and fade time, and picks the
 * colour by state.
 */
namespace Engine.UI.Controls;

/// <summary>A control's tint in each of its states.</summary>
public record struct ColorBlock(
    [field: Stored] Color Normal,
    [field: Stored] Color Highlighted,
    [field: Stored] Color Pressed,
    [field: Stored] Color Selected,
    [field: Stored] Color Disabled,
    [field: Stored] float Multiplier = 1,
    [field: Stored] float FadeSeconds = 0.1f
)
{
    /// <summary>
    /// Multiplier and fade come from the constructor's defaults; a plain default(ColorBlock) would
    /// have 0 for both.
    /// </summary>
    public static ColorBlock Default { get; } =
        new(Grey(255), Grey(245), Grey(200), Grey(245), Grey(200, alpha: 128));

    /// <summary>The state's colour, before the multiplier.</summary>
    public readonly Color this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };

    /// <summary>
    /// Maps levels of 0 to 255 onto 0 to 1, so an alpha of 128 becomes about 0.5.
    /// </summary>
    private static Color Grey(int level, int alpha = 255) =>
        new(level / 255f, level / 255f, level / 255f, alpha / 255f);
}
