using Core.Attributes;
using Engine.Resources;

namespace Core.Gui.Theme;

/// <summary>Named colours and text sizes: those that every theme has, and its own.</summary>
public class ThemeAsset : Asset
{
    public const string DefaultName = "DefaultTheme";

    private static ThemeAsset? s_default;

    [Stored]
    public string? themeName;

    [Stored]
    public ThemeDefaultColors defaultColors = new();

    [Stored]
    public List<ThemeColor> customColors = [];

    [Stored]
    public ThemeDefaultIntegers defaultIntegers = new();

    [Stored]
    public List<ThemeInteger> customIntegers = [];

    static ThemeAsset() => ProcessState.OnReset(() => s_default = null);

    /// <summary>The built-in theme of the default name, or else any built-in theme.</summary>
    public static ThemeAsset? Default => s_default ??= FindDefault();

    public string ThemeName => string.IsNullOrEmpty(themeName) ? themeName = Name : themeName;

    public ThemeDefaultColors DefaultColors
    {
        get => defaultColors;
        set => defaultColors = value;
    }

    public IEnumerable<ThemeColor> DefaultThemeColors => defaultColors.GetColors();
    public IEnumerable<ThemeColor> CustomColors => customColors;
    public IEnumerable<ThemeInteger> DefaultThemeIntegers => defaultIntegers.GetIntegers();
    public IEnumerable<ThemeInteger> CustomIntegers => customIntegers;

    /// <summary>In lookup order: a default element shadows a custom one of its name.</summary>
    public IEnumerable<ThemeElement> Elements =>
        [.. DefaultThemeColors, .. customColors, .. DefaultThemeIntegers, .. customIntegers];

    [MethodButton]
    public void UseTheme()
    {
        if (ThemeProvider.Exists)
            ThemeProvider.UseTheme(this);
    }

    private static ThemeAsset? FindDefault()
    {
        var themes = BuiltInResources.FindAll<ThemeAsset>();
        if (themes.Find(theme => theme.ThemeName == DefaultName) is { } named)
            return named;
        if (themes is not [var first, ..])
            return null;
        PlatformLog.Warning(
            $"No '{DefaultName}' theme defined, but found theme {first.ThemeName} using as fallback."
        );
        return first;
    }

    /// <summary>The colours that every theme has.</summary>
    public sealed class ThemeDefaultColors
    {
        private static readonly Color Smoke = Color.Black.WithAlpha(0.75f);

        [field: Stored]
        public ThemeColor PrimaryColor { get; private set; } = Make("Primary Color", Color.White);

        [field: Stored]
        public ThemeColor SecondaryColor { get; private set; } = Make("Secondary Color", Color.Gray);

        [field: Stored]
        public ThemeColor AccentColor { get; private set; } = Make("Accent Color", Color.Gray);

        [field: Stored]
        public ThemeColor BannerColor { get; private set; } = Make("Banner Color", Smoke);

        [field: Stored]
        public ThemeColor BannerTextColor { get; private set; } = Make("Banner Text Color", Smoke);

        [field: Stored]
        public ThemeColor HeaderColor { get; private set; } = Make("Header Color", Smoke);

        [field: Stored]
        public ThemeColor TextColor { get; private set; } =
            Make("Text Color", Color.FromBytes(20, 20, 20, 180));

        [field: Stored]
        public ThemeColor PositiveColor { get; private set; } =
            Make("Positive", Color.FromBytes(105, 215, 0));

        [field: Stored]
        public ThemeColor NegativeColor { get; private set; } =
            Make("Negative", Color.FromBytes(212, 28, 28));

        [field: Stored]
        public ThemeColor InteractableColor { get; private set; } =
            Make("Interactable", Color.FromBytes(10, 180, 255));

        public List<ThemeColor> GetColors() =>
            [
                PrimaryColor,
                SecondaryColor,
                AccentColor,
                HeaderColor,
                BannerColor,
                BannerTextColor,
                TextColor,
                PositiveColor,
                NegativeColor,
                InteractableColor,
            ];

        private static ThemeColor Make(string name, Color value) =>
            ThemeElement.MakeDefault(new ThemeColor(name, value));
    }

    /// <summary>The text sizes that every theme has.</summary>
    public sealed class ThemeDefaultIntegers
    {
        [Stored]
        public ThemeInteger textTitleSize = Make("Title", 32);

        [Stored]
        public ThemeInteger textHeaderSize = Make("Header Base", 22);

        [Stored]
        public ThemeInteger textHeaderIncrement = Make("Header Size Increment", 2);

        [Stored]
        public ThemeInteger textNormalSize = Make("Normal", 16);

        [Stored]
        public ThemeInteger textSmallSize = Make("Small", 8);

        public List<ThemeInteger> GetIntegers() =>
            [textTitleSize, textHeaderSize, textHeaderIncrement, textNormalSize, textSmallSize];

        private static ThemeInteger Make(string name, int value) =>
            ThemeElement.MakeDefault(new ThemeInteger(name, value));
    }
}
