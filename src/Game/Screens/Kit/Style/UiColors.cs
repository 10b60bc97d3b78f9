namespace Game.Screens.Kit.Style;

/// <summary>The colours that screens are written in. They fill the default theme, and a screen follows any other.</summary>
public static class UiColors
{
    public static readonly Color Plum = Color.FromRgb(0x3B2A3F);
    public static readonly Color Mulberry = Color.FromRgb(0x6B4062);
    public static readonly Color Terracotta = Color.FromRgb(0xC8664A);
    public static readonly Color Honey = Color.FromRgb(0xF2B84B);
    public static readonly Color Cream = Color.FromRgb(0xFFFCF5);
    public static readonly Color Sand = Color.FromRgb(0xF3EADA);

    /// <summary>Never alone: an icon says the same for those who cannot tell the colours apart.</summary>
    public static readonly Color Right = Color.FromRgb(0x2F8F83);

    /// <inheritdoc cref="Right"/>
    public static readonly Color Wrong = Color.FromRgb(0xC8443A);

    /// <summary>Right, as text on a dark ground.</summary>
    public static readonly Color RightLight = Color.FromRgb(0x6FDCC8);

    /// <summary>Wrong, as text on a dark ground.</summary>
    public static readonly Color WrongLight = Color.FromRgb(0xFF8A7A);

    /// <summary>The medals of the first three places on a board; each also bears its place's number.</summary>
    public static readonly Color Gold = Color.FromRgb(0xE8AE2E);

    /// <inheritdoc cref="Gold"/>
    public static readonly Color Silver = Color.FromRgb(0xB7BDC7);

    /// <inheritdoc cref="Gold"/>
    public static readonly Color Bronze = Color.FromRgb(0xB87245);

    /// <summary>Lesser text on a light ground.</summary>
    public static readonly Color Muted = Color.FromRgb(0x75657A);

    /// <summary>Lesser text on a dark ground.</summary>
    public static readonly Color MutedLight = Color.FromRgb(0xCDBFCF);

    public static readonly Color Line = Color.FromRgb(0xD6C8B6);

    /// <summary>The empty part of a bar, ring or rating; it suits light and dark grounds.</summary>
    public static readonly Color Track = Color.FromRgb(0x9C8A94).WithAlpha(0.32f);
    public static readonly Color Focus = Color.FromRgb(0xA56FB5);
    public static readonly Color Shadow = Color.FromRgb(0x1E1220).WithAlpha(0.24f);
    public static readonly Color Scrim = Color.FromRgb(0x241828).WithAlpha(0.6f);

    /// <summary>A wash over a control that cannot be used now.</summary>
    public static readonly Color Unavailable = Sand.WithAlpha(0.6f);

    /// <summary>A light veil behind a card, which leaves what lies behind it in sight.</summary>
    public static readonly Color Veil = Plum.WithAlpha(0.2f);

    /// <summary>A pale wash of a colour, as a ground for text in that colour.</summary>
    public static Color Pale(Color color) => Color.Lerp(Cream, color, 0.14f);

    /// <summary>
    /// The kit's colour for one that a course or the framework passes: its plain black, meaning none was chosen, is
    /// plum, and its plain red, an error, is the kit's red.
    /// </summary>
    public static Color FromContent(Color color) =>
        color == Color.Black ? Plum
        : color == Color.Red ? Wrong
        : color;

    /// <summary>Cream or plum, whichever reads better on this ground.</summary>
    public static Color On(Color ground) =>
        0.3f * ground.R + 0.59f * ground.G + 0.11f * ground.B > 0.6f ? Plum : Cream;
}
