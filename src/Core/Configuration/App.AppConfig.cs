using Engine.Resources;
using Newtonsoft.Json;

namespace Core;

public static partial class App
{
    /// <summary>The configuration that is built into the package. All five keys are required.</summary>
    [JsonObject(MemberSerialization.OptIn, ItemRequired = Required.Always)]
    public sealed class AppConfig
    {
        public const string ResourceName = "ApplicationConfiguration";
        public const string ResourcePath = $"{Settings.Folder}/{ResourceName}";

        private static AppConfig? loaded;

        static AppConfig() => ProcessState.OnReset(() => loaded = null);

        [JsonProperty]
        public string ClientCompanyName { get; private set; } = "";

        [JsonProperty]
        public string ModuleName { get; set; } = "";

        [JsonProperty]
        public string FallbackLanguage { get; private set; } = "";

        [JsonProperty]
        public bool IsOfflineApp { get; private set; }

        [JsonProperty]
        public bool SuppressMissingResourceErrors { get; set; }

        /// <summary>Loads the configuration on first use. Null, after an error in the log, while the package holds none.</summary>
        /// <exception cref="JsonException">The text is not a complete configuration.</exception>
        public static AppConfig? Get() => loaded ??= Load();

        private static AppConfig? Load()
        {
            if (BuiltInResources.Find<BuiltInText>(ResourcePath) is not { } resource)
            {
                PlatformLog.Error("Missing application configuration!");
                return null;
            }

            try
            {
                return JsonConvert.DeserializeObject<AppConfig>(resource.Text)
                    ?? throw new JsonSerializationException("The text holds no object.");
            }
            catch (JsonException)
            {
                PlatformLog.Error($"{ResourceName} is invalid or corrupt.", resource);
                throw;
            }
        }
    }
}
