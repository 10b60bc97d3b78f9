/*
 * Checks the key in a posted event's header against the configured one, then inserts a row with
 * the event's name, the raw body and the time.
 */
using System.Text.Json.Serialization;
using PracticeServer.Http;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>Stores the analytics events as they arrive.</summary>
internal sealed class AnalyticsRoutes(Database data, string key)
{
    public void Map(Router router) => router.ForAnyone("POST", "/prod/scheduleevent", Store);

    private Reply Store(Call call)
    {
        if (!Secrets.AreEqual(call.Header("x-api-key"), key))
            throw Refusal.Unauthorized("The analytics key is not valid.");
        // The whole body goes in beside the name, so fields that ScheduleEvent does not declare
        // are kept too.
        data.Run(
            $"INSERT INTO events VALUES (NULL, {call.Read<ScheduleEvent>().Name}, {call.Body}, {Database.Now})"
        );
        return Reply.Success;
    }

    private sealed record ScheduleEvent([property: JsonPropertyName("EventName")] string Name);
}
