using System.Globalization;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Core;
using Core.Backend;
using Core.Networking;
using Engine.Platform;
using Newtonsoft.Json;

namespace Backend;

/// <summary>Reports what the trainee does in a playthrough. Nobody waits for the answer, and nothing is retried.</summary>
public static class Analytics
{
    public const string Score = "Score";

    /// <summary>The analytics service knows this name with its trailing blank.</summary>
    public const string ApplicationTrainingBeginProcess = "ApplicationTrainingBeginProcess ";
    public const string ApplicationTrainingEndProcess = "ApplicationTrainingEndProcess";
    public const string ApplicationTrainingClick = "ApplicationTrainingClick";

    private static readonly HashSet<Type> PreparedPayloads = [];

    // One serializer for every event, as its settings never change: one made for each event costs a few kilobytes.
    private static readonly JsonSerializer Writer = JsonSerializer.CreateDefault();

    [ThreadStatic]
    private static StringBuilder? t_text;

    /// <summary>Whether a score was good or bad for the trainee.</summary>
    public enum ValueTypes
    {
        None,
        Positive,
        Neutral,
        Negative,
    }

    /// <summary>Stamps the event with the schedule, the playthrough and the user, and sends it.</summary>
    public static void FireScheduleEvent(string eventName, EventData? eventData = null)
    {
        if (Playthrough.ScheduleId < 0)
        {
            PlatformLog.Warning(
                "Analytics Event Not Fired. Schedule-Events require a Schedule-Id which (unfortunately) are only available after having started a playthrough."
            );
            return;
        }
        FireEvent(
            new(Playthrough.ScenarioId, Playthrough.ScheduleId, Playthrough.Id, User.Id, eventName, eventData)
        );
    }

    /// <summary>
    /// Writes an event with this kind of payload once, and throws the text away, so that the reflection that the first
    /// event of a kind costs is spent while a scenario loads rather than in the frame of the trainee's first answer.
    /// </summary>
    public static void Prepare(EventData sample)
    {
        if (PreparedPayloads.Add(sample.GetType()))
            _ = ToJson(new ScheduleEvent(null, 0, 0, 0, "", sample));
    }

    /// <summary>Any value type but <see cref="ValueTypes.None"/> is replaced by the sign of the value.</summary>
    public static void FireScoreEvent(
        string? id,
        string? scoreType,
        int value,
        ValueTypes valueType = ValueTypes.None,
        string? contextType = null,
        string? context = null,
        string? description = null
    )
    {
        var sign = (valueType, value) switch
        {
            (ValueTypes.None, _) => ValueTypes.None,
            (_, > 0) => ValueTypes.Positive,
            (_, 0) => ValueTypes.Neutral,
            _ => ValueTypes.Negative,
        };
        FireScheduleEvent(
            Score,
            new ScoreEventData
            {
                Id = id,
                ScoreType = scoreType,
                Value = value,
                ValueType = sign.ToString().ToLowerInvariant(),
                ContextType = NullIfEmpty(contextType),
                Context = NullIfEmpty(context),
                Description = NullIfEmpty(description),
            }
        );
    }

    public static void FireEvent(ScheduleEvent scheduleEvent)
    {
        var request = HttpRequestHelper.Post(
            $"{Deployment.Current.AnalyticsEndpoint}/scheduleevent",
            ToJson(scheduleEvent)
        );
        request.Headers["x-api-key"] = Deployment.Current.AnalyticsKey;
        request.Send();
    }

    /// <summary>
    /// Writes out a stand-in of an event with this payload on a worker thread and drops it. The serializer describes a
    /// type on its first use, a few hundred KB that would otherwise be made on the main thread when the first such
    /// event is sent, in the frame of the trainee's click.
    /// </summary>
    public static void Rehearse(EventData eventData) =>
        Task.Run(() => ToJson(new ScheduleEvent(null, 0, 0, 0, "", eventData)));

    /// <summary>The event as JSON, written as <see cref="JsonConvert.SerializeObject(object)"/> writes it.</summary>
    private static string ToJson(ScheduleEvent scheduleEvent)
    {
        var text = t_text ??= new StringBuilder(1024);
        text.Clear();
        using (var json = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)))
        {
            json.Formatting = Writer.Formatting;
            Writer.Serialize(json, scheduleEvent);
        }
        return text.ToString();
    }

    private static string? NullIfEmpty(string? text) => text is "" ? null : text;

    /// <summary>The base of payloads, whose public members are sent under their own names.</summary>
    public class EventData;

    /// <summary>The payload of a score event.</summary>
    public sealed class ScoreEventData : EventData
    {
        public string? Id { get; set; }
        public string? ScoreType { get; set; }
        public int Value { get; set; }
        public string? ValueType { get; set; }
        public string? ContextType { get; set; }
        public string? Context { get; set; }
        public string? Description { get; set; }
    }

    /// <summary>An event as it is posted.</summary>
    public sealed record ScheduleEvent(
        string? ScenarioId,
        int ScheduleId,
        int PlaythroughId,
        int UserId,
        string EventName,
        EventData? EventData
    );

    /// <summary>Opens a survey in the browser, once.</summary>
    public static class Survey
    {
        private static bool isOpened;

        static Survey() => ProcessState.OnReset(() => (Url, IsRequired, isOpened) = (null, false, false));

        public static string? Url { get; set; }

        public static bool IsRequired { get; set; }

        public static void Open()
        {
            if (!IsRequired)
                PlatformLog.Warning("A survey has not been explictly required.");
            if (string.IsNullOrEmpty(Url))
                PlatformLog.Error("Survey.Url not set.");
            else if (!isOpened)
            {
                Application.OpenUrl(Url);
                isOpened = true;
            }
        }

        public static void Reset() => isOpened = false;
    }
}
