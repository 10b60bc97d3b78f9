using Engine.Storage;

namespace Core;

public sealed partial class User
{
    /// <summary>Remembers the access token on the device, for a user who asked to stay logged in.</summary>
    public static class AccessTokenCache
    {
        private const string c_prefKey = "AccessTokenCache";
        private const string c_prefKeyEnabled = "AccessTokenCache.Enabled";
        private const string c_userNamePrefKey = "AccessTokenCache.UserName";

        /// <summary>Switching it off forgets the token.</summary>
        public static bool IsEnabled
        {
            get => Preferences.GetInt(c_prefKeyEnabled) == 1;
            set
            {
                Preferences.Set(c_prefKeyEnabled, value ? 1 : 0);
                if (!value)
                    Clear();
            }
        }

        public static bool Available => !string.IsNullOrEmpty(GetCached());

        public static string UserFirstName
        {
            get => Preferences.GetText(c_userNamePrefKey);
            set => Preferences.Set(c_userNamePrefKey, value);
        }

        public static void Cache(string acccessToken) => CredentialStore.Set(c_prefKey, acccessToken);

        public static string? GetCached() => CredentialStore.Get(c_prefKey);

        /// <summary>Forgets the token and the name that was offered with it.</summary>
        public static void Clear()
        {
            CredentialStore.Delete(c_prefKey);
            Preferences.Delete(c_userNamePrefKey);
            Preferences.Save();
        }
    }
}
