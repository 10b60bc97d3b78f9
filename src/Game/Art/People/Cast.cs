/*
 * Describes the people of the shop as data: each Persona holds the proportions, colours, clothes
 * and extras from which a figure is modelled. EyeModel, for one, reads the eye opening, the skin,
 * eye and hair colours and IsFemale. The personas are built once, when the class is initialised,
 * and each read of a property returns the same instance. The lists at the end gather those
 * instances by role, and a new persona reaches them only when it is added to Customers or Staff.
 */
using static Engine.Geometry.Color;

namespace Game.Art.People;

/// <summary>The people of the shop.</summary>
public static class Cast
{
    /// <summary>
    /// EyeOpening is left out, so it keeps Persona's own default. IsFemale does more than label
    /// her: EyeModel gives her a lash flick and thinner brows, from a base of 0.0105 instead of
    /// 0.015.
    /// </summary>
    public static Persona Priya { get; } =
        new("Commuter", "Priya", IsFemale: true)
        {
            Height = 1.67f,
            Girth = 0.1f,
            Age = 0.2f,
            Jaw = 0.15f,
            Nose = 0.9f,
            Skin = FromRgb(0xC98F66),
            Eyes = FromRgb(0x6B3D20),
            Hair = FromRgb(0x33232B),
            HairStyle = HairStyle.Ponytail,
            Outfit = Outfit.Blazer,
            Extras = Extras.Earrings,
            Top = FromRgb(0xC8583F),
            Trousers = FromRgb(0x46354F),
            Shoes = FromRgb(0x33262E),
            Accent = FromRgb(0xF2B84B),
        };

    /// <summary>
    /// EyeOpening scales both lids: EyeModel multiplies it by 0.9 for the upper and 0.8 for the
    /// lower, so 0.85 gives 0.765 and 0.68. A glare narrows these further, the upper one to 0.765 *
    /// 0.55, about 0.42. His hair is pale enough, with green above 0.6, for the brows to be toned
    /// by 0.62 rather than 0.75, which keeps them visible against the face.
    /// </summary>
    public static Persona Walter { get; } =
        new("Regular", "Walter", IsFemale: false)
        {
            Height = 1.66f,
            Girth = 0.65f,
            Age = 1,
            Jaw = 0.6f,
            Nose = 1.4f,
            EyeOpening = 0.85f,
            Skin = FromRgb(0xF0BFA0),
            Eyes = FromRgb(0x5C8AA8),
            Hair = FromRgb(0xE4E0DA),
            HairStyle = HairStyle.Short,
            Outfit = Outfit.Cardigan,
            Extras = Extras.FlatCap | Extras.Moustache,
            Top = FromRgb(0x73874F),
            Shirt = FromRgb(0xDCE8F0),
            Trousers = FromRgb(0x7C6450),
            Shoes = FromRgb(0x573826),
            Accent = FromRgb(0x8A6A4F),
        };

    /// <summary>
    /// Age isn't set and stays at Persona's default. Her lids rest at 0.828 and 0.736, from an
    /// opening of 0.92.
    /// </summary>
    public static Persona Mei { get; } =
        new("Student", "Mei", IsFemale: true)
        {
            Height = 1.58f,
            Girth = 0.15f,
            Jaw = 0.3f,
            Nose = 0.75f,
            EyeOpening = 0.92f,
            Skin = FromRgb(0xF3CDA8),
            Eyes = FromRgb(0x55341F),
            Hair = FromRgb(0x2B2838),
            HairStyle = HairStyle.Bob,
            Outfit = Outfit.Hoodie,
            Extras = Extras.Backpack,
            Top = FromRgb(0xA58BD0),
            Trousers = FromRgb(0x55759F),
            Shoes = FromRgb(0xF7F1E6),
            Accent = FromRgb(0xF2B84B),
        };

