/*
 * Exercises promise chains, combinators, failure reports and the manually advanced timer. Handlers
 * append words to the shared list named seen, so one comparison checks both what ran and in which
 * order. The constructor also writes unhandled failures into that list, which makes an unexpected
 * report break an exact comparison made after it arrives. Reports wait for the end of a frame, so
 * only the test that steps the host looks for them.
 */
using Engine.Promises;

namespace Engine.Tests.Promises;

public sealed class PromiseTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> seen = [];
    private readonly Exception failure = new InvalidOperationException("spilt");

    public PromiseTests() =>
        PromiseBase.FailureUnhandled += (promise, error) =>
            seen.Add($"unhandled {promise.Name} {error.Message}");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first Resolve runs both branches in the order they were attached, giving 2 * 2 = 4 and
    /// then 2. The second Resolve and the Reject change nothing, and a handler added after settling
    /// runs at once with the first value.
    /// </summary>
    [Fact]
    public void HandlersRunInOrderInsideTheFirstSettlingOnly()
    {
        var source = new Promise<int>();
        source.Then(n => n * 2).Then(n => seen.Add($"doubled {n}"));
        source
            .Tap(n => seen.Add($"tapped {n}"))
            .Finally(() => seen.Add("finally"))
            .Done(n => seen.Add($"done {n}"));

        source.Resolve(2);
        source.Resolve(3);
        source.Reject(failure);
        source.Then(n => seen.Add($"late {n}"));

        Assert.Equal(["doubled 4", "tapped 2", "finally", "done 2", "late 2"], seen);
    }

    /// <summary>
    /// The chain must adopt the returned promise rather than resolve with it as a plain value,
    /// although its static type is Brew. Progress of the inner promise reaches the chain too, so
    /// 0.5 is seen as 50%.
    /// </summary>
    [Fact]
    public void AReturnedPromiseIsAwaitedEvenWhenItIsASubclass()
    {
        var inner = new Brew();
        var chain = Promise.Resolved(1).Then(_ => inner).WhenProgressed(part => seen.Add($"{part * 100}%"));
        inner.ReportProgress(0.5f);
        Assert.True(chain.IsPending);

        inner.Resolve();

        Assert.Equal(PromiseState.Resolved, chain.State);
        Assert.Equal(["50%"], seen);
    }

    /// <summary>
    /// A failure handler given to Then is called but does not recover, so TapError and Finally
    /// still see the failure. The first Catch asks for another type and lets it by; the last one
    /// takes it with its fallback handler, which leaves the end resolved.
    /// </summary>
    [Fact]
    public void AFailureTravelsPastEverythingButAMatchingCatch()
    {
        var end = Promise
            .Resolved()
            .Then(Spill)
            .Then(() => seen.Add("skipped"), _ => seen.Add("then"))
            .TapError(_ => seen.Add("tap"))
            .Finally(() => seen.Add("finally"))
            .Catch<PromiseCancelledException>(_ => seen.Add("wrong type"))
            .Catch<PromiseCancelledException>(_ => seen.Add("wrong type"), error => seen.Add(error.Message));

        Assert.Equal(["then", "tap", "finally", "spilt"], seen);
        Assert.Equal(PromiseState.Resolved, end.State);

        void Spill() => throw failure;
    }

    [Fact]
    public void ACatchRecoversOnItsOwnBranchOnly()
    {
        // Rejecting with null stands for cancelling: the error becomes a
        // PromiseCancelledException.
        var source = Promise<int>.Rejected(null);

        Assert.Equal(1, source.Catch(_ => 1).Value);
        Assert.Equal(2, source.Catch(_ => Promise.Resolved(2)).Value);
        Assert.IsType<PromiseCancelledException>(source.WithoutValue().Error);
    }

    [Fact]
    public void AllKeepsTheOrderGivenAndRejectsWithTheFirstFailure()
    {
        Promise<int> first = new(),
            second = new();
        var values = Promise<int>.All(first, second);
        // Settled in reverse, so values collected in order of completion would come out as 2, 1.
        second.Resolve(2);
        first.Resolve(1);

        Assert.Equal([1, 2], values.Value);
        // The promise that stays pending does not hold the rejection back, and the later null
        // rejection does not replace the first.
        Assert.Same(
            failure,
            Promise.All(new Promise(), Promise.Rejected(failure), Promise.Rejected(null)).Error
        );
        Assert.Equal(PromiseState.Resolved, Promise.All().State);
    }

    [Fact]
    public void ASequenceWaitsForEachStepAndStopsAtAFailure()
    {
        // Holds the sequence at its first step. The third step would throw a FormatException, so
        // finding the second step's failure shows where the sequence stopped.
        var slow = new Promise();
        var sequence = Promise.Sequence(
            () => slow,
            () => Promise.Rejected(failure),
            () => throw new FormatException()
        );
        Assert.True(sequence.IsPending);

        slow.Resolve();

        Assert.Same(failure, sequence.Error);
    }

    [Fact]
    public void OnlyFailuresWithoutAHandlerAreReportedAndOnceAtTheEndOfTheFrame()
    {
        // Then without a failure handler, TapError and Finally do not count as handling, so this
        // chain is reported. The three below are quiet because of Catch, a failure handler in
        // Then, and IgnoreFailure.
        Promise.Rejected(failure).Named("dropped").Then(() => { }).TapError(_ => { }).Finally(() => { });
        Promise.Rejected(failure).Catch(_ => { });
        Promise.Rejected(failure).Then(() => { }, _ => { }).Finally(() => { });
        Promise.Rejected(failure).IgnoreFailure();
        Assert.Empty(seen);

        // Two frames, so a report repeated in the second would show as an extra entry.
        host.Step(2);

        Assert.Equal(["unhandled dropped spilt"], seen);
    }

    /// <summary>
    /// Even WaitFor(0) needs an Advance. The first one settles it and starts the chained WaitWhile,
    /// which finishes in the second, when WaitFor(1) has also gathered 0.5 + 0.5. A condition that
    /// throws rejects its own wait and leaves the others running.
    /// </summary>
    [Fact]
    public void ATimerTestsItsWaitsOnlyWhenAdvanced()
    {
        var timer = new PromiseTimer();
        timer.WaitFor(1).Then(() => seen.Add("second"));
        timer
            .WaitFor(0)
            .Then(() => timer.WaitWhile(time => time.Advances < 1))
            .Then(() => seen.Add("chained"));
        var broken = timer.WaitUntil(_ => throw failure);
        Assert.True(broken.IsPending);

        timer.Advance(0.5f);
        Assert.Same(failure, broken.Error);
        Assert.Empty(seen);

        timer.Advance(0.5f);
        Assert.Equal(["second", "chained"], seen);
    }

    private sealed class Brew : Promise;
}
