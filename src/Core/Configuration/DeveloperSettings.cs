using Core.Backend;
using Core.Backend.Api.Model;
using Newtonsoft.Json;

namespace Core;

/// <summary>The switches of developers and testers.</summary>
public sealed class DeveloperSettings : SettingsAsset
{
    [Stored]
    public DebugLevel globalDebugLevelOverride = DebugLevel.Off;

    [Stored]
    public bool simulateOfflineMode;

    [Stored]
    public bool simulateNoInternetConnectivity;

    [Stored]
    public bool overrideContentServer;

    [Stored]
    public ContentServer contentServerOverride = ContentServer.Local;

    [Stored]
    public bool autoLoginWithAccessToken;

    [Stored]
    public bool useAutoLoginInTest;

    [Stored]
    public bool useAutoLoginInProduction;

    [Stored]
    public string? accessToken;

    [Stored]
    public bool simulateUserLoggedIn;

    [Stored]
    public SimulatedUser simulatedUser = new();

    /// <summary>Unlocks the developer console. While it is empty, only test mode does.</summary>
    [Stored]
    public string consoleUnlockPhrase = "";

    /// <summary>The keys to type to switch the time controller on or off. While it is empty, nothing does.</summary>
    [Stored]
    public string timeControlUnlockPhrase = "";

    public DebugLevel GlobalDebugLevelOverride => globalDebugLevelOverride;

    public bool SimulateOfflineMode => simulateOfflineMode;

    public bool SimulateNoInternetConnection => simulateNoInternetConnectivity;

    public bool OverrideContentServer => overrideContentServer;

    public ContentServer ContentServerOverride => contentServerOverride;

    public bool AutoLoginWithAccessToken => autoLoginWithAccessToken;

    public bool UseAutoLoginInTest => useAutoLoginInTest;

    public bool UseAutoLoginInProduction => useAutoLoginInProduction;

    public string? AccessToken => accessToken;

    public bool SimulateUserLoggedIn => simulateUserLoggedIn;

    /// <summary>The made-up user as the backend would send them.</summary>
    public UserInfo? SimulatedUserInfo
    {
        get
        {
            if (field is null || simulatedUser.alwaysSerialize)
                field = JsonConvert.DeserializeObject<UserInfo>(JsonConvert.SerializeObject(simulatedUser));
            if (field is null)
                PlatformLog.Error("Failed to deserialize simulated user");
            return field;
        }
    }

    protected override int Priority => 999;

    protected override bool InstanciateAsCopyAtRuntime => false;

    /// <summary>A made-up user, with the member names of the backend's user record.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class SimulatedUser
    {
        [Stored]
        public bool alwaysSerialize;

        [Stored, JsonProperty("id")]
        public int id = 9519;

        [Stored, JsonProperty("username")]
        public string username = "robin.sample";

        [Stored, JsonProperty("first_name")]
        public string firstName = "Robin";

        [Stored, JsonProperty("last_name")]
        public string lastName = "Sample";

        [Stored, JsonProperty("locale")]
        public string locale = "en-US";
    }
}
