using System.Linq;

namespace Core.Gui.Theme;

/// <summary>A named entry of a theme.</summary>
public abstract class ThemeElement(string name)
{
    /// <summary>Whether every theme has this element.</summary>
    [field: Stored]
    public bool IsDefault { get; private set; }

    [field: Stored]
    public string Name { get; private set; } = name;

    public static T MakeDefault<T>(T element)
        where T : ThemeElement
    {
        element.IsDefault = true;
        return element;
    }

    /// <summary>Keeps custom elements from taking names that would be shadowed.</summary>
    public static class Validation
    {
        public static bool IsNameDefaultName(string name) =>
            ThemeAsset.Default is { } theme
            && theme
                .DefaultThemeIntegers.Concat<ThemeElement>(theme.DefaultThemeColors)
                .Any(element => element.Name == name);
    }
}
