using System.Globalization;
using Core.Backend.Api;
using Core.Events;
using Core.Events.Notifications;
using Core.Localization;
using Core.Utilities;

namespace Core.Backend.Login;

/// <summary>
/// An error after which the way into the game does not go on. It says what happened and what to do in plain words;
/// addresses, paths, statuses and the names of the parts that failed go to the log.
/// </summary>
public sealed class LoginFailure : ErrorNotification
{
    public const string UnreachableTitleToken = "login.unreachable.title";
    public const string UnreachableStagingToken = "login.unreachable.staging";
    public const string UnreachableProductionToken = "login.unreachable.production";
    public const string UnreachableHintToken = "login.unreachable.hint";

    private LoginFailure(string title, string text, string? hint = null)
        : base(text, title) => Hint = hint;

    /// <summary>What to do now, where it is not to try again in a moment; null for that.</summary>
    public string? Hint { get; }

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
        // No answer at all is no fault of the game: the player hears which server did not answer.
        if (failure is ApiRequestException { WebRequest.IsNetworkError: true })
        {
            Publish(
                BuiltInTexts.Get(UnreachableTitleToken),
                BuiltInTexts.Get(
                    API.Env.Current == BackendEnvironment.Staging
                        ? UnreachableStagingToken
                        : UnreachableProductionToken
                ),
                BuiltInTexts.Get(UnreachableHintToken)
            );
            return;
        }
        var support = Settings.Get<ProjectSettings>().SupportAddress;
        Publish(
            BuiltInTexts.Get("generic_error.title"),
            string.Format(CultureInfo.InvariantCulture, BuiltInTexts.Get("critical_error.text"), support)
        );
    }

    /// <summary>
    /// Reports the failure of the backend that the game brings, once its start is over. Every way into the game
    /// watches for it: the connection would otherwise be awaited for ever.
    /// </summary>
    public static void ReportBackendNotStartedWhenKnown()
    {
        var start = Deployment.Current.BackendStarted;
        Execute.OnCondition(
            () => start.IsCompleted,
            () =>
            {
                if (start.Exception?.InnerException is { } failure)
                    ReportBackendNotStarted(failure);
            }
        );
    }

    /// <summary>The host's own backend words its failure for the player, and what to do about it.</summary>
    private static void ReportBackendNotStarted(Exception failure)
    {
        PlatformLog.Exception(failure);
        Publish(
            BuiltInTexts.Get("generic_error.title"),
            failure.Message,
            BuiltInTexts.Get("login.failed.as_told.hint")
        );
    }

    /// <summary>The backend does not take the access token that the game was started with.</summary>
    public static void ReportRefusedToken(Exception failure)
    {
        // The request and the answer, which name no token; the refusal is the start's fault, not the game's.
        PlatformLog.Warning(
            $"The access token that the game was started with was refused: {failure.Message}"
        );
        Publish(
            BuiltInTexts.Get("login.token_refused.title"),
            BuiltInTexts.Get("login.token_refused.text"),
            BuiltInTexts.Get("login.failed.as_told.hint")
        );
    }

    internal static void ReportInvalidApiToken() =>
        Publish(
            BuiltInTexts.Get("application.error.invalid_api_key.title"),
            BuiltInTexts.Get("application.error.invalid_api_key.description")
        );

    private static void Publish(string title, string text, string? hint = null) =>
        EventBus.Publish(new LoginFailure(title, text, hint));
}
