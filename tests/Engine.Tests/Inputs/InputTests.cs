/*
 * Feeds raw events into InputQueue and checks what Input reports frame by frame. Queued events
 * only show once the host steps, and the queue may spread them over several frames so that a press
 * and its release are both seen. The order of queueing and the number of steps therefore decide
 * each expected value.
 */
using Engine.Inputs;

namespace Engine.Tests.Inputs;

public sealed class InputTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AShortcutAndAClickWithinOneSlowFrameAreSeenAsTheyHappened()
    {
        InputQueue.KeyDown(Key.LeftControl);
        InputQueue.KeyDown(Key.S);
        InputQueue.KeyUp(Key.S);
        InputQueue.KeyUp(Key.LeftControl);
        InputQueue.MouseMove(new(10, 20), default);
        InputQueue.ButtonDown(MouseButton.Left);
        InputQueue.ButtonUp(MouseButton.Left);
        InputQueue.MouseMove(new(500, 500), default);

        List<string> seen = [];
        // All eight events wait before the first step. Eight frames give them room to come out,
        // and a frame in which nothing happens adds no line.
        for (int frame = 0; frame < 8; frame++)
        {
            host.Step();
            // The left Control key gives the sideless Control modifier, yet the right key must not
            // count as held.
            if (Input.WentDown('s'))
                seen.Add($"S {Input.Modifiers} {Input.IsHeld(Key.RightControl)}");
            if (Input.WentUp(Key.S))
                seen.Add("S up");
            if (Input.WentDown(MouseButton.Left))
                seen.Add($"down {Input.MousePosition.X} {Input.AnyButtonWentDown}");
            // The pointer's later move to 500 must wait until the release has been seen, so both
            // lines show 10.
            if (Input.WentUp(MouseButton.Left))
                seen.Add($"up {Input.MousePosition.X}");
        }

        Assert.Equal(["S Control False", "S up", "down 10 True", "up 10"], seen);
    }

    [Fact]
    public void ARepeatIsAKeystrokeButNoNewPressAndLostFocusReleasesTheKey()
    {
        InputQueue.KeyDown(Key.Backspace);
        InputQueue.KeyDown(Key.Backspace, isRepeat: true);
        // The press comes out in the first frame and the repeat in the second, where it is a
        // keystroke with no new press.
        host.Step(2);
        Assert.Equal(
            (false, true, 1),
            (Input.WentDown(Key.Backspace), Input.IsHeld(Key.Backspace), Input.Keystrokes.Length)
        );

        InputQueue.ReleaseAll();
        host.Step();
        Assert.Equal((true, false), (Input.WentUp(Key.Backspace), Input.IsHeld(Key.Backspace)));
    }

    [Fact]
    public void FingersComeDownTogetherKeepEveryPhaseAndReuseLowIds()
    {
        InputQueue.Touch(700, TouchPhase.Began, new(10, 10));
        InputQueue.Touch(900, TouchPhase.Began, new(50, 50));
        InputQueue.Touch(700, TouchPhase.Ended, new(10, 10));
        InputQueue.Touch(900, TouchPhase.Moved, new(52, 50));
        InputQueue.Touch(900, TouchPhase.Moved, new(55, 50));

        // The device's ids 700 and 900 become 0 and 1. Finger 0's end waits a frame so that its
        // beginning is seen.
        Assert.Equal("0 Began 0, 1 Began 0", NextTouches());
        // Finger 1's two moves, from 50 to 52 to 55, are merged into one of 5.
        Assert.Equal("0 Ended 0, 1 Moved 5", NextTouches());
        InputQueue.Touch(1100, TouchPhase.Began, new(90, 90));
        // Id 0 is free again and goes to the new finger, which is listed after the one already
        // down.
        Assert.Equal("1 Stationary 0, 0 Began 0", NextTouches());
    }

    [Fact]
    public void AKeyAxisEasesInAndTurnsFromRest()
    {
        InputQueue.KeyDown(Key.D);
        host.Run(0.1f);
        Assert.Equal(1, Input.Raw(InputAxis.Horizontal));
        Assert.InRange(Input.Smoothed(InputAxis.Horizontal), 0.2f, 0.4f);

        InputQueue.KeyUp(Key.D);
        InputQueue.KeyDown(Key.LeftArrow);
        host.Step();
        // The reversal starts from 0, not from the 0.2 to 0.4 reached before, so a single step is
        // enough to go negative.
        Assert.InRange(Input.Smoothed(InputAxis.Horizontal), -0.1f, -0.01f);
    }

    /// <summary>
    /// .NET's own enum parsing would accept a number such as 7 or a list such as "A, B"; here both
    /// must give None, as null does.
    /// </summary>
    [Theory]
    [InlineData("F1", Key.F1)]
    [InlineData("return", Key.None)]
    [InlineData("7", Key.None)]
    [InlineData("A, B", Key.None)]
    [InlineData(null, Key.None)]
    public void KeyNamesAreExact(string? name, Key expected) => Assert.Equal(expected, Keys.Parse(name));

    /// <summary>
    /// Steps one frame before reading, so each call moves the test on and the calls cannot be
    /// reordered.
    /// </summary>
    private string NextTouches()
    {
        host.Step();
        return string.Join(
            ", ",
            Array.ConvertAll(
                Input.Touches.ToArray(),
                touch => $"{touch.FingerId} {touch.Phase} {touch.Delta.X}"
            )
        );
    }
}
