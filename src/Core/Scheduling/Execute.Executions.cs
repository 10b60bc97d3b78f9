/*
 * Implements the scheduler's deferred callbacks, which go from pending through executing to
 * complete, or end as cancelled. The scheduler polls CheckExecute, which cancels an execution
 * whose target is destroyed, asks the subclass's ConditionCheck and, once that holds, runs the
 * action through ForceExecute. Construction also enters the execution in a static list, through
 * which a scene unload cancels what was created under that scene. The subclasses differ in their
 * condition: a predicate, an elapsed delay, or repeated work that counts itself down.
 */
namespace Core.Utilities;

public sealed partial class Execute
{
    /// <summary>A callback that runs at most once, when its condition holds.</summary>
    private abstract class ConditionalExecution : IDeferredExecution, IConditionalExecution
    {
        /// <summary>
        /// Holds pending executions still tied to a scene; MakeStatic takes them out.
        /// </summary>
        private static readonly List<ConditionalExecution> s_contextfulInstances = [];
        private static bool s_isWatchingScenes;

        private readonly Action? origin;
        private readonly EngineObject? engineObjectTarget;
        private Action? action;
        private Scene? sceneContext;
        private ExecutionState executionState;

        /// <summary>
        /// The list and the flag are reset together, so the first execution made after a reset
        /// subscribes to scene unloads again.
        /// </summary>
        static ConditionalExecution() =>
            ProcessState.OnReset(() =>
            {
                s_contextfulInstances.Clear();
                s_isWatchingScenes = false;
            });

        /// <param name="origin">The caller's callback: its target is watched, and it names the execution in the log.</param>
        protected ConditionalExecution(Action? action, Action? origin)
        {
            this.action = action;
            this.origin = origin;
            // Watches the target only if it is an engine object alive at creation. A callback with
            // another target, such as a closure over locals, follows only its scene.
            engineObjectTarget = origin?.Target is EngineObject { IsDestroyed: false } target ? target : null;
            sceneContext = Stage.ActiveScene;
            s_contextfulInstances.Add(this);

            if (!s_isWatchingScenes)
                Stage.SceneUnloaded += CancelExecutionsOf;
            s_isWatchingScenes = true;
        }

        private enum ExecutionState
        {
            Pending,
            Executing,
            Complete,
            Canceled,
        }

        public bool HasExecuted => executionState is ExecutionState.Executing or ExecutionState.Complete;

        public bool IsCancelled => executionState == ExecutionState.Canceled;

        private bool IsPending => executionState == ExecutionState.Pending;

        private string Description => $"{origin?.Target}{origin?.Method.Name}";

        /// <summary>
        /// Does not look at the condition or the watched target, and does nothing once the
        /// execution has started or ended.
        /// </summary>
        public void ForceExecute()
        {
            if (!IsPending)
                return;
            // Set before the call, so a callback that forces or cancels its own execution finds it
            // no longer pending and cannot run twice.
            executionState = ExecutionState.Executing;
            try
            {
                action?.Invoke();
                End(ExecutionState.Complete);
            }
            catch (Exception exception)
            {
                Fail(exception);
            }
        }

        public void Cancel()
        {
            if (!IsPending)
                return;
            End(ExecutionState.Canceled);
            if (App.DebugLevel.Allow(DebugLevel.Verbose))
                PlatformLog.Message(Log.Message(this, "Cancelled"));
        }

        public void MakeStatic()
        {
            sceneContext = null;
            s_contextfulInstances.Remove(this);
        }

        /// <summary>
        /// A throwing condition is logged and ends this entry alone, so the scheduler's pass goes
        /// on to the others.
        /// </summary>
        public bool CheckExecute()
        {
            try
            {
                return Check();
            }
            catch (Exception exception)
            {
                Fail(exception);
                return true;
            }
        }

        /// <summary>As <see cref="CheckExecute"/>, but an exception from the condition reaches the caller.</summary>
        public bool CheckAtCreation()
        {
            try
            {
                return Check();
            }
            catch
            {
                // The constructor has already put this execution in the static list, so it must be
                // ended before the exception leaves.
                End(ExecutionState.Canceled);
                throw;
            }
        }

        protected abstract bool ConditionCheck();

        private static void CancelExecutionsOf(Scene scene)
        {
            // Walks backwards because MakeStatic removes the current entry, which would make a
            // forward loop skip its neighbour.
            for (var i = s_contextfulInstances.Count - 1; i >= 0; i--)
            {
                var execution = s_contextfulInstances[i];
                if (execution.sceneContext?.Path != scene.Path)
                    continue;
                if (App.DebugLevel.Allow(DebugLevel.Warning))
                    PlatformLog.Warning(
                        $"Canceling execution because it is out of context {execution.Description}"
                    );
                execution.MakeStatic();
                execution.Cancel();
            }
        }

        private bool Check()
        {
            // Tested before the condition, so neither the condition nor the action runs for a
            // destroyed target.
            if (IsPending && engineObjectTarget is { IsDestroyed: true })
            {
                if (App.DebugLevel.Allow(DebugLevel.Verbose))
                    PlatformLog.Warning($"Delegate target invalidated: {Description}");
                Cancel();
            }

            // The condition may itself cancel or force this execution. ForceExecute then returns
            // at once, and the line below still reports it finished.
            if (IsPending && ConditionCheck())
                ForceExecute();
            return !IsPending;
        }

        /// <summary>
        /// Ends as cancelled even if the action had begun, so HasExecuted turns false again after a
        /// throw.
        /// </summary>
        private void Fail(Exception exception)
        {
            PlatformLog.Exception(exception);
            End(ExecutionState.Canceled);
        }

        /// <summary>
        /// Every ending passes through here and leaves the static list, so a later scene unload
        /// finds only pending executions.
        /// </summary>
        private void End(ExecutionState state)
        {
            executionState = state;
            action = null;
            MakeStatic();
        }
    }

    private sealed class ConditionalAction(Func<bool> conditionChecker, Action? action)
        : ConditionalExecution(action, action)
    {
        private readonly Func<bool> conditionChecker =
            conditionChecker ?? throw new ArgumentNullException(nameof(conditionChecker));

        protected override bool ConditionCheck() => conditionChecker();
    }

    private sealed class DelayedAction(float delay, Action? action, bool ignoreTimeScale)
        : ConditionalExecution(action, action)
    {
        /// <summary>
        /// Read from the same clock as the later checks. Created at 5 with a delay of 2, it is due
        /// at the first check at 7 or later.
        /// </summary>
        private readonly float timeCreated = Now(ignoreTimeScale);

        protected override bool ConditionCheck() => Now(ignoreTimeScale) >= timeCreated + delay;

        private static float Now(bool unscaled) => unscaled ? Clock.UnscaledTime : Clock.Time;
    }

    /// <summary>Does its repeated work as its condition, and so counts as executed only after the last repetition.</summary>
    private sealed class RepeatedAction(float interval, int remaining, Action? repeated)
        : ConditionalExecution(null, repeated)
    {
        private readonly Action? repeated = repeated;
        /// <summary>
        /// Made at 10 with an interval of 2 and 3 repetitions, it runs at 12, 14 and 16 if frames
        /// fall there; the third brings the count to 0 and ends it.
        /// </summary>
        private float previous = Clock.Time;

        protected override bool ConditionCheck()
        {
            if (Clock.Time < previous + interval)
                return false;
            // Takes the actual time, not the planned one: a run at 12.3 instead of 12 moves the
            // next to 14.3, and missed intervals are not made up.
            previous = Clock.Time;
            repeated?.Invoke();
            return --remaining < 1;
        }
    }
}
