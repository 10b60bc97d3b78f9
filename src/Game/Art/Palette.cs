/*
 * Gives the shop's art one set of named colours and a way to derive shades from them. The first
 * five are read from UiColors, so the scenery follows the interface when those change; the others
 * are fixed here. Static fields are set in textual order, so Glazes has to stay below the colours
 * it lists, or it would pick up unset values. Shaded scales a colour and then puts its own alpha
 * back, so a factor of 0.5 darkens it without making it see-through.
 */
using Game.Screens.Kit.Style;

namespace Game.Art;

/// <summary>The paints, woods and metals of the shop, built round the brand's colours.</summary>
internal static class Palette
{
    public static readonly Color Plum = UiColors.Plum;
    public static readonly Color Terracotta = UiColors.Terracotta;
    public static readonly Color Honey = UiColors.Honey;
    public static readonly Color Cream = UiColors.Cream;
    /// <summary>
    /// Taken from the interface's Right colour, so a change there also recolours the third of the
    /// Glazes.
    /// </summary>
    public static readonly Color Teal = UiColors.Right;

    public static readonly Color Damson = Color.FromRgb(0x624A66);
    public static readonly Color Pine = Color.FromRgb(0x2C6E66);
    public static readonly Color Sage = Color.FromRgb(0x93B8A0);
    public static readonly Color Blush = Color.FromRgb(0xEBA898);
    public static readonly Color Berry = Color.FromRgb(0xB23A55);
    public static readonly Color Denim = Color.FromRgb(0x5580AD);
    public static readonly Color Plaster = Color.FromRgb(0xF3E4CE);
    public static readonly Color Stone = Color.FromRgb(0xE6DCCB);
    public static readonly Color Slate = Color.FromRgb(0x2B2730);

    public static readonly Color Oak = Color.FromRgb(0xD3A06A);
    public static readonly Color Walnut = Color.FromRgb(0x7A4E34);
    public static readonly Color Kraft = Color.FromRgb(0xC9A273);
    public static readonly Color Brass = Color.FromRgb(0xD9A845);
    public static readonly Color Steel = Color.FromRgb(0xBFC4CC);
    public static readonly Color Iron = Color.FromRgb(0x3A343C);

    public static readonly Color Espresso = Color.FromRgb(0x4A2A1A);
    public static readonly Color Crema = Color.FromRgb(0xC48A52);
    public static readonly Color Crust = Color.FromRgb(0xDD9A48);
    public static readonly Color Leaf = Color.FromRgb(0x3E8048);
    public static readonly Color YoungLeaf = Color.FromRgb(0x86BA5C);
    public static readonly Color Lamplight = Color.FromRgb(0xFFF1CF);

    /// <summary>The colours that crockery and packets come in.</summary>
    public static readonly Color[] Glazes = [Terracotta, Cream, Teal, Honey, Sage, Blush];

    /// <summary>The colour made darker, or lighter with a factor above 1.</summary>
    public static Color Shaded(this Color color, float factor) => (color * factor).WithAlpha(color.A);
}
