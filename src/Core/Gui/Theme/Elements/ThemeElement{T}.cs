namespace Core.Gui.Theme;

/// <summary>A named value of a theme. A missing one converts to the zero of its type.</summary>
public abstract class ThemeElement<T>(string name, T value) : ThemeElement(name)
{
    [field: Stored]
    public T Value { get; set; } = value;

    public static implicit operator T?(ThemeElement<T>? element) => element is null ? default : element.Value;

    public abstract T GetDefaultValue();
}
