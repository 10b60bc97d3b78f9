/*
 * Adapts tweens and scene operations to promises, combines promises and logs failures left
 * unhandled. The two private promise classes subscribe to their source's events and detach before
 * they settle. A tween promise can resolve or be rejected as cancelled, while a scene operation
 * promise only resolves.
 */
using Engine.Promises;
using Engine.Tweens;

namespace Core.Utilities;

/// <summary>Joins promises, and makes them of tweens and scene operations.</summary>
public static class PromiseExtensions
{
    public static Promise AsNonValue<T>(this Promise<T> promise) => promise.WithoutValue();

    public static Promise And(this PromiseBase promise, PromiseBase other) => Promise.All(promise, other);

    /// <summary>
    /// Puts the first promise in front of the others, so with no others the result follows it
    /// alone.
    /// </summary>
    public static Promise And(this PromiseBase promise, params PromiseBase[] others) =>
        Promise.All([promise, .. others]);

    /// <summary>Resolves when the tween completes, and is cancelled when it is killed before that.</summary>
    public static Promise AsPromise(this Tween tween) =>
        tween.IsComplete ? Promise.Resolved() : new TweenPromise(tween);

    public static Promise AsPromise(this SceneOperation operation) => new AsyncOperationPromise(operation);

    /// <summary>Logs every failure of a promise that no handler took.</summary>
    public static void AutoListenToUnhandledExceptions()
    {
        // Removing the handler first makes repeated calls harmless: one stays attached, and each
        // failure is logged once.
        PromiseBase.FailureUnhandled -= PromiseOnUnhandledException;
        PromiseBase.FailureUnhandled += PromiseOnUnhandledException;
    }

    private static void PromiseOnUnhandledException(PromiseBase sender, Exception exception)
    {
        var place = string.IsNullOrEmpty(sender.Name)
            ? "an unnamed promise."
            : $"promise '{sender.Name}', exception log follows.";
        PlatformLog.Warning(
            $"Uncaught exception of type {exception.GetType().GetCSharpName()} within {place}"
        );
        PlatformLog.Exception(exception);
    }

    private sealed class TweenPromise : Promise
    {
        /// <summary>
        /// Null once detached, which turns a further Detach into a no-op.
        /// </summary>
        private Tween? tween;

        public TweenPromise(Tween tween)
        {
            this.tween = tween;
            tween.Completed += OnCompleted;
            tween.Killed += OnKilled;
            // AsPromise has already dealt with completed tweens, so an inactive one here is
            // rejected at once instead of waiting for an event.
            if (!tween.IsActive)
                OnKilled();
        }

        private void OnCompleted()
        {
            // Detached before resolving, so a kill that follows completion cannot try to reject
            // the settled promise.
            Detach();
            Resolve();
        }

        private void OnKilled()
        {
            Detach();
            Reject(new PromiseCancelledException("Tween was killed without being completed"));
        }

        private void Detach()
        {
            tween?.Completed -= OnCompleted;
            tween?.Killed -= OnKilled;
            tween = null;
        }
    }

    private sealed class AsyncOperationPromise : Promise
    {
        private SceneOperation? asyncOperation;

        public AsyncOperationPromise(SceneOperation operation)
        {
            asyncOperation = operation;
            // An operation that is already done resolves inside the constructor and is never
            // subscribed to.
            if (operation.IsDone)
                OnCompleted();
            else
                operation.Completed += OnCompleted;
        }

        private void OnCompleted()
        {
            // After an immediate completion no handler was attached, and removing one that is
            // absent has no effect.
            asyncOperation?.Completed -= OnCompleted;
            asyncOperation = null;
            Resolve();
        }
    }
}
