using System.Diagnostics.CodeAnalysis;
using Core.Backend;
using Core.Events;

namespace Core;

/// <summary>Tells the whole system who it runs for and what state it is in.</summary>
public static partial class App
{
    /// <summary>The log level of the framework's services.</summary>
    public static DebugLevel DebugLevel => Settings.Get<DeveloperSettings>().GlobalDebugLevelOverride;

    private static AppConfig Configuration =>
        AppConfig.Get() ?? throw new QuorvelException($"The package holds no {AppConfig.ResourcePath}.");

    /// <summary>How the package was configured.</summary>
    public static class Config
    {
        public static bool IsOfflineApp => Configuration.IsOfflineApp;

        public static string FallbackLanguage => Configuration.FallbackLanguage;

        public static ContentSource ContentSource => Settings.Get<ProjectSettings>().ContentSource;

        public static bool MissingResourceIsCriticalError =>
            IsOfflineApp || !Configuration.SuppressMissingResourceErrors;
    }

    /// <summary>Whose training this is.</summary>
    public static class Info
    {
        public static string ClientCompanyName => Configuration.ClientCompanyName;

        public static string ModuleName
        {
            get => Configuration.ModuleName;
            set => Configuration.ModuleName = value;
        }

        public static string TermsOfServiceUrl => Settings.Get<ProjectSettings>().TermsOfServiceUrl;
    }

    /// <summary>What changes while the application runs.</summary>
    public static class State
    {
        private static string? language;
        private static EngineStringEvent onLanguageChanged = new();

        static State() =>
            ProcessState.OnReset(() =>
                (language, onLanguageChanged, IsTestModeEnabled) = (null, new(), false)
            );

        /// <summary>A lower-case English language name; the fallback language while none is set.</summary>
        [AllowNull]
        public static string Language
        {
            get => string.IsNullOrEmpty(language) ? Config.FallbackLanguage : language;
            set
            {
                if (value == language)
                    return;
                language = value;
                onLanguageChanged.Invoke(Language);
            }
        }

        public static IEngineEvent<string> OnLanguageChanged => onLanguageChanged;

        /// <summary>Opens the developer tools without their unlock phrase.</summary>
        public static bool IsTestModeEnabled { get; set; }
    }
}
