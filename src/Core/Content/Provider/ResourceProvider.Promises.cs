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
        return new ResourceResolutionPromise(resourceName);
    }

    private static Promise WhenInState(AccessMoment moment, AccessMomentState promisedState) =>
        ledger.Moments[moment] == promisedState
            ? Promise.Resolved()
            : new AccessMomentStatePromise(moment, promisedState);

    /// <summary>Waits for a moment to enter a state, or to fail.</summary>
    private sealed class AccessMomentStatePromise : Promise
    {
        private readonly AccessMoment moment;
        private readonly AccessMomentState promisedState;

        public AccessMomentStatePromise(AccessMoment moment, AccessMomentState promisedState)
        {
            (this.moment, this.promisedState) = (moment, promisedState);
            ledger.Moments.OnStateChanged.AddListener(OnStateChanged);
        }

        private void OnStateChanged(AccessMoment changed, AccessMomentState state)
        {
            if (changed != moment || (state != promisedState && state != AccessMomentState.Failed))
                return;
            ledger.Moments.OnStateChanged.RemoveListener(OnStateChanged);
            if (state == promisedState)
                Resolve();
            else
                Reject(new PromiseCancelledException("The moment failed."));
        }
    }

    /// <summary>Waits for all of some resources to be accepted, or for one to be refused.</summary>
    private sealed class ResourceResolutionPromise : Promise
    {
        private readonly string[] resourceNames;

        public ResourceResolutionPromise(string[] resourceNames)
        {
            this.resourceNames = resourceNames;
            DependencyResolved += OnDependencyResolved;
            DependencyFailed += OnDependencyFailed;
        }

        private void OnDependencyResolved(IResourceDependency dependency)
        {
            if (!resourceNames.All(ledger.Resolved.Contains))
                return;
            StopListening();
            Resolve();
        }

        private void OnDependencyFailed(IResourceDependency dependency, Exception exception)
        {
            if (!resourceNames.Contains(dependency.Name))
                return;
            StopListening();
            Reject(exception);
        }

        private void StopListening()
        {
            DependencyResolved -= OnDependencyResolved;
            DependencyFailed -= OnDependencyFailed;
        }
    }
}
