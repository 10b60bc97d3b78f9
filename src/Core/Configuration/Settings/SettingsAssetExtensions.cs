namespace Core;

/// <summary>Subscribing through a settings object, which only selects the type.</summary>
public static class SettingsAssetExtensions
{
    public static void OnModified<T>(this T settingsAsset, bool isSubscribed, Action<T> handler)
        where T : SettingsAsset => Settings.OnModified(isSubscribed, handler);
}
