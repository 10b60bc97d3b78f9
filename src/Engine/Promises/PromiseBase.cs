using Engine.Routines;

namespace Engine.Promises;

/// <summary>
/// What promises with and without a value share. A promise settles once, and later attempts are ignored.
/// Handlers run in order of attachment inside the call that settles it, or at once if it has settled.
/// </summary>
public abstract class PromiseBase : IWaitable
{
    private static readonly Queue<PromiseBase> RejectedThisFrame = new();

    private Action? continuations;
    private Action<float>? progressed;
    private bool hasContinuation;
    private bool isFailureSeen;

    static PromiseBase() =>
        ProcessState.OnReset(() =>
        {
            RejectedThisFrame.Clear();
            FailureUnhandled = null;
        });

    private protected PromiseBase() { }

    /// <summary>
    /// Raised at the end of the frame for each rejected promise that still has no handler.
    /// While nobody listens, such failures go to the log.
    /// </summary>
    public static event Action<PromiseBase, Exception>? FailureUnhandled;

    /// <summary>Tells the promise apart in failure reports. Derived promises inherit it.</summary>
    public string? Name { get; set; }

    public PromiseState State { get; private set; }

    public bool IsPending => State == PromiseState.Pending;

    /// <summary>Why the promise was rejected; null in the other states.</summary>
    public Exception? Error { get; private set; }

    bool IWaitable.IsDone => !IsPending;

    /// <summary>Fails the promise. Without an error, handlers are given a cancellation.</summary>
    public void Reject(Exception? error = null)
    {
        if (!IsPending)
            return;

        Error = error ?? new PromiseCancelledException();
        if (!hasContinuation)
            RejectedThisFrame.Enqueue(this);
        Settle(PromiseState.Rejected);
    }

    /// <summary>Tells this promise's progress handlers, and those further down its chain.</summary>
    public void ReportProgress(float progress) => progressed?.Invoke(progress);

    /// <summary>Drops the promise on purpose: its failure is not reported as unhandled.</summary>
    public void IgnoreFailure() => isFailureSeen = true;

    /// <summary>Recovers from any failure: the returned promise resolves once the handler has run.</summary>
    public Promise Catch(Action<Exception> onRejected) => Catch<Exception>(onRejected);

    /// <summary>
    /// Recovers from one type of failure. Every other goes to <paramref name="otherwise"/>, or is passed
    /// on when there is none.
    /// </summary>
    public Promise Catch<TError>(Action<TError> onRejected, Action<Exception>? otherwise = null)
        where TError : Exception =>
        Derive<Promise>(
            next => next.Resolve(),
            (next, error) =>
            {
                if (error is TError expected)
                    onRejected(expected);
                else if (otherwise is not null)
                    otherwise(error);
                else
                    PassFailureTo(next);
                next.Resolve();
            }
        );

    internal static void ReportUnhandledFailures()
    {
        // Counted first: a promise that a listener rejects gets a frame of grace too.
        for (var left = RejectedThisFrame.Count; left > 0; left--)
        {
            var promise = RejectedThisFrame.Dequeue();
            if (promise is { hasContinuation: false, isFailureSeen: false, Error: { } error })
                ReportUnhandled(promise, error);
        }
    }

    internal void AddProgressHandler(Action<float> handler)
    {
        if (IsPending)
            progressed += handler;
    }

    /// <summary>The continuation takes over the duty to report a failure, and must not throw.</summary>
    internal void WhenSettled(Action continuation)
    {
        hasContinuation = true;
        if (IsPending)
            continuations += continuation;
        else
            continuation();
    }

    internal void PassFailureTo(PromiseBase next)
    {
        next.isFailureSeen |= isFailureSeen;
        next.Reject(Error);
    }

    /// <summary>Makes the next link of a chain. A step that throws rejects that link.</summary>
    private protected TNext Derive<TNext>(Action<TNext> onResolved, Action<TNext, Exception> onRejected)
        where TNext : PromiseBase, new()
    {
        var next = new TNext { Name = Name };
        AddProgressHandler(next.ReportProgress);
        WhenSettled(() =>
        {
            try
            {
                if (Error is { } error)
                    onRejected(next, error);
                else
                    onResolved(next);
            }
            catch (Exception thrown)
            {
                next.Reject(thrown);
            }
        });
        return next;
    }

    /// <summary>A link that passes a failure on; one that a handler has seen is not reported later.</summary>
    private protected TNext Continue<TNext>(Action<TNext> onResolved, Action<Exception>? onRejected)
        where TNext : PromiseBase, new() =>
        Derive(
            onResolved,
            (next, error) =>
            {
                if (onRejected is not null)
                {
                    onRejected(error);
                    next.IgnoreFailure();
                }
                PassFailureTo(next);
            }
        );

    /// <summary>A link that shows a failure to an observer, which does not count as handling it.</summary>
    private protected TNext Observe<TNext>(Action<TNext> onResolved, Action<Exception> observer)
        where TNext : PromiseBase, new() =>
        Derive(
            onResolved,
            (next, error) =>
            {
                observer(error);
                PassFailureTo(next);
            }
        );

    private protected void Follow(PromiseBase leader, Action resolve)
    {
        leader.AddProgressHandler(ReportProgress);
        leader.WhenSettled(() =>
        {
            if (leader.State == PromiseState.Resolved)
                resolve();
            else
                leader.PassFailureTo(this);
        });
    }

    private protected void Settle(PromiseState state)
    {
        var waiting = continuations;
        State = state;
        continuations = null;
        progressed = null;
        waiting?.Invoke();
    }

    private static void ReportUnhandled(PromiseBase promise, Exception error)
    {
        if (FailureUnhandled is null)
            PlatformLog.Exception(error);

        foreach (var listener in Delegate.EnumerateInvocationList(FailureUnhandled))
            PlatformLog.Guard(() => listener(promise, error));
    }
}
