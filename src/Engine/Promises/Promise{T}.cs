using System.Linq;
using System.Runtime.CompilerServices;

namespace Engine.Promises;

/// <summary>
/// An operation that will deliver a value or fail later. The failure handler of <c>Then</c> sees a failure
/// and passes it on; only <c>Catch</c> recovers from one.
/// </summary>
public class Promise<T> : PromiseBase
{
    // Only read once the promise has resolved, which sets it.
    private T result = default!;

    public Promise() { }

    /// <summary>Runs the resolver at once with a resolve and a reject callback; throwing rejects.</summary>
    public Promise(Action<Action<T>, Action<Exception?>> resolver)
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

    /// <summary>The delivered value. Throws unless the promise has resolved.</summary>
    public T Value =>
        State == PromiseState.Resolved
            ? result
            : throw new InvalidOperationException($"The promise has no value: it is {State}.", Error);

    public static Promise<T> Resolved(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise<T> Rejected(Exception? error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Resolves with all values in the order given, or rejects with the first failure.</summary>
    public static Promise<T[]> All(params IEnumerable<Promise<T>> promises)
    {
        var members = promises.ToArray();
        return Promise.All(members).Then(() => Promise.Resolved(Array.ConvertAll(members, m => m.Value)));
    }

    public void Resolve(T value)
    {
        if (!IsPending)
            return;

        result = value;
        Settle(PromiseState.Resolved);
    }

    public Promise Then(Action<T> onResolved, Action<Exception>? onRejected = null) =>
        Continue<Promise>(
            next =>
            {
                onResolved(result);
                next.Resolve();
            },
            onRejected
        );

    public Promise<TNext> Then<TNext>(Func<T, TNext> convert, Action<Exception>? onRejected = null) =>
        Continue<Promise<TNext>>(next => next.Resolve(convert(result)), onRejected);

    // The priority keeps a handler that returns a subclass of a promise from being taken for a conversion.
    [OverloadResolutionPriority(1)]
    public Promise Then(Func<T, Promise> onResolved, Action<Exception>? onRejected = null) =>
        Continue<Promise>(next => next.Follow(onResolved(result)), onRejected);

    [OverloadResolutionPriority(1)]
    public Promise<TNext> Then<TNext>(
        Func<T, Promise<TNext>> onResolved,
        Action<Exception>? onRejected = null
    ) => Continue<Promise<TNext>>(next => next.Follow(onResolved(result)), onRejected);

    /// <summary>Recovers from a failure with a value.</summary>
    public Promise<T> Catch(Func<Exception, T> recover) =>
        Derive<Promise<T>>(PassValueTo, (next, error) => next.Resolve(recover(error)));

    /// <summary>Recovers from a failure with another promise.</summary>
    public Promise<T> Catch(Func<Exception, Promise<T>> recover) =>
        Derive<Promise<T>>(PassValueTo, (next, error) => next.Follow(recover(error)));

    /// <summary>Observes the value and passes it on.</summary>
    public Promise<T> Tap(Action<T> observer) =>
        Continue<Promise<T>>(
            next =>
            {
                observer(result);
                PassValueTo(next);
            },
            onRejected: null
        );

    /// <summary>Observes a failure without handling it.</summary>
    public Promise<T> TapError(Action<Exception> observer) => Observe<Promise<T>>(PassValueTo, observer);

    /// <summary>Runs the action on either outcome, before the returned promise settles the same way.</summary>
    public Promise<T> Finally(Action action) =>
        Observe<Promise<T>>(
            next =>
            {
                action();
                PassValueTo(next);
            },
            _ => action()
        );

    /// <summary>A promise that settles like this one and drops the value.</summary>
    public Promise WithoutValue() => Continue<Promise>(next => next.Resolve(), onRejected: null);

    /// <summary>Ends a chain. A failure without a handler is reported as unhandled.</summary>
    public void Done(Action<T>? onResolved = null, Action<Exception>? onRejected = null) =>
        Then(value => onResolved?.Invoke(value), onRejected);

    internal void Follow(Promise<T> leader) => Follow(leader, () => Resolve(leader.result));

    private void PassValueTo(Promise<T> next) => next.Resolve(result);
}
