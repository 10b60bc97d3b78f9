using Core.Utilities;

namespace ApplicationTraining.Fonts;

/// <summary>Hands out the scene's fonts by name, and the default font for a name that it does not know.</summary>
public sealed class FontProvider : Highlander<FontProvider>
{
    /// <summary>The font that the player asks for to write into the controls of a recorded screen.</summary>
    public const string ControlTextFont = "TAHOMA_SDF";

    [Stored]
    public FontAsset? defaultFont;

    [Stored]
    public List<FontAsset> fonts = [];

    private readonly Dictionary<string, FontAsset> library = new(StringComparer.Ordinal);
    private bool initialised;
    private bool warningLogged;

    /// <summary>The default font of the scene's provider.</summary>
    public static FontAsset? Default => Instance.DefaultFont;

    public FontAsset? DefaultFont => defaultFont;

    public FontAsset? this[string fontName] => GetFont(fontName);

    /// <summary>The font of the name, with exact case; otherwise the default font, after an error in the log.</summary>
    public FontAsset? GetFont(string fontName)
    {
        if (!initialised && !warningLogged)
        {
            PlatformLog.Warning(
                $"{nameof(FontProvider)} not set up in scene, only the default font {defaultFont?.Name} will be available"
            );
            warningLogged = true;
        }
        if (library.TryGetValue(fontName, out var font))
            return font;
        PlatformLog.Error($"Font '{fontName}' not found using '{defaultFont?.Name}' instead");
        return defaultFont;
    }

    protected override void OnAwake()
    {
        if (defaultFont is not null)
            fonts.Add(defaultFont);
        else
            PlatformLog.Error($"{typeof(FontProvider).FullName}: Default font missing!");
        // The first of two fonts that share a name keeps it.
        foreach (var font in fonts)
        {
            if (font is not null)
                library.TryAdd(font.Name, font);
        }
        initialised = true;
    }
}
