/*
 * Holds a fixed list of personas, built once and shared by all who read it. Woman fills in
 * everything an entry doesn't state, Man changes a few features of what Woman returns, and an
 * entry may change the result once more using a with expression. The last of these to set a value
 * wins.
 */
using static Engine.Geometry.Color;

namespace Game.Art.People;

/// <summary>
/// Guests who only fetch a drink. The call-out is drawn by chance, so it must fall on strangers: unlike the
/// <see cref="Cast"/>, these are never introduced, and answer to whichever name is called.
/// </summary>
public static class WalkIns
{
    /// <summary>
    /// Only what sets a guest apart is stated here. The architect, for one, gets an age of 0.25
    /// from Woman, which Man keeps and the entry raises to 0.7.
    /// </summary>
    public static IReadOnlyList<Persona> All { get; } =
    [
        Woman("Nurse", 1.7f, skin: 0x8A5638, hair: 0x2B2024, HairStyle.Bun, Outfit.Cardigan, top: 0x4FA39A),
        Man("Cyclist", 1.8f, skin: 0xE0AC80, hair: 0x2B2838, HairStyle.Curls, Outfit.Hoodie, top: 0xC8443A),
        Woman(
            "Teacher",
            1.64f,
            skin: 0xF8CFB0,
            hair: 0xD9B25E,
            HairStyle.Plait,
            Outfit.StripedJumper,
            top: 0xB8443A
        ) with
        {
            Extras = Extras.Glasses,
        },
        Man(
            "Courier",
            1.72f,
            skin: 0x94603F,
            hair: 0x35292A,
            HairStyle.Short,
            Outfit.Raincoat,
            top: 0x3F7F5A
        ) with
        {
            Extras = Extras.Backpack,
        },
        Woman(
            "Florist",
            1.6f,
            skin: 0xF0BFA0,
            hair: 0xA8482A,
            HairStyle.Bob,
            Outfit.Dress,
            top: 0x5F8F4F
        ) with
        {
            Extras = Extras.Freckles | Extras.Scarf,
        },
        Man(
            "Architect",
            1.77f,
            skin: 0xF3CDA8,
            hair: 0xA9A6AE,
            HairStyle.Quiff,
            Outfit.Blazer,
            top: 0x6E5A4A
        ) with
        {
            Age = 0.7f,
            Extras = Extras.Beard,
        },
    ];

    /// <summary>
    /// What isn't set here, such as Nose, EyeOpening and Shirt, keeps the default of Persona. With
    /// a dress the trousers take the colour of the skin, so that the legs look bare.
    /// </summary>
    private static Persona Woman(
        string role,
        float height,
        int skin,
        int hair,
        HairStyle style,
        Outfit outfit,
        int top
    ) =>
        new(role, Name: "", IsFemale: true)
        {
            Height = height,
            Girth = 0.25f,
            Age = 0.25f,
            Jaw = 0.3f,
            Skin = FromRgb(skin),
            Eyes = FromRgb(0x55341F),
            Hair = FromRgb(hair),
            HairStyle = style,
            Outfit = outfit,
            Top = FromRgb(top),
            Trousers = FromRgb(outfit == Outfit.Dress ? skin : 0x3E4A5E),
            Shoes = FromRgb(0x4A2D20),
            Accent = FromRgb(0xF2D9A8),
        };

    /// <summary>
    /// Age and the colours of eyes, trousers, shoes and accent come through from Woman, so changing
    /// them there changes the men too.
    /// </summary>
    private static Persona Man(
        string role,
        float height,
        int skin,
        int hair,
        HairStyle style,
        Outfit outfit,
        int top
    ) =>
        Woman(role, height, skin, hair, style, outfit, top) with
        {
            IsFemale = false,
            Girth = 0.35f,
            Jaw = 0.7f,
            Nose = 1.15f,
        };
}
