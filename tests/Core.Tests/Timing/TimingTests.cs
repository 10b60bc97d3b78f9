/*
 * Checks the repeating and one-shot behaviour of Timer and the keyboard-driven TimeController.
 * Both are driven by simulated time and key presses, with run lengths ending between two timeouts
 * so that the expected counts are unambiguous.
 */
using Core.Utilities;
using Engine.Inputs;

namespace Core.Tests.Timing;

public sealed class TimingTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In 3.5 seconds a looping timer fires three times and a one-shot timer once. Stopping in the
    /// callback ends even a loop, and starting again afterwards keeps even a one-shot timer going.
    /// </summary>
    [Theory]
    [InlineData(false, "", 1, false)]
    [InlineData(true, "", 3, true)]
    [InlineData(true, "stop", 1, false)]
    [InlineData(false, "stop and start", 3, true)]
    [InlineData(true, "stop and start", 3, true)]
    public void ATimerObeysWhatItsCallbackDoesToIt(
        bool loop,
        string inCallback,
        int expectedTimeouts,
        bool staysEnabled
    )
    {
        var timeouts = 0;
        var timer = new Timer(1, () => timeouts++, host.Add(new DestructionNotifier()), loop);
        // Stop is attached before Start, so for "stop and start" the callback ends with the timer
        // running.
        if (inCallback.Contains("stop"))
            timer.ExecuteOnTimeout += timer.Stop;
        if (inCallback.Contains("start"))
            timer.ExecuteOnTimeout += timer.Start;
        timer.Start();

        host.Run(3.5f);
        Assert.Equal((expectedTimeouts, staysEnabled), (timeouts, timer.Enabled));

        // Whatever state the callback left, starting again gives exactly one more timeout in the
        // next 1.1 seconds.
        timer.Start();
        host.Run(1.1f);
        Assert.Equal(expectedTimeouts + 1, timeouts);
    }

    [Fact]
    public void ATimerWhoseCallbackThrowsStopsAndCanBeStartedAgain()
    {
        host.ExpectError("spilt");
        var timeouts = 0;
        var timer = new Timer(
            1,
            () => throw new FormatException($"spilt {++timeouts}"),
            host.Add(new DestructionNotifier()),
            loop: true
        );

        // Start has not been called here: the constructor already sets the timer going. A loop
        // would fire twice in this time, so a count of 1 shows that the exception stopped it.
        host.Run(2.5f);
        Assert.Equal((1, false), (timeouts, timer.Enabled));
        timer.Start();
        host.Run(1.1f);
        Assert.Equal(2, timeouts);
    }

    [Fact]
    public void TheTimeControllerAnswersOnlyAfterItsWholeSequence()
    {
        host.Add(new TimeController { unlockSequence = "Ab.", isActive = true });
        // X interrupts the sequence, so the following keys do not unlock anything and the final
        // End has no effect.
        Press(Key.A, Key.X, Key.B, Key.Period, Key.End);
        Assert.Equal(1, Clock.Scale);

        // Letter case in the unlock sequence does not matter, since keys carry none.
        Press(Key.A, Key.B, Key.Period, Key.End, Key.PageDown);
        Assert.Equal(4, Clock.Scale);
        Press(Key.Home, Key.PageUp);
        Assert.Equal(0.95f, Clock.Scale, 4);
    }

    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
            host.Press(key);
    }
}
