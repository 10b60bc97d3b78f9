using System.Linq;
using Core.Attributes;
using Core.Utilities;

namespace Core.Gui.Theme;

/// <summary>Holds the scene's theme and refreshes its themers. Names are matched without spaces or case.</summary>
public class ThemeProvider : Highlander<ThemeProvider>
{
    [Stored]
    public ThemeAsset? themeAsset;

    private readonly Dictionary<int, IElementThemer> elementThemers = [];

    public static ThemeAsset.ThemeDefaultColors DefaultColors => Instance.ThemeAsset.DefaultColors;

    public static DebugLevel DebugLevel => Exists ? Instance.debugFilter : DebugLevel.Info;

    public ThemeAsset ThemeAsset => themeAsset ??= AdoptDefault();

    public string Name => ThemeAsset.ThemeName;

    public IEnumerable<ThemeElement> Elements => ThemeAsset.Elements;

    public static Color GetColor(string? colorName) => Instance.GetThemeElement<ThemeColor>(colorName);

    public static int GetInt(string? intName) => Instance.GetThemeElement<ThemeInteger>(intName);

    public static void UseTheme(ThemeAsset themeAsset)
    {
        Instance.themeAsset = themeAsset;
        Instance.RefreshTheme();
    }

    /// <summary>Call it after changing a theme's values.</summary>
    public static void ThemeUpdated(ThemeAsset assetThatGotUpdated)
    {
        if (Exists && Instance.themeAsset == assetThatGotUpdated)
            Instance.RefreshTheme();
    }

    public T? GetThemeElement<T>(string? elementName)
        where T : ThemeElement
    {
        if (string.IsNullOrEmpty(elementName))
            return null;
        string wanted = elementName.Replace(" ", "");
        return Elements
            .OfType<T>()
            .FirstOrDefault(element =>
                element.Name.Replace(" ", "").Equals(wanted, StringComparison.OrdinalIgnoreCase)
            );
    }

    public ThemeElement? GetThemeElement(string elementName) => GetThemeElement<ThemeElement>(elementName);

    public void RegisterElement(IElementThemer element)
    {
        if (elementThemers.TryAdd(element.InstanceId, element))
            element.RefreshTheme();
    }

    public void UnregisterElement(IElementThemer themedElement) =>
        elementThemers.Remove(themedElement.InstanceId);

    [MethodButton]
    public void RefreshTheme()
    {
        if (DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"Refreshing Theme - Elements: {elementThemers.Count}", this);

        // A copy: a themer may unregister while it is refreshed.
        foreach (var themer in elementThemers.Values.ToArray())
            themer.RefreshTheme();
    }

    /// <summary>Refreshes every active themer of the scene, registered or not.</summary>
    [MethodButton]
    public void ForceRefreshTheme()
    {
        foreach (var root in SceneObject.Scene?.Roots ?? [])
            root.GetAllInChildren<IElementThemer>().ForEach(themer => themer.RefreshTheme());
    }

    private ThemeAsset AdoptDefault()
    {
        var theme =
            ThemeAsset.Default
            ?? throw new InvalidOperationException("The built-in resources hold no theme.");
        PlatformLog.Warning(Log.Message(this, $"Using {theme.ThemeName}", LogKind.Warning), this);
        return theme;
    }
}
