using System.Linq;
using Engine.Promises;

namespace Core;

public static partial class ResourceProvider
{
    /// <summary>Stays pending when asked after the moment has ended, so that a download screen does not show again.</summary>
    public static Promise WhenResolving(AccessMoment moment) =>
        WhenInState(moment, AccessMomentState.Resolving);

    /// <summary>Rejects with <see cref="PromiseCancelledException"/> when the moment fails.</summary>
    public static Promise WhenCompleted(AccessMoment moment) =>
        ledger.Moments[moment] == AccessMomentState.Failed
            ? Promise.Rejected(new PromiseCancelledException("Moment already failed."))
            : WhenInState(moment, AccessMomentState.Completed);

    /// <summary>Resolves once a handler has accepted each resource, or rejects with the first handler's failure.</summary>
    public static Promise WhenResolved(params string[] resourceName)
    {
        if (resourceName.All(ledger.Resolved.Contains))
            return Promise.Resolved();
        if (resourceName.FirstOrDefault(ledger.Failed.ContainsKey) is { } failed)
            return Promise.Rejected(ledger.Failed[failed]);

        var promise = new Promise();
        DependencyResolved += OnResolved;
        DependencyFailed += OnFailed;
        return promise;

        void OnResolved(IResourceDependency dependency)
        {
            if (!resourceName.All(ledger.Resolved.Contains))
                return;
            StopListening();
            promise.Resolve();
        }

        void OnFailed(IResourceDependency dependency, Exception exception)
        {
            if (!resourceName.Contains(dependency.Name))
                return;
            StopListening();
            promise.Reject(exception);
        }

        void StopListening()
        {
            DependencyResolved -= OnResolved;
            DependencyFailed -= OnFailed;
        }
    }

    private static Promise WhenInState(AccessMoment moment, AccessMomentState promisedState)
    {
        if (ledger.Moments[moment] == promisedState)
            return Promise.Resolved();

        var promise = new Promise();
        var stateChanged = ledger.Moments.OnStateChanged;
        stateChanged.AddListener(OnStateChanged);
        return promise;

        void OnStateChanged(AccessMoment changed, AccessMomentState state)
        {
            if (changed != moment || (state != promisedState && state != AccessMomentState.Failed))
                return;
            stateChanged.RemoveListener(OnStateChanged);
            if (state == promisedState)
                promise.Resolve();
            else
                promise.Reject(new PromiseCancelledException("The moment failed."));
        }
    }
}
