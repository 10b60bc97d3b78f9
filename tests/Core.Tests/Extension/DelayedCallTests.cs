/*
 * Checks calls and routines that are started on a component and carried on by the host's frames.
 * The tests share one host and one owner; they start the work, step the host and compare what has
 * been called or returned so far. Routine failures are not seen where the routine is started but
 * where ReturnValue is read.
 */
using System.Collections;
using Core.Extension;

namespace Core.Tests.Extension;

public sealed class DelayedCallTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the owner is created.
    /// </summary>
    private readonly Component owner = SceneObject.Create("Owner").Transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void CallsRunInTheirFrameUnlessTheOwnerIsSwitchedOff()
    {
        host.Step();
        var calls = new List<string>();
        owner.ExecuteAfterFrames(() => calls.Add("now"), 0);
        owner.ExecuteAfterFrames(() => calls.Add($"frame {Clock.Frame}"), -2);
        owner.WaitSecondsThenInvoke(0.5f, () => calls.Add("soon"));
        owner.WaitSecondsThenInvoke(2, () => calls.Add("too late"));
        // A delay of 0 runs before ExecuteAfterFrames returns, while the negative one has not run
        // yet and is heard in frame 3.
        Assert.Equal(["now"], calls);

        host.Run(1);
        // Switched off after 1 second, between the calls due at 0.5 and 2, so the later one never
        // runs.
        owner.SceneObject.IsActive = false;
        host.Run(2);

        Assert.Equal(["now", "frame 3", "soon"], calls);
    }

    [Fact]
    public void ATypedRoutineEndsWithItsFirstResult()
    {
        host.Step();
        // The nulls only wait; 7 ends the routine, and 8 is never taken as its result.
        var routine = owner.StartRoutine<int>(Yielding(null, null, 7, 8));

        host.Step();
        Assert.Equal((false, 0), (routine.IsDone, routine.ReturnValue));
        host.Step();
        Assert.Equal((true, 7), (routine.IsDone, routine.ReturnValue));
    }

    [Fact]
    public void FailureAndCancellationSurfaceWhenTheResultIsRead()
    {
        var cause = new FormatException();
        var failed = owner.StartRoutine<int>(Yielding(null, cause));
        var cancelled = owner.StartRoutine<int>(Yielding(null, 7));

        cancelled.Cancel();
        host.Step(2);
        // Cancelling after the failure must not hide its cause, which is still the inner
        // exception.
        failed.Cancel();

        Assert.Same(cause, Assert.Throws<RoutineCancelledException>(() => failed.ReturnValue).InnerException);
        Assert.Equal(
            "Coroutine was cancelled",
            Assert.Throws<RoutineCancelledException>(() => cancelled.ReturnValue).Message
        );
    }

    private static IEnumerator Yielding(params object?[] steps)
    {
        // An exception among the steps is thrown when the routine reaches it, not when Yielding is
        // called, because an iterator's body runs only as it is advanced.
        foreach (var step in steps)
            yield return step is Exception failure ? throw failure : step;
    }
}