    /// <summary>
    /// Extras are flags, so the three join with a bitwise or: 64 for the beanie, 4 for the beard
    /// and 2 for the moustache make 70. Shirt is a colour of its own beside Top, as it is for
    /// Walter.
    /// </summary>
    public static Persona Dario { get; } =
        new("Builder", "Dario", IsFemale: false)
        {
            Height = 1.79f,
            Girth = 0.85f,
            Age = 0.4f,
            Jaw = 1,
            Nose = 1.25f,
            EyeOpening = 0.88f,
            Skin = FromRgb(0xDBA275),
            Eyes = FromRgb(0x6F6A2E),
            Hair = FromRgb(0x553625),
            HairStyle = HairStyle.Short,
            Outfit = Outfit.WorkVest,
            Extras = Extras.Beanie | Extras.Beard | Extras.Moustache,
            Top = FromRgb(0xF58A2E),
            Shirt = FromRgb(0x4B5A6B),
            Trousers = FromRgb(0x3E4A5E),
            Shoes = FromRgb(0xB07C3F),
            Accent = FromRgb(0x2F6F7F),
        };

    /// <summary>
    /// Nose stays at Persona's default. The drooping look starts from her own opening: the upper
    /// lid rests at 0.95 * 0.9 = 0.855 and sinks to 0.68 of that, about 0.58.
    /// </summary>
    public static Persona Ingrid { get; } =
        new("Tourist", "Ingrid", IsFemale: true)
        {
            Height = 1.62f,
            Girth = 0.5f,
            Age = 0.75f,
            Jaw = 0.4f,
            EyeOpening = 0.95f,
            Skin = FromRgb(0xF6CDB6),
            Eyes = FromRgb(0x4D8FB5),
            Hair = FromRgb(0xC9C8D2),
            HairStyle = HairStyle.Bun,
            Outfit = Outfit.Raincoat,
            Extras = Extras.Glasses | Extras.Scarf,
            Top = FromRgb(0xF2BE3F),
            Trousers = FromRgb(0x3F5573),
            Shoes = FromRgb(0xB8443A),
            Accent = FromRgb(0xC8443A),
        };

    /// <summary>
    /// Hair matters even though the style is Bald, because EyeModel paints the brows from it.
    /// Removing the colour would change his brows.
    /// </summary>
    public static Persona Desmond { get; } =
        new("Executive", "Desmond", IsFemale: false)
        {
            Height = 1.83f,
            Girth = 0.35f,
            Age = 0.55f,
            Jaw = 0.8f,
            Nose = 1.25f,
            EyeOpening = 0.9f,
            Skin = FromRgb(0x94603F),
            Eyes = FromRgb(0x4E2E1A),
            Hair = FromRgb(0x35292A),
            HairStyle = HairStyle.Bald,
            Outfit = Outfit.Suit,
            Extras = Extras.Glasses | Extras.Headset,
            Top = FromRgb(0x3A4C78),
            Trousers = FromRgb(0x35456D),
            Shoes = FromRgb(0x4A2D20),
            Accent = FromRgb(0xE0A63A),
        };

    /// <summary>
    /// Trousers repeats the value of Skin, so whatever is painted with either one matches the
    /// other; change the two together. The opening of 1.03 sets her upper lid at 0.927, still below
    /// the fixed 1.16 of the wide-eyed shape, so that expression can open her eyes further.
    /// </summary>
    public static Persona Amara { get; } =
        new("Parent", "Amara", IsFemale: true)
        {
            Height = 1.68f,
            Girth = 0.45f,
            Age = 0.25f,
            Jaw = 0.35f,
            Nose = 1.05f,
            EyeOpening = 1.03f,
            Skin = FromRgb(0xA06844),
            Eyes = FromRgb(0x5A3119),
            Hair = FromRgb(0x3A2622),
            HairStyle = HairStyle.Curls,
            Outfit = Outfit.Dress,
            Extras = Extras.Earrings,
            Top = FromRgb(0xD9587A),
            Trousers = FromRgb(0xA06844),
            Shoes = FromRgb(0xF2D9A8),
            Accent = FromRgb(0xF2B84B),
        };

