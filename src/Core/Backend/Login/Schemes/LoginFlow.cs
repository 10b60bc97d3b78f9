using System.Linq;
using Core.Backend.Api.Model;

namespace Core.Backend.Login;

/// <summary>The ways to sign in or register, and the backend's names for them.</summary>
public static class LoginFlow
{
    private static readonly Dictionary<string, Type> Schemes = new()
    {
        ["company_username_password"] = Type.UserCredentials,
        ["sms_verification"] = Type.TwoFactorSms,
        ["email_verification"] = Type.TwoFactorEmail,
        ["register_email"] = Type.RegisterWithEmail,
        ["register_phone_number"] = Type.RegisterWithPhone,
        ["azure_ad_oauth2"] = Type.AzureActiveDirectory,
        ["azure_adfs_openid_connect"] = Type.AzureADFS,
    };

    /// <summary>A login scheme.</summary>
    public enum Type
    {
        UserCredentials,
        TwoFactorSms,
        TwoFactorEmail,
        RegisterWithEmail,
        RegisterWithPhone,
        AzureActiveDirectory,
        AzureADFS,
    }

    /// <summary>An unknown name is logged as a warning.</summary>
    public static bool TryMapToEnum(string loginFlow, out Type value)
    {
        if (Schemes.TryGetValue(loginFlow, out value))
            return true;
        PlatformLog.Warning($"Unknown loginflow: {loginFlow}");
        return false;
    }

    public static Type MapToEnum(string loginFlow) =>
        TryMapToEnum(loginFlow, out var value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(loginFlow), "Not a mapped value");

    public static Type GetDefaultAuthenticationScheme(ApplicationInfo applicationInfo) =>
        MapToEnum((applicationInfo.Company?.SupportedLoginFlows ?? []).First());

    /// <summary>The result of a finished scheme. It is no record, so that printing it never shows the token.</summary>
    public sealed class LoginCompletion(string accessToken)
    {
        public readonly string AccessToken = accessToken;
    }
}
