/*
 * Tests sequences that place tweens, callbacks and pauses on one timeline and play them as a
 * single tween. The value starts at 0 and the tweens made by To are linear and one second long, so
 * each expected number follows from the time passed. Frames are made long on purpose, so that one
 * frame passes several members and their callbacks must still come in order.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenSequenceTests : TweenTestBase
{
    [Fact]
    public void MembersPlayInTheirPlacesEachFromWhereTheLastEnded()
    {
        // The first tween fills 0 to 1. The joined call starts with it and ends at 2 after its
        // delay, so the callback lands at 2, the pause fills 2 to 3 and the last tween 3 to 4. At
        // 3.25 the value is a quarter of the way from 8 to 0, which is 6.
        var sequence = Watched(new TweenSequence())
            .Append(To(8).WhenCompleted(Note("first")))
            .Join(Tween.After(1, Note("joined")).Delayed(1))
            .AppendCallback(Note("callback"))
            .AppendInterval(1)
            .Append(To(0))
            .InsertCallback(0, Note("inserted"));

        // The members are not counted apart from their sequence.
        Assert.Equal((4, 1), (sequence.Duration, Tween.LiveCount));
        Assert.Equal(4, After(0.5f));
        Assert.Equal(6, After(2.75f));
        Assert.Equal(0, After(1));
        Assert.Equal(["start", "inserted", "first", "joined", "callback", "step", "complete", "kill"], Seen);
    }

    /// <summary>
    /// One run takes 2 seconds, so 2.5 is half a second into the second run: 4 on the way up, or 14
    /// on the way back from 20. The callback fires on forward runs, three with Restart but two with
    /// Yoyo.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 4, 3)]
    [InlineData(LoopKind.Yoyo, 14, 2)]
    public void ALoopLosesNoCallbackInALongFrame(LoopKind kind, float inSecondRun, int calls)
    {
        new TweenSequence().Append(To(8)).AppendCallback(Note("middle")).Append(To(20)).Looped(3, kind);

        Assert.Equal(inSecondRun, After(2.5f));
        Assert.Equal(20, After(9));
        Assert.Equal(calls, Seen.Count);
    }

    [Fact]
    public void ItReplaysAfterARewindAndPlaysBackFromASetPosition()
    {
        var sequence = new TweenSequence()
            .Append(To(8))
            .Append(To(20))
            .AppendCallback(Note("end"))
            .KeptAtEnd();
        After(2);
        sequence.Rewind();
        Assert.Equal((0, false), (Value, sequence.IsComplete));

        sequence.Play();
        After(2);
        Assert.Equal(["end", "end"], Seen);

        // Position 1.5 is halfway from 8 to 20. Playing back for a second reaches 0.5, or 4; the
        // next second reaches the start, which raises "back" but not the "end" callback.
        sequence.WhenStepCompleted(Note("back")).SetPosition(1.5f);
        Assert.Equal(14, Value);
        sequence.PlayBackwards();
        Assert.Equal(4, After(1));
        Assert.Equal(0, After(1));
        Assert.Equal(["end", "end", "back"], Seen);
    }

    [Fact]
    public void AnEmptySequenceStartsAndCompletesInTheNextPass()
    {
        // The tween made on completion has no duration, yet it waits for the following pass: the
        // value is 0 after the first and 8 after the second.
        Watched(new TweenSequence().WhenCompleted(() => To(8, duration: 0)));
        Assert.Empty(Seen);

        Assert.Equal(0, After(0.1f));
        Assert.Equal(["start", "step", "complete", "kill"], Seen);
        Assert.Equal(8, After(0.1f));
    }

    [Fact]
    public void KillingItFromACallbackStopsTheRest()
    {
        var sequence = new TweenSequence().WhenCompleted(Note("complete"));
        // The kill happens at time 0 of a five-second frame. The appended tween is killed without
        // moving the value, and the sequence's own completion is not raised.
        sequence.AppendCallback(() => sequence.Kill()).Append(To(8).WhenKilled(Note("member killed")));

        Assert.Equal(0, After(5));
        Assert.Equal(["member killed"], Seen);
    }
}
