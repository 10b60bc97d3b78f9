namespace Core.Gui.Theme;

/// <summary>Refers to a theme element by name, so that it follows a change of theme.</summary>
public abstract class ThemeElementSelectorBase
{
    [field: Stored]
    public string ElementName { get; set; } = "";
}
