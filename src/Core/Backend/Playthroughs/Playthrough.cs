using System.Linq;
using System.Threading.Tasks;
using Core.Backend.Api;
using Engine.Promises;
using static Core.Backend.Api.PlaythroughData;

namespace Core.Backend;

/// <summary>Reports the one running scenario to the backend: start it, update it at will, and stop it.</summary>
public static class Playthrough
{
    private const int StartAndStopTimeout = 10;

    private static Run? current;
    private static (string ScenarioId, Promise Promise)? starting;

    static Playthrough() => ProcessState.OnReset(() => (current, starting, ScheduleId) = (null, null, -1));

    /// <summary>-1 while none is running.</summary>
    public static int Id => current?.Data.Id ?? -1;

    /// <summary>The token of the running scenario.</summary>
    public static string? ScenarioId => current?.ScenarioId;

    /// <summary>The schedule of the last playthrough that started; -1 before the first.</summary>
    public static int ScheduleId { get; set; } = -1;

    public static Promise Start(string? scenarioId)
    {
        if (string.IsNullOrEmpty(scenarioId))
            return Refuse("ScenarioId is not optional");
        if (starting is var (pendingId, pending))
            return pendingId == scenarioId
                ? pending
                : Refuse($"A playthrough is already being started in another Scenario {pendingId}");

        if (current is { Stopping: not null } over)
        {
            // That run is over once its stop was asked for, even while the stop is on its way: the new run gets a
            // playthrough of its own, so that no result is ever sent under another run's id. A failed stop gets a
            // last chance, unless a repeated stop is still on its way.
            current = null;
            if (over.FailedStop is { } failedStop && over.Stopping is not { IsPending: true })
                API.Request(failedStop, StartAndStopTimeout).Catch(LogFailure);
        }
        else if (current is not null)
        {
            if (current.ScenarioId != scenarioId)
                return Refuse($"A playthrough already started in another Scenario {current.ScenarioId}");
            PlatformLog.Warning($"A playthrough is already started for this Scenario: {scenarioId}");
            return Promise.Resolved();
        }

        var start = API.Request(new CreatePlaythroughRequest(scenarioId), StartAndStopTimeout)
            .Then(answer =>
            {
                current = new(scenarioId, answer.Response);
                ScheduleId = answer.Response.ScheduleId;
                RehearseStop(answer.Response.Id);
            });
        starting = (scenarioId, start);
        start.Finally(() => starting = null).Catch(LogFailure);
        return start;
    }

    public static Promise Update(IEnumerable<PlaythroughScore>? scores)
    {
        if (current is not { } run)
            return Refuse("No playthrough to update.");
        if (run.Updating is { IsPending: true })
            return Refuse("Already updating playthrough.");

        run.Updating = API.Request(run.Report(LifetimeState.Updated, scores)).WithoutValue();
        run.Updating.Catch<ApiRequestException<ModifyPlaythroughRequest, PlaythroughModifiedResponse>>(
            LogFailure,
            other => PlatformLog.Error($"Unknown error:{other.Message}")
        );
        return run.Updating;
    }

    /// <summary>After a failure the playthrough stays current, so that this can be called again.</summary>
    public static Promise Stop(IEnumerable<PlaythroughScore>? scores)
    {
        if (current is not { } run)
            return Refuse("No playthrough to stop.");
        if (run.Stopping is { IsPending: true })
        {
            PlatformLog.Warning("Already stopping playthrough...");
            return run.Stopping;
        }

        var request = run.Report(LifetimeState.Stopped, scores);
        return run.Stopping = API.Request(request, StartAndStopTimeout)
            .Then(
                _ =>
                {
                    if (current == run)
                        current = null;
                },
                failure =>
                {
                    run.FailedStop = request;
                    LogFailure(failure);
                }
            );
    }

    /// <summary>
    /// Lets go of this playthrough's run once its result is kept elsewhere, so that the next start neither sends its
    /// failed stop again nor takes the run for its own. A run whose stop is on its way is kept.
    /// </summary>
    public static void HandOver(int playthroughId)
    {
        if (current is { } run && run.Data.Id == playthroughId && run.Stopping is not { IsPending: true })
            current = null;
    }

    /// <summary>
    /// Writes out a stand-in of the run's stop on a worker thread and drops it. The serializer describes a type on its
    /// first use, a few hundred KB that would otherwise be made on the main thread in the frame in which the run ends.
    /// The request is made here, because making one fills a table of the main thread.
    /// </summary>
    private static void RehearseStop(int playthroughId)
    {
        if (playthroughId <= 0)
            return;
        var standIn = new ModifyPlaythroughRequest(
            new(playthroughId, LifetimeState.Stopped) { Scores = [new()] }
        );
        Task.Run(standIn.GetRequestBody);
        global::Backend.Analytics.Rehearse(new global::Backend.Analytics.ScoreEventData());
    }

    private static Promise Refuse(string reason) => Promise.Rejected(new PlaythroughException(reason));

    private static void LogFailure(Exception failure) => PlatformLog.Exception(failure);

    private sealed class Run(string scenarioId, PlaythroughData data)
    {
        public string ScenarioId => scenarioId;
        public PlaythroughData Data => data;
        public Promise? Updating { get; set; }
        public Promise? Stopping { get; set; }
        public ModifyPlaythroughRequest? FailedStop { get; set; }

        public ModifyPlaythroughRequest Report(LifetimeState state, IEnumerable<PlaythroughScore>? scores)
        {
            (data.State, data.Scores) = (state, scores?.ToList());
            return new(data);
        }
    }
}
