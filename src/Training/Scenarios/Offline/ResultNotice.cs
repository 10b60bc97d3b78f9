using System.Globalization;
using System.Linq;
using Core;
using Core.Backend.Api;
using Core.Events;
using Core.Events.Notifications;
using Scenarios.Models;

namespace Training.Scenarios.Offline;

/// <summary>
/// Tells the player, always in the same words, what became of a result that the backend did not take. Each stays
/// until the player dismisses it: it may be all that is left of a run.
/// </summary>
public static class ResultNotice
{
    public const string PendingTitleToken = "result_pending.title";
    public const string PendingTextToken = "result_pending.text";
    public const string NotKeptTitleToken = "result_unkept.title";
    public const string NotKeptTextToken = "result_unkept.text";
    public const string RefusedTitleToken = "result_refused.title";
    public const string RefusedTextToken = "result_refused.text";
    public const string DroppedTitleToken = "result_dropped.title";
    public const string DroppedTextToken = "result_dropped.text";

    /// <summary>Names one run in a notice of several: its scenario and its points.</summary>
    public const string DroppedRunToken = "result_dropped.run";
    public const string SentTitleToken = "result_sent.title";
    public const string SentTextToken = "result_sent.text";
    public const string UnreadableTitleToken = "result_unreadable.title";
    public const string UnreadableTextToken = "result_unreadable.text";

    /// <summary>What the trainee reads when the backend did not answer at all.</summary>
    public const string UnreachableToken = "result_pending.unreachable";

    /// <summary>What the trainee reads when the backend answered with a fault of its own.</summary>
    public const string FaultToken = "result_pending.fault";

    /// <summary>The result is on the device and goes with the next sign-in.</summary>
    public static void Kept(Exception? cause) =>
        Publish(PendingTitleToken, $"{Cause(cause)} {Texts.Get(PendingTextToken)}");

    /// <summary>The result is neither with the backend nor on the device.</summary>
    public static void NotKept(Exception? cause) =>
        Publish(NotKeptTitleToken, $"{Cause(cause)} {Texts.Get(NotKeptTextToken)}");

    /// <summary>The backend refused the result of the run just played, which names it.</summary>
    public static void Refused(string? played) =>
        Publish(
            RefusedTitleToken,
            string.Format(CultureInfo.CurrentCulture, Texts.Get(RefusedTextToken), played ?? "")
        );

    /// <summary>The backend refused results that were kept on the device: one notice for all of them, naming each.</summary>
    public static void Dropped(IEnumerable<PlaythroughRecord> refused) =>
        Publish(DroppedTitleToken, Format(Texts.Get(DroppedTextToken), Runs(refused)));

    /// <summary>
    /// Results whose stop was on its way when the game ended, and of which the trainee heard nothing since, have now
    /// been sent: one notice for all of them, naming each.
    /// </summary>
    public static ResultSentNotification Sent(IEnumerable<PlaythroughRecord> sent)
    {
        var notice = new ResultSentNotification(
            Format(Texts.Get(SentTextToken), Runs(sent)),
            Texts.Get(SentTitleToken)
        );
        EventBus.Publish(notice);
        return notice;
    }

    /// <summary>The file of kept results could not be read, and was set aside: what it held is not sent.</summary>
    public static void Unreadable() => Publish(UnreadableTitleToken, Texts.Get(UnreadableTextToken));

    private static string Runs(IEnumerable<PlaythroughRecord> records) =>
        string.Join(
            "; ",
            records.Select(record =>
                Format(
                    Texts.Get(DroppedRunToken),
                    ScenarioData.Data?.GetScenario(record.ScenarioToken)?.GetName() ?? record.ScenarioToken,
                    record.Score
                )
            )
        );

    private static string Format(string text, params object?[] values) =>
        string.Format(CultureInfo.CurrentCulture, text, values);

    private static string Cause(Exception? cause) =>
        Texts.Get(
            cause is ApiRequestException { WebRequest: { IsNetworkError: false, StatusCode: > 0 } }
                ? FaultToken
                : UnreachableToken
        );

    private static void Publish(string titleToken, string text) =>
        EventBus.Publish(new ErrorNotification(text, Texts.Get(titleToken)));
}
