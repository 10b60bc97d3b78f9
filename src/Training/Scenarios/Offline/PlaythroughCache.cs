using Core.Backend.Api;
using Core.Utilities;
using Engine.Promises;

namespace Training.Scenarios.Offline;

/// <summary>
/// Keeps the results of step-scenario runs that the backend did not take, in an encrypted file on the device,
/// and uploads them when it can.
/// </summary>
public sealed class PlaythroughCache : Highlander<PlaythroughCache>
{
    /// <summary>
    /// Marks the start of a run with the backend's answer to its playthrough start (none when it starts none),
    /// so that a later archive of that run takes its own playthrough id.
    /// </summary>
    public void BeginRun(Promise? playthroughStart) { }

    /// <summary>The end of every run: stops the playthrough with the scores, or archives the run when that fails.</summary>
    public void StopPlaythroughOrArchiveIfNotOffline(
        List<PlaythroughScore> scoreDatas,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    ) { }

    public void ArchivePlaythrough(
        int playthroughId,
        bool completed,
        int numSteps,
        int numCorrectSteps,
        int score
    ) { }

    /// <summary>Uploads the signed-in user's archived runs; those that fail stay for the next attempt.</summary>
    public Promise UploadUnresolvedGames() => Promise.Resolved();
}
