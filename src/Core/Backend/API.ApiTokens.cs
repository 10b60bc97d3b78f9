/*
 * Supplies the token that API.Token hands to the request factory. Current asks the command line
 * first and then the JSON resource, and keeps what it finds in two static fields until
 * ProcessState resets them. When neither source has a token for Platform, it throws instead of
 * returning null.
 */
using Core.Utilities;
using Engine.Resources;
using Newtonsoft.Json;

namespace Core.Backend;

public static partial class API
{
    /// <summary>Finds the application's API token: on the command line, else in the tokens resource.</summary>
    public static class ApiTokens
    {
        /// <summary>A JSON object of platform names and tokens.</summary>
        public const string ResourcePath = $"{Settings.Folder}/api_tokens";

        /// <summary>The name under which the backend issues this application's token, on every system.</summary>
        public const string Platform = "ANDROID";

        private const int ExpectedLength = 64;

        private static Dictionary<string, string>? s_platformTokens;
        private static string? s_apiTokenOverload;

        static ApiTokens() =>
            ProcessState.OnReset(() => (s_platformTokens, s_apiTokenOverload) = (null, null));

        /// <summary>
        /// Only a found value is kept. Without a token on the command line, each call looks there
        /// again before it uses the loaded table, and a missing resource is searched for and logged
        /// anew each time.
        /// </summary>
        internal static string Current =>
            (s_apiTokenOverload ??= ReadCommandLine())
            ?? (s_platformTokens ??= ReadResource())?.GetValueOrDefault(Platform)
            ?? throw new InvalidOperationException(
                $"The tokens file does not contain a token for the current platform, {Platform}"
            );

        private static string? ReadCommandLine()
        {
            if (!CommandLineUtility.TryGetArg("apiToken", out var token) || token.Length == 0)
                return null;
            // The length is only a hint: a token of 63 characters is logged and still used.
            if (token.Length != ExpectedLength)
                PlatformLog.Warning($"Supplied API-Token has unexpected length: {token.Length}");
            return token;
        }

        private static Dictionary<string, string>? ReadResource()
        {
            if (BuiltInResources.FindText(ResourcePath) is { } json)
                return JsonConvert.DeserializeObject<Dictionary<string, string>>(json);
            PlatformLog.Error($"ApiTokens: No file found at {ResourcePath} please go fetch one...");
            return null;
        }
    }
}
