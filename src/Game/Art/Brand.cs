/*
 * Loads the logo's clip and icon from resources embedded in the assembly, reading the bytes anew
 * on each call.
 */
using System.IO;
using Engine.Imaging;
using Engine.Video;

namespace Game.Art;

/// <summary>The game's own logo, as the media maker's "brand" command draws it.</summary>
public static class Brand
{
    public static VideoClip LoadAnimatedLogo() => new(Read("splash.webp"));

    public static Texture2D? LoadIcon() => Texture2D.Decode(Read("icon.png"));

    private static byte[] Read(string name)
    {
        using var stream =
            typeof(Brand).Assembly.GetManifestResourceStream($"Game.Art.Brand.{name}")
            ?? throw new FileNotFoundException("The game was built without its logo.", name);
        var file = new byte[stream.Length];
        // Fills the whole array or throws, so a short read can't pass for a complete file.
        stream.ReadExactly(file);
        return file;
    }
}
