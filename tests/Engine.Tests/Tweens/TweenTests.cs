/*
 * Tests single tweens: delays, loops, control while playing, replay, relative and additive values,
 * lost targets, and the ready-made kinds for transforms and text. Most tests animate the inherited
 * Value linearly for a second, step one frame of a chosen length and compare the value and the
 * callbacks heard. Where several tweens run together, the aim is that one neither disturbs nor
 * stops another. The last tests check the ease curves and that running tweens allocate nothing.
 */
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Texts;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : TweenTestBase
{
    [Fact]
    public void ItStartsAfterItsDelayFromTheValueItFindsThen()
    {
        Watched(To(10).Delayed(1));
        After(0.5f);
        Assert.Empty(Seen);

        // Changed during the delay. Half a second after the delay ends, the tween is halfway from
        // 6 to 10, which is 8; a start read at creation would give 5.
        Value = 6;
        Assert.Equal(8, After(1));
        Assert.Equal(10, After(5));
        Assert.Equal(["start", "step", "complete", "kill"], Seen);
        Assert.Equal(0, Tween.LiveCount);
    }

    /// <summary>
    /// At 1.25 the second run is a quarter done: 2 from the start again, 6 on the way back from 8,
    /// or 10 when each run adds 8. Four runs end at 8, at 0 after an even number of turns, or at
    /// 32.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2, 8)]
    [InlineData(LoopKind.Yoyo, 6, 0)]
    [InlineData(LoopKind.Incremental, 10, 32)]
    public void LoopsCountTheirRuns(LoopKind kind, float inSecondRun, float atEnd)
    {
        Watched(To(8).Looped(4, kind));

        Assert.Equal(inSecondRun, After(1.25f));
        // One long frame finishes the remaining runs, and each still raises its own step.
        Assert.Equal(atEnd, After(9));
        Assert.Equal(["start", "step", "step", "step", "step", "complete", "kill"], Seen);
    }

    [Theory]
    [InlineData(false, 4, "start kill")]
    [InlineData(true, 8, "start step complete kill")]
    public void KillingActsInsideTheCallAndOnce(bool complete, float left, string events)
    {
        var target = new object();
        var tween = Watched(To(8).For(target));
        After(0.5f);

        Tween.KillAllOf(target, complete);
        // The tween is already dead, so this adds no callback and does not move the value to 8,
        // even though it asks for completion.
        tween.Kill(complete: true);

        Assert.Equal(events, string.Join(' ', Seen));
        Assert.Equal(left, After(1));
    }

    [Fact]
    public void ItCanBePausedTurnedRoundRewoundAndAimedAnew()
    {
        // KeptAtEnd keeps the tween usable after it completes, which the later calls rely on.
        var tween = To(8).KeptAtEnd();
        After(0.5f);
        tween.Pause();
        Assert.Equal(4, After(1));

        tween.PlayBackwards();
        Assert.Equal(2, After(0.25f));

        // Restart goes back to the first start, 0, not to the current 2, so half of the new two
        // seconds gives 10.
        tween.ChangeEnd(20, duration: 2).Restart();
        Assert.Equal(10, After(1));
        Assert.Equal(20, After(1));
        Assert.True(tween is { IsActive: true, IsComplete: true });

        // Rewinding also stops the tween, so the value is still 0 a second later.
        tween.Rewind();
        Assert.Equal(0, After(1));
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void AReplayPlaysAnEndedTweenAgainFromTheValueItFindsThen()
    {
        var tween = Watched(To(4).Relative().Delayed(0.5f).KeptAtEnd());
        Assert.Equal(4, After(2));

        Value = 10;
        // Replay runs the delay again and reads the start anew: 10 during the delay, 12 halfway
        // and 14 at the end, which is 10 plus the relative 4.
        tween.Replay();
        Assert.Equal(10, After(0.25f));
        Assert.Equal(12, After(0.75f));
        Assert.Equal(14, After(1));
        Assert.Equal(["start", "step", "complete", "start", "step", "complete"], Seen);

        // Aimed anew, and inside a sequence, whose members read their starts again too.
        tween.ChangeEnd(-2).Relative().Replay();
        var cup = SceneObject.Create("Cup").Transform;
        var sequence = new TweenSequence()
            .Append(cup.TweenLocalPosition(Vector3.One, 1).Relative())
            .Append(cup.PunchScale(Vector3.One, 1))
            .KeptAtEnd();
        // The value has gone from 14 by the relative -2. In the sequence the position has moved by
        // one, and the punch has returned the scale to where it began.
        Assert.Equal(12, After(2.5f));
        Assert.Equal((Vector3.One, Vector3.One), (cup.LocalPosition, cup.LocalScale));

        (cup.LocalPosition, cup.LocalScale) = (new Vector3(5, 0, 0), new Vector3(2));
        // Both members read their starts again: the position moves on from (5, 0, 0) to (6, 1, 1),
        // and the punch comes to rest at 2 instead of the earlier 1.
        sequence.Replay();
        Host.Run(2.5f);
        Assert.Equal((new Vector3(6, 1, 1), new Vector3(2)), (cup.LocalPosition, cup.LocalScale));

        tween.Kill();
        // Has no effect on a killed tween, so the value stays 12.
        tween.Replay();
        Assert.Equal(12, After(1));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ASmoothRewindGoesOnFromTheValueShown()
    {
        // After 5.25 seconds the sixth run is a quarter of the way back from 8, at 6. The rewind
        // goes down from there at the same pace, 4 after a quarter of a second, and does not
        // replay the five finished runs.
        var tween = To(8).Looped(Tween.Endless, LoopKind.Yoyo);
        Assert.Equal(6, After(5.25f));

        tween.RewindSmoothly();

        Assert.Equal(4, After(0.25f));
        Assert.Equal(0, After(1));
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void RelativeReversedAndAdditiveTweensWorkFromTheCurrentValue()
    {
        Value = 10;
        To(4).Relative().Reversed();
        // A reversed tween jumps to its far end, 10 + 4, inside the call and then plays back to
        // 10.
        Assert.Equal(14, Value);
        Assert.Equal(10, After(1));

        // Each additive tween adds its own change to the value, so both count: 10 + 4 + 2. If each
        // wrote its own result, the later one would hide the other.
        To(4).Relative().Additive();
        To(2).Relative().Additive();
        After(0.5f);
        Assert.Equal(16, After(0.5f));
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeStandsStill()
    {
        // With the clock's scale at 0 the scaled tween stays at 0, while the unscaled call still
        // comes due.
        Clock.Scale = 0;
        To(8);
        Tween.After(1, Note("called")).Unscaled();

        Assert.Equal(0, After(1));
        Assert.Equal(["called"], Seen);
    }

    [Fact]
    public void ALostTargetEndsItSilentlyAndAFaultDoesNotStopTheOthers()
    {
        var cup = SceneObject.Create("Cup");
        // Both tweens lose their transform before the first frame, one directly and one as a
        // member of a sequence. They end without raising any callback, not even "kill".
        Watched(cup.Transform.TweenScale(2, 1));
        Watched(new TweenSequence().Append(cup.Transform.TweenScale(2, 1)));
        // The setter throws in the frame. That is logged and ends this tween, while the one after
        // it still reaches 8.
        Tween.To(() => 0f, _ => throw new InvalidOperationException("jammed"), 1, 1);
        To(8);
        cup.DestroyNow();

        Assert.Equal(8, After(1));
        Host.ExpectError("jammed");
        Assert.Empty(Seen);
        Assert.Equal(0, Tween.LiveCount);
    }

    [Fact]
    public void PunchesAndShakesShowAndEndAtRestEvenWhenTheyOverlap()
    {
        var cup = SceneObject.Create("Cup").Transform;
        cup.PunchScale(Vector3.One, 1, vibrato: 0);
        cup.ShakePosition(Vector3.One, 1);
        After(0.3f);
        Assert.True(cup.LocalScale.X > 1.9f && cup.LocalPosition != Vector3.Zero);

        // Starts while the first punch still has the scale off its rest. The end must still be
        // one, so the new punch must not take the scale it finds for the resting one.
        cup.PunchScale(Vector3.One, 1, vibrato: 0);
        Host.Run(1.1f);

        Assert.Equal((Vector3.One, Vector3.Zero), (cup.LocalScale, cup.LocalPosition));
    }

    [Fact]
    public void RotationTakesTheShortestWayUnlessAnglesAreTweened()
    {
        Transform shortest = SceneObject.Create("A").Transform,
            spun = SceneObject.Create("B").Transform,
            facing = SceneObject.Create("C").Transform;
        // From 0 to 300 degrees the short way is 60 backwards, so half of it shows as 330. Tweened
        // as angles, half of 400 is 200.
        shortest.TweenRotation(Quaternion.FromEuler(0, 300, 0), 1).Eased(EaseCurve.Linear);
        spun.TweenEuler(new Vector3(0, 400, 0), 1).Eased(EaseCurve.Linear);
        // The target lies 5 up and 1 to the right, yet the object ends up facing straight right:
        // the height is left out.
        facing.TweenFacing(new Vector3(1, 5, 0), 0.5f);

        After(0.5f);

        Assert.Equal(330, shortest.Euler.Y, 0.01);
        Assert.Equal(200, spun.Euler.Y, 0.01);
        Assert.True(facing.Forward.IsNear(Vector3.Right));
    }

    [Fact]
    public void TypingSpendsNoTimeOnTagsAndSplitsNoLetter()
    {
        // Four letters in four seconds. The e and its combining accent count as one letter and
        // appear together, and the tags are written whole without taking a second of their own.
        var label = new Text { ReadsTags = true };
        label.TweenTyping("<b>e\u0301a</b>bc", 4);

        After(1);
        Assert.Equal("<b>e\u0301", label.Content);
        After(2);
        Assert.Equal("<b>e\u0301a</b>b", label.Content);
    }

    [Fact]
    public void EveryCurveRunsFromZeroToOneWithoutAJump()
    {
        foreach (var curve in Enum.GetValues<EaseCurve>())
        {
            Assert.Equal((0, 1), (curve.Evaluate(0), curve.Evaluate(1)));
            // Samples 2000 equal steps. Even the steepest curve must move by less than 0.04 in one
            // of them, so a gap between two pieces of a curve would show.
            for (var i = 0; i < 2000; i++)
                Assert.True(
                    MathF.Abs(curve.Evaluate((i + 1) / 2000f) - curve.Evaluate(i / 2000f)) < 0.04f,
                    $"{curve} at {i}"
                );
        }
    }

    /// <summary>
    /// Unset behaves as a quadratic ease-out: 1 - 0.5 * 0.5 = 0.75. OutBack and OutElastic are
    /// sampled where they rise above 1, and OutBounce at the low point between two bounces.
    /// </summary>
    [Theory]
    [InlineData(EaseCurve.Unset, 0.5f, 0.75f)]
    [InlineData(EaseCurve.InCubic, 0.5f, 0.125f)]
    [InlineData(EaseCurve.InOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseCurve.OutBack, 0.58f, 1.1f)]
    [InlineData(EaseCurve.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(EaseCurve.OutElastic, 0.15f, 1.354f)]
    public void CurvesHaveTheirShapes(EaseCurve curve, float t, float progress) =>
        Assert.Equal(progress, curve.Evaluate(t), 0.01);

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        var cup = SceneObject.Create("Cup").Transform;
        var steps = 0;
        To(8, 0.1f).Looped(Tween.Endless, LoopKind.Yoyo).WhenUpdated(() => steps++);
        new TweenSequence()
            .Append(cup.PunchScale(Vector3.One, 0.1f))
            .AppendCallback(() => steps++)
            .Looped(Tween.Endless);
        // Steps both tweens before measuring, so that work done on first use is not counted.
        Host.Step(30);

        Assert.Equal(0, Allocations.During(() => Host.Step(60)));
    }
}
