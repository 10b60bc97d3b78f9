/*
 * Checks routines started through Execute, both as a handle that can be paused, resumed and
 * stopped and as a promise that settles with the body. The shared iterator Body counts its
 * progress in steps, so a test can tell how far a routine came as well as which state it is in. A
 * routine runs up to its first yield inside the starting call.
 */
using System.Collections;
using Core.Utilities;
using Engine.Promises;

namespace Core.Tests.Scheduling;

public sealed class StatefulRoutineTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private int steps;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHandlePausesResumesAndStops()
    {
        var handle = Execute.Routine(Body(100));
        handle.Pause();
        host.Step(5);
        // The single step was made at the start; the five paused frames add none.
        Assert.Equal((1, RoutineState.Paused), (steps, handle.State));

        handle.Resume();
        host.Step(2);
        handle.Stop();
        // Stopping is final, so this has no effect and the count stays at 3: one step from the
        // start and two after resuming.
        handle.Resume();
        host.Step(5);
        Assert.Equal((3, RoutineState.Stopped), (steps, handle.State));

        var empty = Execute.Routine(Body(0));
        // The empty body has already finished, and a late Stop must not change that state.
        empty.Stop();
        Assert.Equal(RoutineState.Finished, empty.State);

        host.ExpectError("spilt");
        Assert.Equal(RoutineState.Stopped, Execute.Routine(Body(0, throws: true)).State);
    }

    [Theory]
    [InlineData(0, false, PromiseState.Resolved)]
    [InlineData(0, true, PromiseState.Rejected)]
    [InlineData(3, false, PromiseState.Resolved)]
    [InlineData(3, true, PromiseState.Rejected)]
    public void ThePromiseSettlesHoweverEarlyTheBodyEnds(int frames, bool throws, PromiseState outcome)
    {
        var promise = Execute.RoutineAsPromise(Body(frames, throws));
        promise.IgnoreFailure();
        // A body without frames settles inside the starting call, so no step is allowed for it.
        // One with three yields ends on the third frame, leaving one to spare.
        host.Step(frames == 0 ? 0 : frames + 1);

        Assert.Equal((outcome, throws ? "spilt" : null), (promise.State, promise.Error?.Message));
    }

    [Fact]
    public void DestroyingTheOwnerCancelsThePromise()
    {
        var owner = host.Add(new DestructionNotifier());
        var promise = Execute.RoutineAsPromise(Body(100), owner);
        var handle = Execute.Routine(Body(100), owner);
        promise.IgnoreFailure();
        // Both routines have nearly all of their 100 frames left, so only the loss of the owner
        // can end them.
        owner.SceneObject.Destroy();
        host.Step();

        Assert.StartsWith(
            "Coroutine was stopped on ",
            Assert.IsType<PromiseCancelledException>(promise.Error).Message
        );
        Assert.Equal(RoutineState.Stopped, handle.State);
    }

    private IEnumerator Body(int frames, bool throws = false)
    {
        for (var i = 0; i < frames; i++)
        {
            steps++;
            yield return null;
        }
        // Reached after the last yield, or straight away when frames is 0, which makes the
        // exception come from the starting call.
        if (throws)
            throw new FormatException("spilt");
    }
}