    /// <summary>
    /// Girth, Nose and EyeOpening are left at Persona's defaults, so a change to those defaults
    /// alters him too.
    /// </summary>
    public static Persona Finn { get; } =
        new("Freelancer", "Finn", IsFemale: false)
        {
            Height = 1.76f,
            Age = 0.05f,
            Jaw = 0.35f,
            Skin = FromRgb(0xF8CFB0),
            Eyes = FromRgb(0x4C9460),
            Hair = FromRgb(0xCF6A2C),
            HairStyle = HairStyle.Quiff,
            Outfit = Outfit.StripedJumper,
            Extras = Extras.Freckles | Extras.Headphones,
            Top = FromRgb(0x3F7FB0),
            Trousers = FromRgb(0xC4A074),
            Shoes = FromRgb(0x3B3A45),
            Accent = FromRgb(0x3B2A3F),
        };

    /// <summary>
    /// Listed under Staff and not Customers, so code that draws on Customers alone won't pick her.
    /// No Extras are set.
    /// </summary>
    public static Persona Noor { get; } =
        new("Barista", "Noor", IsFemale: true)
        {
            Height = 1.65f,
            Girth = 0.2f,
            Age = 0.1f,
            Jaw = 0.25f,
            Nose = 0.95f,
            EyeOpening = 1.03f,
            Skin = FromRgb(0xE0AC80),
            Eyes = FromRgb(0x8A6428),
            Hair = FromRgb(0x5E3324),
            HairStyle = HairStyle.Plait,
            Outfit = Outfit.Apron,
            Top = FromRgb(0x5A3D61),
            Trousers = FromRgb(0x38343F),
            Shoes = FromRgb(0xF7F1E6),
            Accent = FromRgb(0xF2B84B),
        };

    /// <summary>A colleague on the same shift, in the staff apron.</summary>
    public static Persona Tomas { get; } =
        new("Colleague", "Tomas", IsFemale: false)
        {
            Height = 1.8f,
            Girth = 0.35f,
            Age = 0.25f,
            Jaw = 0.5f,
            Nose = 1.1f,
            Skin = FromRgb(0x8D5A3B),
            Eyes = FromRgb(0x3B2416),
            Hair = FromRgb(0x1F1714),
            HairStyle = HairStyle.Short,
            Outfit = Outfit.Apron,
            Top = FromRgb(0x2F6F73),
            Trousers = FromRgb(0x2E2B33),
            Shoes = FromRgb(0x3A2C24),
            Accent = FromRgb(0xF2B84B),
        };

    /// <summary>Whoever runs the shift, in the staff apron.</summary>
    public static Persona Grace { get; } =
        new("ShiftLead", "Grace", IsFemale: true)
        {
            Height = 1.7f,
            Girth = 0.3f,
            Age = 0.55f,
            Jaw = 0.35f,
            Nose = 1,
            Skin = FromRgb(0xF1C7A8),
            Eyes = FromRgb(0x4E7A5A),
            Hair = FromRgb(0xA8572E),
            HairStyle = HairStyle.Bob,
            Outfit = Outfit.Apron,
            Top = FromRgb(0x7A3B4F),
            Trousers = FromRgb(0x33303A),
            Shoes = FromRgb(0x2B2127),
            Accent = FromRgb(0xF2B84B),
        };

    /// <summary>
    /// Static initialisers run from top to bottom, so this list has to stay below the personas it
    /// names; above them it would hold nulls. For the same reason All comes after both lists it
    /// spreads. It copies their entries in order, so the eight customers take indexes 0 to 7 and
    /// Noor follows at 8.
    /// </summary>
    public static IReadOnlyList<Persona> Customers { get; } =
    [Priya, Walter, Mei, Dario, Ingrid, Desmond, Amara, Finn];

    /// <summary>Those who work in the shop beside the player.</summary>
    public static IReadOnlyList<Persona> Staff { get; } = [Noor, Tomas, Grace];

    /// <summary>The customers and the player's colleagues.</summary>
    public static IReadOnlyList<Persona> All { get; } = [.. Customers, .. Staff];
}
