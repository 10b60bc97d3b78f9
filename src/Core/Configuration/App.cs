using System.Diagnostics.CodeAnalysis;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Events;
using Engine.Promises;

namespace Core;

/// <summary>Tells the whole system who it runs for and what state it is in.</summary>
public static partial class App
{
    /// <summary>The log level of the framework's services.</summary>
    public static DebugLevel DebugLevel => Settings.Get<DeveloperSettings>().GlobalDebugLevelOverride;

    private static AppConfig Configuration =>
        AppConfig.Get() ?? throw new QuorvelException($"The package holds no {AppConfig.ResourcePath}.");

    /// <summary>Fetches the product and the company, which <see cref="Info"/> then holds until the user logs out.</summary>
    public static Promise Initialize() =>
        Promise.All(API.Request(new ProductInfoRequest()), API.Request(new CompanyInfoRequest()));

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
        // Never sent: they are keys into the response caches.
        private static readonly ProductInfoRequest ProductRequest = new();
        private static readonly CompanyInfoRequest CompanyRequest = new();

        /// <summary>Null until it has been fetched.</summary>
        public static Product? Product => ProductRequest.CachedResult;

        /// <summary>Null until it has been fetched.</summary>
        public static Company? Company => CompanyRequest.CachedResult;

        public static string ClientCompanyName => Configuration.ClientCompanyName;

        public static string ModuleName
        {
            get => Configuration.ModuleName;
            set => Configuration.ModuleName = value;
        }

        public static string TermsOfServiceUrl =>
            Deployment.Current.TermsOfServiceUrl ?? Settings.Get<ProjectSettings>().TermsOfServiceUrl;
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

        /// <summary>Also true before the first check has ended.</summary>
        public static bool IsOffline => !InternetReachabilityMonitor.IsInternetReachable;

        public static bool HasCheckedInternetReachability =>
            InternetReachabilityMonitor.HasTestedConnectivity;

        /// <summary>Opens the developer tools without their unlock phrase.</summary>
        public static bool IsTestModeEnabled { get; set; }
    }
}
