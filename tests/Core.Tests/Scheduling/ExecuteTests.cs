/*
 * Checks when scheduled actions run, in which phase of a frame, and what cancels them: an explicit
 * call, an exception, the end of their scene or the loss of their target. Most tests schedule
 * actions made by Note, advance the host by frames or seconds, and compare the list ran with the
 * expected order. Spill is the counterpart that throws, used to show that one failure does not
 * hold up other work.
 */
using System.Linq;
using System.Threading;
using Core.Utilities;

namespace Core.Tests.Scheduling;

public sealed class ExecuteTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework(new() { Scenes = [new("Shop", _ => { })] });
    private readonly List<string> ran = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var isOn = false;
        // The inner action is added while end-of-frame work is already running and must still run
        // in this same frame.
        Execute.OnEndOfFrame(() => Execute.OnEndOfFrame(Note("end")));
        Execute.Late.OnCondition(() => isOn, Note("late"));
        Execute.Promise.Wait(0).Then(Note("promise"));
        // A zero delay scheduled from inside a delayed action is picked up in the same pass, not
        // in the next frame.
        Execute.Delayed(0, () => Execute.Delayed(0, Note("same pass")));
        Execute.OnMainThread(Note("queue"));
        Execute.Fixed.Delayed(0, Note("fixed"));
        Execute.Until(() => isOn, Note("at once"), Note("stopped"));
        // The condition turns true only after everything is scheduled, so that the waiting actions
        // run within the frame and not at registration.
        isOn = true;
        // One and a half fixed steps make room for exactly one fixed pass. The scheduling above is
        // not in running order, so the list reflects the phases.
        FrameLoop.Step(Clock.FixedDelta * 1.5f);

        Assert.Equal(["at once", "fixed", "queue", "stopped", "same pass", "promise", "late", "end"], ran);
    }

    [Fact]
    public void OnlyUnscaledDelaysRunWhileTimeStands()
    {
        Clock.Scale = 0;
        Execute.Delayed(1, Note("scaled"));
        Execute.Promise.Wait(1).Then(Note("scaled"));
        Execute.Delayed(1, Note("real"), ignoreTimeScale: true);
        host.Run(0.9f);
        Assert.Empty(ran);
        host.Run(1);
        Assert.Equal(["real"], ran);
    }

    [Fact]
    public void AnIntervalRunsItsCountUnlessCancelled()
    {
        var full = Execute.Interval(1, 3, Note("full"));
        var cut = Execute.Interval(1, 3, Note("cut"));
        // A count of zero is complete from the start and its action is never called.
        Assert.True(Execute.Interval(0, 0, Note("never")).HasExecuted);
        host.Run(1.5f);
        // Both intervals have fired once, at 1 second. Only full goes on, firing at 2 and 3
        // seconds.
        cut.Cancel();
        Assert.False(full.HasExecuted);
        host.Run(5);

        Assert.Equal(["full", "cut", "full", "full"], ran);
        Assert.True(full.HasExecuted);
    }

    [Fact]
    public void AnIntervalWhoseActionThrowsIsCancelled()
    {
        host.ExpectError("spilt");
        var interval = Execute.Interval(0.1f, 3, Spill);
        // One second has room for all three runs, so a single logged failure shows that the first
        // exception ended the interval.
        host.Run(1);

        Assert.True(interval.IsCancelled);
        Assert.Single(host.Log, line => line.IsFailure);
    }

    [Fact]
    public void ExecutionsEndWithTheirSceneOrTargetUnlessStatic()
    {
        var bell = host.Add(new Bell());
        var orphan = Execute.Delayed(1, bell.Ring);
        // Being static does not save this one: its delegate belongs to the bell, which goes with
        // the old scene.
        orphan.MakeStatic();
        var bound = Execute.Delayed(1, Note("bound"));
        Execute.Delayed(1, Note("static")).MakeStatic();
        Stage.Load("Shop");
        host.Run(2);
        // Forcing a cancelled execution must not run it, so "bound" stays out of the list.
        bound.ForceExecute();

        Assert.Equal(["static"], ran);
        Assert.Equal((true, true, false), (bound.IsCancelled, orphan.IsCancelled, bell.HasRung));
    }

    [Fact]
    public void AnExceptionAnywhereIsLoggedAndTheRestStillRuns()
    {
        host.ExpectError("spilt");
        var isOn = false;
        Execute.OnMainThread(Spill);
        Execute.OnMainThread(Note("queue"));
        var badCondition = Execute.OnCondition(
            () => isOn ? throw new FormatException("spilt") : false,
            Note("never")
        );
        var badCallback = Execute.Delayed(0, Spill);
        Execute.Delayed(0, Note("update"));
        Execute.OnEndOfFrame(Spill);
        Execute.OnEndOfFrame(Note("end"));
        isOn = true;
        host.Step();
        // Added after the failing frame, to show that the end-of-frame phase still works in the
        // next one.
        Execute.OnEndOfFrame(Note("next end"));
        host.Step();

        Assert.Equal(["queue", "update", "end", "next end"], ran);
        // One failure each from the queue, the condition, the delayed action and the end of the
        // frame.
        Assert.Equal(4, host.Log.Count(line => line.IsFailure));
        Assert.Equal(
            (true, true, false),
            (badCondition.IsCancelled, badCallback.IsCancelled, badCallback.HasExecuted)
        );
    }

    [Fact]
    public void AFullQueueHoldsOtherThreadsButNotTheMainOne()
    {
        for (var i = 0; i < 150; i++)
            Execute.OnMainThread(Note("main"));
        var worker = new Thread(() => Execute.OnMainThread(Note("worker"))) { IsBackground = true };
        worker.Start();
        // Waits until the worker is blocked or has ended, so the next assertion does not depend on
        // thread timing.
        SpinWait.SpinUntil(() => !worker.IsAlive || worker.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        Assert.True(worker.IsAlive);

        host.Step();
        // Joining first guarantees that the worker's action is in the queue before the second
        // step, which runs it if the first has not.
        worker.Join();
        host.Step();
        Assert.Equal((151, "worker"), (ran.Count, ran[^1]));
    }

    [Fact]
    public void WaitingAllocatesNothing()
    {
        Execute.Until(() => false, null);
        Execute.Interval(0.1f, int.MaxValue, null);
        Execute.Promise.Wait(1000);
        // A few frames pass before measuring, so that one-off allocations at the start are not
        // counted.
        host.Step(10);

        Assert.Equal(0, Allocations.During(() => host.Step(60)));
    }

    private static void Spill() => throw new FormatException("spilt");

    /// <summary>
    /// The returned action adds its text when it is run, so ran holds the order of execution and
    /// not of scheduling.
    /// </summary>
    private Action Note(string what) => () => ran.Add(what);

    private sealed class Bell : Component
    {
        public bool HasRung { get; private set; }

        public void Ring() => HasRung = true;
    }
}
