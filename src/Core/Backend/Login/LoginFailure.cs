using System.Globalization;
using Core.Events;
using Core.Events.Notifications;
using Core.Localization;

namespace Core.Backend.Login;

/// <summary>
/// An error after which the way into the game does not go on. It says what happened and what to do in plain words;
/// addresses, paths, statuses and the names of the parts that failed go to the log.
/// </summary>
public sealed class LoginFailure : ErrorNotification
{
    private LoginFailure(string title, string text)
        : base(text, title) { }

    public static void ReportPreloadError(Exception failure)
    {
        // A failed moment does not say what failed it.
        var culprits = ResourceProvider.FailedResources;
        var detail = culprits.Count > 0 ? $" The parts that failed: {string.Join(", ", culprits)}." : "";
        PlatformLog.Error($"Preload error!{detail} {failure}");
        Publish(
            BuiltInTexts.Get("generic_error.title"),
            BuiltInTexts.Get("login_error_missing_resources")
                + Environment.NewLine
                + BuiltInTexts.Get("login_error_missing_resources.hint")
        );
    }

    public static void ReportCriticalError(Exception failure)
    {
        PlatformLog.Exception(failure);
        var support = Settings.Get<ProjectSettings>().SupportAddress;
        Publish(
            BuiltInTexts.Get("generic_error.title"),
            string.Format(CultureInfo.InvariantCulture, BuiltInTexts.Get("critical_error.text"), support)
        );
    }

    /// <summary>The host's own backend words its failure for the player.</summary>
    internal static void ReportBackendNotStarted(Exception failure)
    {
        PlatformLog.Exception(failure);
        Publish(BuiltInTexts.Get("generic_error.title"), failure.Message);
    }

    internal static void ReportInvalidApiToken() =>
        Publish(
            BuiltInTexts.Get("application.error.invalid_api_key.title"),
            BuiltInTexts.Get("application.error.invalid_api_key.description")
        );

    private static void Publish(string title, string text) => EventBus.Publish(new LoginFailure(title, text));
}
