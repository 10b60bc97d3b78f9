using Core.Events;
using Core.Events.Notifications;
using Core.Localization;

namespace Core.Backend.Login;

/// <summary>An error after which the way into the game does not go on.</summary>
public sealed class LoginFailure : ErrorNotification
{
    private LoginFailure(string title, string text)
        : base(text, title) { }

    public static void ReportPreloadError(Exception failure)
    {
        PlatformLog.Error($"Preload error!{failure}");
        // A failed moment does not say what failed it.
        var culprits = ResourceProvider.FailedResources;
        var detail = culprits.Count > 0 ? $"({string.Join(", ", culprits)})" : Headline(failure);
        Publish(
            BuiltInTexts.Get("generic_error.title"),
            BuiltInTexts.Get("login_error_missing_resources") + Environment.NewLine + detail
        );
    }

    internal static void ReportCriticalError(Exception failure)
    {
        PlatformLog.Exception(failure);
        var support = Settings.Get<ProjectSettings>().SupportAddress;
        Publish(
            "Critical Error",
            $"Something happened that is not supposed to happen, please contact {support}: \n{Headline(failure)}"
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

    // The rest, such as the body of an answer, is for the log.
    private static string Headline(Exception failure) => failure.Message.Split('\n')[0];

    private static void Publish(string title, string text) => EventBus.Publish(new LoginFailure(title, text));
}
