/*
 * These constants form the palette shared by the painters; the top byte is left at zero, so
 * Easel.Brush and ExercisePicturesCommand.Save set the alpha themselves.
 */
namespace MediaMaker.Exercises;

/// <summary>The colours of the exercise pictures, as 0xRRGGBB.</summary>
internal static class Ink
{
    public const uint Wall = 0xDCE8E2;
    public const uint Wood = 0xD9A66B;
    public const uint DarkWood = 0xB9824E;
    public const uint Plum = 0x3B2A3F;
    public const uint Terracotta = 0xC8664A;
    public const uint Honey = 0xF2B84B;
    public const uint Cream = 0xFFFCF5;
    public const uint White = 0xFFFFFF;
    public const uint Teal = 0x2F8F83;
    public const uint Red = 0xC8443A;
    public const uint Blue = 0x5B84B8;
    public const uint Steel = 0xB9C0C7;
    public const uint DarkSteel = 0x7F8892;
    /// <summary>
    /// Being constants, this and Chocolate can serve as patterns in DrinkPictures.Cup, which picks
    /// light lettering for them.
    /// </summary>
    public const uint Espresso = 0x4A2A1A;
    public const uint Crema = 0xC98B4B;
    public const uint Milk = 0xEED9B8;
    public const uint Chocolate = 0x86492F;
    public const uint Water = 0xA9D3EA;
}
