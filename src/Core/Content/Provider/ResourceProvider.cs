/*
 * Collects the text files that active consumers declare, downloads them and passes each text to
 * its handlers. DownloadResourcesAtAccessMoments is the entry point: it registers the dependencies
 * through Require and then creates the moment handlers. A downloaded text goes to the pending
 * handlers of that name and moment, whose promises lead to OnDependencyResolved or
 * OnDependencyFailed. Acceptance removes a handler from the pending list, and the moment completes
 * when its last one is gone; a failure leaves it there and fails the moment, unless the file is
 * fetched again. The state sits in one ledger that a process reset replaces.
 */
using System.Linq;
using Core.Events;
using Core.Utilities;
using Engine.Promises;

namespace Core;

/// <summary>
/// Fetches the course's text files at their access moments and hands each to the consumers that declared it. Every
/// moment runs once per process, and one that has failed stays failed.
/// </summary>
public static partial class ResourceProvider
{
    private static Ledger ledger = new();

    /// <summary>
    /// Lists, states and listeners are swapped together on a reset, so whoever subscribed to an
    /// event before it has to subscribe again.
    /// </summary>
    static ResourceProvider() => ProcessState.OnReset(() => ledger = new());

    public static event Action<IResourceDependency> DependencyResolved
    {
        add => ledger.ResolvedEvent.AddListener(value);
        remove => ledger.ResolvedEvent.RemoveListener(value);
    }

    public static event Action<IResourceDependency, Exception> DependencyFailed
    {
        add => ledger.FailedEvent.AddListener(value);
        remove => ledger.FailedEvent.RemoveListener(value);
    }

    /// <summary>The names of the resources that were missing or that their handler refused.</summary>
    public static IReadOnlyCollection<string> FailedResources => ledger.Failed.Keys;

    /// <summary>A resource that two consumers declare counts twice.</summary>
    public static int CountDependencies(AccessMoment moment) =>
        ledger.Requests.Count(dependency => dependency.AccessMoment == moment);

    /// <summary>A dependency that failed stays pending.</summary>
    public static int CountPendingDependencies(AccessMoment moment) => PendingAt(moment).Count();

    public static void DownloadResourcesAtAccessMoments()
    {
        LogInfo("Discovering Resource-Dependencies...");
        foreach (var consumer in ResourceConsumers.ResourceConsumerInfos)
        {
            if (!consumer.IsActive)
            {
                PlatformLog.Warning($"Ignoring deactivated ResourceConsumer: {consumer.Name} ");
                continue;
            }
            foreach (var dependency in consumer.Dependencies)
                Require(dependency, dependency.CreateDelegate(consumer));
        }

        // The moment handlers come after all requirements, since a moment that finds nothing
        // pending completes at once.
        foreach (var moment in Enum.GetValues<AccessMoment>())
            CreateMomentHandler(moment);
    }

    private static void Require(IResourceDependency declared, Func<string, Promise> handler)
    {
        var dependency = new ResourceDependency(declared);
        var (name, moment) = (dependency.Name, dependency.AccessMoment);
        if (!IsCompleted(moment))
            LogInfo($"Require '{name}' @ {moment}");
        else if (App.DebugLevel.Allow(DebugLevel.Warning))
            PlatformLog.Warning(
                Log.Method(typeof(ResourceProvider), nameof(Require))
                    .Warning($"Dependency requested after access-moment has passed: {moment} => {name}")
            );

        // Looked up before the add below, or the new handler would match itself and no download
        // would start here. When the moment is already open, the first handler for a name triggers
        // the download; a second one just joins the pending list and gets the same text.
        var isAlreadyAwaited = ledger.Pending.Exists(pending => AreEquivalent(pending, dependency));
        ledger.Requests.Add(dependency);
        ledger.Pending.Add(new DependencyHandler(dependency, handler));
        if (!isAlreadyAwaited && CanDownloadDependenciesFor(moment))
            DownloadResourceForMoment(name, moment);
    }

    private static bool AreEquivalent(IResourceDependency one, IResourceDependency other) =>
        one.AccessMoment == other.AccessMoment && one.Name == other.Name;

    private static void DownloadResourceForMoment(string name, AccessMoment moment) =>
        VersionedText.Get(name, text => HandleDependencyDownloadedAtMoment(name, moment, text));

