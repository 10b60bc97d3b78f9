/*
 * Checks the bridges from frame conditions, scene loads, tweens and timers to promises, including
 * how each one rejects. The tests create promises, advance the host and read their state or error,
 * so the amount of time stepped is part of what is asserted.
 */
using Core.Utilities;
using Engine.Promises;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Core.Tests.Scheduling;

public sealed class PromiseAdapterTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework(new() { Scenes = [new("Shop", _ => { })] });

    public void Dispose() => host.Dispose();

    [Fact]
    public void ConditionsAreTestedOncePerFrameAndMayReject()
    {
        var updates = 0;
        var counted = Execute.Promise.UpdateUntil(() => updates++, () => updates == 2);
        var broken = Execute.Promise.OnCondition(() => throw new FormatException());
        // This rejection is intended and has no handler, so it is excluded from the reports on
        // unhandled failures.
        broken.IgnoreFailure();
        var both = counted.And(Stage.Load("Shop").AsPromise(), Execute.Promise.OnFrameEnd());
        // Creating the promises neither runs the update nor tests the condition; otherwise the
        // throwing one would already be rejected.
        Assert.Equal((0, true), (updates, broken.IsPending));

        host.Step(2);
        Assert.True(both.IsPending);
        host.Step();
        Assert.Equal((2, PromiseState.Resolved), (updates, both.State));
        Assert.IsType<FormatException>(broken.Error);
    }

    [Fact]
    public void ATweenResolvesWhenItCompletesAndIsCancelledWhenKilled()
    {
        var transform = SceneObject.Create("Cup").Transform;
        Tween completed = transform.TweenScale(Vector3.Zero, 0.1f),
            killed = transform.TweenPosition(Vector3.One, 9);
        var promise = completed.AsPromise();
        var cancelled = killed.AsPromise();
        host.Run(0.5f);
        // The nine-second tween is still under way at half a second, so this interrupts it, while
        // the other one has completed.
        killed.Kill();

        // A promise requested after the tween has ended must show the same outcome as one
        // requested before, for completion here and for the kill below.
        Assert.Equal(
            (PromiseState.Resolved, PromiseState.Resolved),
            (promise.State, completed.AsPromise().State)
        );
        Assert.IsType<PromiseCancelledException>(cancelled.Error);
        Assert.IsType<PromiseCancelledException>(killed.AsPromise().Error);
    }

    [Fact]
    public void ABreakStopsTheChainAtItsNextCheckAndIsReportedWhenUnhandled()
    {
        var control = new PromiseFlowControl();
        var timer = PromiseTimers.Instance.Create();
        var chain = Promise
            .Resolved()
            .Then(control.CheckState())
            .Then(() => timer.WaitFor(1))
            .Then(control.CheckState())
            .Named("serve");
        // Breaking does not interrupt the running timer. The chain stays pending until the second
        // is over and the second CheckState throws.
        control.Break();
        Assert.True(chain.IsPending);

        host.ExpectError(nameof(PromiseFlowControl.FlowBrokenException));
        host.Run(1.1f);
        Assert.True(
            host.HasLogged(
                "FlowBrokenException within promise 'serve', exception log follows.",
                LogKind.Warning
            )
        );
    }
}
