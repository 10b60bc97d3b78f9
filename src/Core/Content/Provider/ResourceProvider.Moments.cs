/*
 * Decides when each access moment may start downloading and tracks how far it has come. The
 * moments form a chain: one starts only after the previous one has completed, and the later two
 * also need a logged-in user unless the app is an offline one. A handler per moment waits for that
 * condition, marks the moment as resolving and requests each pending name once. The moment
 * completes when nothing is left pending, which opens the next one. The states live in the ledger,
 * and each change is announced through an event.
 */
using System.Linq;
using Core.Events;
using Core.Utilities;

namespace Core;

public static partial class ResourceProvider
{
    /// <summary>How far an access moment has come.</summary>
    public enum AccessMomentState
    {
        Pending,
        Resolving,
        Completed,
        Failed,
    }

    private static bool CanDownloadDependencies => VersionHandler.HasFetchedVersions && !App.State.IsOffline;

    private static bool CanDownloadAuthorizedDependencies => CanDownloadDependencies && User.IsLoggedIn;

    private static bool IsCompleted(AccessMoment moment) =>
        ledger.Moments[moment] == AccessMomentState.Completed;

    private static bool CanDownloadDependenciesFor(AccessMoment accessMoment)
    {
        var isItsTurn = accessMoment switch
        {
            AccessMoment.BeforeLogin => true,
            AccessMoment.OnLoggedIn => IsCompleted(AccessMoment.BeforeLogin),
            AccessMoment.AfterLoginDeferred => IsCompleted(AccessMoment.OnLoggedIn),
            _ => throw new ArgumentOutOfRangeException(nameof(accessMoment)),
        };
        // An offline app needs neither fetched versions nor a login, only its turn. While
        // OnLoggedIn is still resolving, AfterLoginDeferred gets false here whatever the
        // connection, and a failed OnLoggedIn keeps it false, because only Completed passes.
        if (!isItsTurn || App.Config.IsOfflineApp)
            return isItsTurn;

        return accessMoment == AccessMoment.BeforeLogin
            ? CanDownloadDependencies
            : CanDownloadAuthorizedDependencies;
    }

    private static void CreateMomentHandler(AccessMoment moment)
    {
        if (App.DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(
                Log.Message(typeof(ResourceProvider), $"Creating moment handler for {moment}")
            );
        Execute
            .OnCondition(() => CanDownloadDependenciesFor(moment), () => DownloadDependenciesFor(moment))
            .MakeStatic();
    }

    private static void DownloadDependenciesFor(AccessMoment moment)
    {
        ledger.Moments.SetStateFor(moment, AccessMomentState.Resolving);
        // The list is a snapshot, as a delivered text can remove handlers from the pending ones
        // during the loop below. One download serves all handlers of a name, so three handlers for
        // two names give two downloads.
        var names = PendingAt(moment).Select(handler => handler.Name).Distinct().ToList();
        if (names.Count == 0)
        {
            if (App.DebugLevel.Allow(DebugLevel.Warning))
                PlatformLog.Warning($"No resource-dependencies requested @ {moment}");
            // An empty moment still has to complete, or the next one in the chain would never get
            // its turn.
            OnAllDependenciesReadyForMoment(moment);
            return;
        }

        if (App.DebugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message(
                Log.Method(typeof(ResourceProvider), nameof(DownloadDependenciesFor), moment)
                    .Message($" Count: {names.Count}")
            );
        foreach (var name in names)
            DownloadResourceForMoment(name, moment);
    }

    private static void OnAllDependenciesReadyForMoment(AccessMoment moment)
    {
        if (ledger.Moments.SetStateFor(moment, AccessMomentState.Completed))
            LogInfo($"All resource-dependencies required @ moment {moment} ready");
        else
            PlatformLog.Error($"Moment already finished! -> {moment}");
    }

    private sealed class MomentStates
    {
        private readonly Dictionary<AccessMoment, AccessMomentState> stateOf = Enum.GetValues<AccessMoment>()
            .ToDictionary(moment => moment, _ => AccessMomentState.Pending);

        public InterfacedEngineEvent<AccessMoment, AccessMomentState> OnStateChanged { get; } = new();

        public AccessMomentState this[AccessMoment moment]
        {
            get
            {
                if (stateOf.TryGetValue(moment, out var state))
                    return state;
                PlatformLog.Error($"Undefined enum value: {moment}");
                return AccessMomentState.Failed;
            }
        }

        /// <returns>False when the moment was in that state already.</returns>
        public bool SetStateFor(AccessMoment moment, AccessMomentState state)
        {
            if (this[moment] == state)
                return false;
            stateOf[moment] = state;
            // The state is stored first, so a listener that reads the moment sees the new value.
            OnStateChanged.Invoke(moment, state);
            return true;
        }
    }
}
