namespace Core.Gui.Theme;

/// <summary>The legacy theme's colour for one role.</summary>
public class ElementTypeTheme
{
    private const float BrightnessStep = 0.2f;

    [Stored]
    public Color color = Color.White;

    [Stored]
    public ThemeElementType type;

    public ThemeElementType Type => type;

    public Color Color => color;

    public ElementTypeTheme InitializeFromCode(Color colorToSet, ThemeElementType typeToUse)
    {
        (color, type) = (colorToSet, typeToUse);
        return this;
    }

    /// <summary>The channels are not clamped.</summary>
    public Color GetColorFromBrightness(Brightness brightness)
    {
        if (!Enum.IsDefined(brightness))
            throw new ArgumentOutOfRangeException(nameof(brightness), brightness, null);
        float lift = (Brightness.Normal - brightness) * BrightnessStep;
        return color + new Color(lift, lift, lift, 0);
    }
}
