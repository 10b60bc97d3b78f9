namespace Core.Gui.Theme;

/// <summary>A named colour.</summary>
public sealed class ThemeColor(string name, Color value) : ThemeElement<Color>(name, value)
{
    public override Color GetDefaultValue() => Color.White;
}
