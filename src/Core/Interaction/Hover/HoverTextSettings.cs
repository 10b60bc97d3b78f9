/*
 * Swaps a text's style, colour or both on hover and puts back the values read at creation. Enter
 * and exit share Apply, which differs just in the values it is given, so the chosen effects and
 * the fading mode hold for both directions.
 */
using Engine.UI.Events;
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace Core.Interaction;

/// <summary>Changes a text's style or colour while the pointer is over it.</summary>
public sealed class HoverTextSettings : PointerHoverBehaviour<TextGraphic>
{
    /// <summary>
    /// The flags combine: Color alone leaves the style untouched, and FontStyle with Color (1 + 2 =
    /// 3) changes both.
    /// </summary>
    [Stored]
    public TextProperties effects = TextProperties.Color;

    [Stored]
    public FontStyles hoverStyle = FontStyles.Bold;

    [Stored]
    public Color hoverColor = Color.Red;

    /// <summary>Applies only when cross-fading.</summary>
    [Stored]
    public float colorMultiplier = 1;

    [Stored]
    public bool useCrossFadingForColor;

    [Stored]
    public float duration = 0.85f;

    private FontStyles initialHoverStyle;
    private Color initialColor;

    /// <summary>What changes.</summary>
    [Flags]
    public enum TextProperties
    {
        FontStyle = 1,
        Color = 2,
    }

    protected override void OnAwake()
    {
        // Read once, so a style or colour given to the text later is not what the exit restores.
        if (Target is { } text)
            (initialHoverStyle, initialColor) = (text.Styles, text.Color);
    }

    protected override void OnHoverStart(TextGraphic hovered, PointerData? eventData) =>
        Apply(hovered, hoverStyle, hoverColor);

    protected override void OnHoverEnd(TextGraphic hovered, PointerData? eventData) =>
        Apply(hovered, initialHoverStyle, initialColor);

    private void Apply(TextGraphic text, FontStyles style, Color color)
    {
        // Replaces the whole style instead of adding to it, so an italic text with a bold hover
        // style turns bold only.
        if (effects.HasFlag(TextProperties.FontStyle))
            text.Styles = style;
        if (!effects.HasFlag(TextProperties.Color))
            return;
        // The multiplier and duration apply on the way back as well.
        if (useCrossFadingForColor)
            text.CrossFadeTint(color * colorMultiplier, duration);
        else
            text.Color = color;
    }
}
