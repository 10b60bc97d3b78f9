namespace Core.Gui.Theme;

/// <summary>A named whole number, such as a text size.</summary>
public sealed class ThemeInteger(string name, int value) : ThemeElement<int>(name, value)
{
    public override int GetDefaultValue() => 16;
}
