using System.Linq;

namespace Engine.Promises;

/// <summary>
/// An operation that will succeed or fail later. The failure handler of <c>Then</c> sees a failure and
/// passes it on; only <c>Catch</c> recovers from one.
/// </summary>
public class Promise : PromiseBase
{
    public Promise() { }

    /// <summary>Runs the resolver at once with a resolve and a reject callback; throwing rejects.</summary>
    public Promise(Action<Action, Action<Exception?>> resolver)
    {
        try
        {
            resolver(Resolve, Reject);
        }
        catch (Exception thrown) when (IsPending)
        {
            Reject(thrown);
        }
    }

    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public static Promise<T> Resolved<T>(T value) => Promise<T>.Resolved(value);

    public static Promise Rejected(Exception? error)
    {
        var promise = new Promise();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Resolves when all have resolved, or rejects with the first failure.</summary>
    public static Promise All(params IEnumerable<PromiseBase> promises)
    {
        var members = promises.ToArray();
        if (members.Length == 0)
            return Resolved();

        var all = new Promise();
        var resolved = 0;
        foreach (var member in members)
        {
            member.WhenSettled(() =>
            {
                if (member.State == PromiseState.Rejected)
                    member.PassFailureTo(all);
                else if (++resolved == members.Length)
                    all.Resolve();
                else
                    all.ReportProgress((float)resolved / members.Length);
            });
        }
        return all;
    }

    /// <summary>Starts each step when the one before it has resolved, and stops at the first failure.</summary>
    public static Promise Sequence(params IEnumerable<Func<Promise>> steps) =>
        steps.Aggregate(Resolved(), (chain, step) => chain.Then(step));

    public void Resolve()
    {
        if (IsPending)
            Settle(PromiseState.Resolved);
    }

    public Promise Then(Action onResolved, Action<Exception>? onRejected = null) =>
        Continue<Promise>(
            next =>
            {
                onResolved();
                next.Resolve();
            },
            onRejected
        );

    public Promise Then(Func<Promise> onResolved, Action<Exception>? onRejected = null) =>
        Continue<Promise>(next => next.Follow(onResolved()), onRejected);

    public Promise<TNext> Then<TNext>(
        Func<Promise<TNext>> onResolved,
        Action<Exception>? onRejected = null
    ) => Continue<Promise<TNext>>(next => next.Follow(onResolved()), onRejected);

    /// <summary>Recovers from a failure with another promise.</summary>
    public Promise Catch(Func<Exception, Promise> recover) =>
        Derive<Promise>(next => next.Resolve(), (next, error) => next.Follow(recover(error)));

    /// <summary>Observes success without changing the outcome.</summary>
    public Promise Tap(Action observer) => Then(observer);

    /// <summary>Observes a failure without handling it.</summary>
    public Promise TapError(Action<Exception> observer) => Observe<Promise>(next => next.Resolve(), observer);

    /// <summary>Runs the action on either outcome, before the returned promise settles the same way.</summary>
    public Promise Finally(Action action) =>
        Observe<Promise>(
            next =>
            {
                action();
                next.Resolve();
            },
            _ => action()
        );

    /// <summary>Ends a chain. A failure without a handler is reported as unhandled.</summary>
    public void Done(Action? onResolved = null, Action<Exception>? onRejected = null) =>
        Then(() => onResolved?.Invoke(), onRejected);

    internal void Follow(Promise leader) => Follow(leader, Resolve);
}
