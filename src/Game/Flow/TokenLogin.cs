using Engine.Storage;

/// <summary>What the device remembers of a login through the hosted login page.</summary>
public sealed class TokenLogin : Component
{
    public const string rememberMeName = "remember_me";
    public const string AccessTokenPrefName = "access_token";

    public static void ForgetRememberMe()
    {
        Preferences.Delete(rememberMeName);
        CredentialStore.Delete(AccessTokenPrefName);
    }
}
