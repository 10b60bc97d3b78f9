namespace Core.Data;

/// <summary>One downloaded setting, with a value for each language.</summary>
public sealed class LocalizedSettings
{
    public string Name { get; set; } = "";

    public List<LocalizedSetting> Languages { get; set; } = [];

    /// <summary>The last entry that is for the language, the current one unless given, or for "default".</summary>
    public LocalizedSetting? Get(string? overrideLanguage = null)
    {
        var language = overrideLanguage ?? App.State.Language;
        return Languages.FindLast(setting => SettingMatchesLanguageOrDefault(setting, language));
    }

    private static bool SettingMatchesLanguageOrDefault(LocalizedSetting setting, string language) =>
        setting.Language.Equals(language, StringComparison.OrdinalIgnoreCase)
        || setting.Language.Equals("default", StringComparison.OrdinalIgnoreCase);
}
