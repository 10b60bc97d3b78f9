using System.Collections;
using Engine.Routines;
using FrameRoutine = Engine.Routines.Routine;

namespace Core.Utilities;

/// <summary>
/// The frame scheduler: runs callbacks later, on the main thread. An execution is cancelled when the scene that was
/// active at its creation unloads, or when its callback is a method of an engine object that has been destroyed.
/// </summary>
public sealed partial class Execute : Lowlander<Execute>
{
    private static readonly BlockingQueue<Action> s_actionQueue = new(maxSize: 100);

    private readonly List<IConditionalExecution> updateLoopConditionalExecutionObjects = [];
    private readonly List<IConditionalExecution> lateUpdateLoopConditionalExecutionObjects = [];
    private readonly List<IConditionalExecution> fixedUpdateLoopConditionalExecutionObjects = [];
    private readonly Queue<Action> endOfFrameActions = new();
    private FrameRoutine? endOfFrameEnumerator;

    static Execute() => ProcessState.OnReset(s_actionQueue.Clear);

    private enum ExecutionLoop
    {
        Update,
        Late,
        Fixed,
    }

    protected override bool IsTransient => false;

    /// <summary>Creates the scheduler at start-up: the main-thread queue and the promise timers need it, but do not create it.</summary>
    public static void EnsureExists()
    {
        if (!Exists)
            SceneObject.Create($"[{nameof(Execute)}]").Add(new Execute());
    }

    public static IDeferredExecution Delayed(
        float delaySeconds,
        Action? action,
        bool ignoreTimeScale = false
    ) => Add(ExecutionLoop.Update, new DelayedAction(delaySeconds, action, ignoreTimeScale));

    /// <summary>Runs the action the first time the condition holds, which may be inside this call.</summary>
    public static IDeferredExecution OnCondition(Func<bool> conditionCheck, Action? action) =>
        OnCondition(ExecutionLoop.Update, conditionCheck, action);

    /// <summary>Runs <paramref name="execution"/> now and every frame until the condition holds, then <paramref name="onStopped"/>.</summary>
    public static IDeferredExecution Until(
        Func<bool> conditionCheck,
        Action? execution,
        Action? onStopped = null
    ) => Until(ExecutionLoop.Update, conditionCheck, execution, onStopped);

    /// <summary>Runs the action a number of times, each one interval of scaled time after the last, or after this call.</summary>
    public static IDeferredExecution Interval(float intervalSeconds, int intervalCount, Action? action)
    {
        var interval = Add(ExecutionLoop.Update, new RepeatedAction(intervalSeconds, intervalCount, action));
        if (intervalCount < 1)
            interval.ForceExecute();
        return interval;
    }

    public static void OnEndOfFrame(Action action)
    {
        var scheduler = Self;
        scheduler.endOfFrameActions.Enqueue(action);
        scheduler.endOfFrameEnumerator ??= scheduler.StartRoutine(scheduler.DrainAtEndOfFrame());
    }

    /// <summary>The one entry from other threads, which wait here while the queue is full. The action runs in the next update.</summary>
    public static void OnMainThread(Action action) =>
        s_actionQueue.Enqueue(action, mayWait: !FrameLoop.IsMainThread);

    protected override void EachFrame()
    {
        while (s_actionQueue.TryDequeue(out var action))
            PlatformLog.Guard(action);
        UpdateExecutions(updateLoopConditionalExecutionObjects);
        Promise.UpdatePromiseTimers();
    }

    protected override void EachLateFrame() => UpdateExecutions(lateUpdateLoopConditionalExecutionObjects);

    protected override void EachFixedStep() => UpdateExecutions(fixedUpdateLoopConditionalExecutionObjects);

    private static ConditionalExecution OnCondition(
        ExecutionLoop loop,
        Func<bool> conditionCheck,
        Action? action
    )
    {
        var execution = new ConditionalAction(conditionCheck, action);
        return execution.CheckAtCreation() ? execution : Add(loop, execution);
    }

    private static ConditionalExecution Until(
        ExecutionLoop loop,
        Func<bool> conditionCheck,
        Action? execution,
        Action? onStopped
    ) => OnCondition(loop, () => UpdateUnless(conditionCheck, execution), onStopped);

    /// <summary>Runs the update when the condition does not hold, and tells whether it held.</summary>
    private static bool UpdateUnless(Func<bool> condition, Action? update)
    {
        if (condition())
            return true;
        update?.Invoke();
        return false;
    }

    private static ConditionalExecution Add(ExecutionLoop executionLoop, ConditionalExecution execution)
    {
        var executions = executionLoop switch
        {
            ExecutionLoop.Update => Self.updateLoopConditionalExecutionObjects,
            ExecutionLoop.Late => Self.lateUpdateLoopConditionalExecutionObjects,
            ExecutionLoop.Fixed => Self.fixedUpdateLoopConditionalExecutionObjects,
            _ => throw new ArgumentOutOfRangeException(nameof(executionLoop)),
        };
        executions.Add(execution);
        return execution;
    }

    private static void UpdateExecutions(List<IConditionalExecution> executions)
    {
        // The count is read anew: what a callback schedules is tested in the same pass.
        for (var index = 0; index < executions.Count; )
        {
            if (executions[index].CheckExecute())
                executions.RemoveAt(index);
            else
                index++;
        }
    }

    private IEnumerator DrainAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        while (endOfFrameActions.TryDequeue(out var action))
            PlatformLog.Guard(action);
        endOfFrameEnumerator = null;
    }

    /// <summary>Scheduling in the late phase of the frame.</summary>
    public static class Late
    {
        public static IDeferredExecution OnCondition(Func<bool> conditionCheck, Action? action) =>
            Execute.OnCondition(ExecutionLoop.Late, conditionCheck, action);

        public static IDeferredExecution Until(
            Func<bool> conditionCheck,
            Action? execution,
            Action? onStopped = null
        ) => Execute.Until(ExecutionLoop.Late, conditionCheck, execution, onStopped);
    }

    /// <summary>Scheduling in the fixed step.</summary>
    public static class Fixed
    {
        public static IDeferredExecution OnCondition(Func<bool> conditionCheck, Action? action) =>
            Execute.OnCondition(ExecutionLoop.Fixed, conditionCheck, action);

        public static IDeferredExecution Until(
            Func<bool> conditionCheck,
            Action? execution,
            Action? onStopped = null
        ) => Execute.Until(ExecutionLoop.Fixed, conditionCheck, execution, onStopped);

        public static void Delayed(float delaySeconds, Action? action, bool ignoreTimeScale = false) =>
            Add(ExecutionLoop.Fixed, new DelayedAction(delaySeconds, action, ignoreTimeScale));
    }
}