    private static void HandleDependencyDownloadedAtMoment(string name, AccessMoment moment, string? text)
    {
        // The copy is needed because an accepted text removes its handler from the list that this
        // query reads. The handler registered last is served first: after A and B, B receives the
        // text before A.
        foreach (var handler in PendingAt(moment).Where(pending => pending.Name == name).Reverse().ToList())
            handler
                .Receive(text)
                .Done(() => OnDependencyResolved(handler), error => OnDependencyFailed(handler, error));
    }

    private static void OnDependencyResolved(IResourceDependencyReceiver handler)
    {
        // A handler can receive a text twice, for instance when another one of the same name has
        // the file fetched again. Only the first acceptance counts.
        if (!ledger.Pending.Remove(handler))
            return;
        // The name is recorded before the event, because promises that wait for resources check
        // this set when it is raised.
        ledger.Resolved.Add(handler.Name);
        ledger.ResolvedEvent.Invoke(handler);

        var moment = handler.AccessMoment;
        var isLast = CountPendingDependencies(moment) == 0;
        var remaining =
            $", {ledger.Pending.Count} remaining ({string.Join(", ", ledger.Pending.Select(other => other.Name))})";
        LogInfo($"Dependency {handler.Name}@{moment} resolved{(isLast ? "" : remaining)}");
        if (isLast)
            OnAllDependenciesReadyForMoment(moment);
    }

    private static void OnDependencyFailed(IResourceDependencyReceiver handler, Exception exception)
    {
        // A missing resource goes straight to failure. For other errors, a true result from
        // Distrust leads to a new download and leaves the moment's state alone; the handler is
        // still pending, so it receives the new text too.
        if (exception is not MissingResourceException && VersionHandler.Distrust(handler.Name))
        {
            PlatformLog.Warning(
                $"The cached {handler.Name} is unusable and is fetched again: {exception.Message}"
            );
            DownloadResourceForMoment(handler.Name, handler.AccessMoment);
            return;
        }

        PlatformLog.Error($"Dependency {handler.Name} failed with error: {exception}");
        // Keeps the first error of a name when several handlers refuse it. The handler stays in
        // the pending list, which keeps the moment's count above zero.
        ledger.Failed.TryAdd(handler.Name, exception);
        ledger.FailedEvent.Invoke(handler, exception);
        ledger.Moments.SetStateFor(handler.AccessMoment, AccessMomentState.Failed);
    }

    private static IEnumerable<IResourceDependencyReceiver> PendingAt(AccessMoment moment) =>
        ledger.Pending.Where(handler => handler.AccessMoment == moment);

    private static void LogInfo(string line)
    {
        if (App.DebugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message(Log.Message(typeof(ResourceProvider), line));
    }

    /// <summary>Everything that the provider remembers.</summary>
    private sealed class Ledger
    {
        public InterfacedEngineEvent<IResourceDependency> ResolvedEvent { get; } = new();

        public InterfacedEngineEvent<IResourceDependency, Exception> FailedEvent { get; } = new();

        public MomentStates Moments { get; } = new();

        public List<ResourceDependency> Requests { get; } = [];

        public List<IResourceDependencyReceiver> Pending { get; } = [];

        public HashSet<string> Resolved { get; } = [];

        public Dictionary<string, Exception> Failed { get; } = [];
    }

    /// <summary>A dependency that waits for its content.</summary>
    private interface IResourceDependencyReceiver : IResourceDependency
    {
        Promise Receive(string? text);
    }

    private sealed class DependencyHandler(ResourceDependency dependency, Func<string, Promise> dataReceiver)
        : IResourceDependencyReceiver
    {
        public string Name => dependency.Name;

        public AccessMoment AccessMoment => dependency.AccessMoment;

        public bool IsOptional => dependency.IsOptional;

        public bool IsConfigurable => dependency.IsConfigurable;

        /// <summary>
        /// Null and empty text both count as missing, and the data receiver is then not called. If
        /// the dependency is optional or missing resources are not critical, the promise resolves
        /// anyway, so the name joins the resolved ones and the moment can complete.
        /// </summary>
        public Promise Receive(string? text)
        {
            // In a chain, so that a handler that throws counts as one that rejects.
            if (!string.IsNullOrEmpty(text))
                return Promise.Resolved().Then(() => dataReceiver(text));
            return IsOptional || !App.Config.MissingResourceIsCriticalError
                ? Promise.Resolved()
                : Promise.Rejected(new MissingResourceException(Name));
        }
    }
}
