using Core.Backend.Api;
using Engine.Promises;

namespace Core.Backend;

/// <summary>
/// Starts and stops playthroughs one after another, for callers that cannot wait for the backend: a stop
/// never overtakes its own start, nor a replay's start the stop before it.
/// </summary>
public static class PlaythroughQueue
{
    private static Promise? last;

    static PlaythroughQueue() => ProcessState.OnReset(() => last = null);

    public static void Start(string? scenarioToken) => Enqueue(() => Playthrough.Start(scenarioToken));

    /// <summary>Rejects when the backend has not taken the scores. The reason has been logged by then.</summary>
    public static Promise Stop(params PlaythroughScore[] scores) => Enqueue(() => Playthrough.Stop(scores));

    /// <summary>
    /// Like the plain stop, but a run whose stop fails is handed to <paramref name="keep"/>, with the id of its
    /// playthrough (-1 when its start failed), before any later call of the queue runs; it is not sent from here again.
    /// </summary>
    public static Promise Stop(Action<int> keep, params PlaythroughScore[] scores) =>
        Stop((playthroughId, _) => keep(playthroughId), scores);

    /// <summary>As the stop above, and hands over the failure too, so that a refusal can be told from an outage.</summary>
    public static Promise Stop(Action<int, Exception> keep, params PlaythroughScore[] scores) =>
        Stop(_ => { }, keep, scores);

    /// <summary>As the stop above, and tells <paramref name="sending"/> the playthrough's id just before the stop goes.</summary>
    public static Promise Stop(
        Action<int> sending,
        Action<int, Exception> keep,
        params PlaythroughScore[] scores
    ) =>
        Enqueue(() =>
        {
            var playthroughId = Playthrough.Id;
            sending(playthroughId);
            return Playthrough
                .Stop(scores)
                .TapError(failure =>
                {
                    keep(playthroughId, failure);
                    Playthrough.HandOver(playthroughId);
                });
        });

    private static Promise Enqueue(Func<Promise> call)
    {
        var outcome = (last ?? Promise.Resolved()).Then(call);
        last = outcome.Catch(Report);
        return outcome;
    }

    private static void Report(Exception failure)
    {
        // A failed request has been logged already; a refused call has not.
        if (failure is PlaythroughException)
            PlatformLog.Warning(failure.Message);
    }
}
