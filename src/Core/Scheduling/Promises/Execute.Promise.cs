using Engine.Promises;
using LibraryPromise = Engine.Promises.Promise;

namespace Core.Utilities;

public sealed partial class Execute
{
    /// <summary>Promises that settle on frame events, never inside the call that makes them.</summary>
    public static class Promise
    {
        private static readonly List<PromiseTimer> s_promiseTimers = [];
        private static readonly List<PromiseTimer> s_promiseTimerUpdates = [];

        static Promise() => ProcessState.OnReset(s_promiseTimers.Clear);

        /// <summary>Resolves after that much scaled time.</summary>
        public static LibraryPromise Wait(float seconds) => OnNewTimer(timer => timer.WaitFor(seconds));

        public static LibraryPromise OnCondition(Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(condition);
            return OnNewTimer(timer => timer.WaitUntil(_ => condition()));
        }

        /// <summary>Runs the update in every frame before the one in which the condition holds.</summary>
        public static LibraryPromise UpdateUntil(Action? update, Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(condition);
            return OnCondition(() => UpdateUnless(condition, update));
        }

        public static LibraryPromise OnFrameEnd() => new((resolve, _) => OnEndOfFrame(resolve));

        public static void UpdatePromiseTimers()
        {
            // A copy: a timer added by a handler in this pass must wait for the next.
            s_promiseTimerUpdates.Clear();
            s_promiseTimerUpdates.AddRange(s_promiseTimers);
            foreach (var timer in s_promiseTimerUpdates)
                timer.Advance(Clock.Delta);
        }

        private static LibraryPromise OnNewTimer(Func<PromiseTimer, LibraryPromise> wait)
        {
            var timer = new PromiseTimer();
            s_promiseTimers.Add(timer);
            return wait(timer).Finally(() => s_promiseTimers.Remove(timer));
        }
    }
}
