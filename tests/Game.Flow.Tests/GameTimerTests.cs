/*
 * Takes the static GameTimer through start, pause, overtime and reset on a host with only the
 * framework, checking the text shown and the time behind it.
 */
using _Zembl.Scripts;

namespace Game.Flow.Tests;

public sealed class GameTimerTests
{
    [Fact]
    public void TheCountdownHoldsWhilePausedAndRunsOnIntoOvertime()
    {
        using var host = TestHost.WithFramework();
        host.Add(new GameTimer());
        GameTimer.ResetTimer(61.7f);
        host.Run(1);
        // A reset does not start the clock, and part seconds are cut off: 61.7 shows as 01:01.
        Assert.Equal(("01:01", "01:01"), (GameTimer.TimeLeftString, GameTimer.TotalTimeString));

        GameTimer.StartTimer();
        host.Run(2);
        GameTimer.PauseTimer();
        host.Run(5);
        Assert.Equal(("00:59", false), (GameTimer.TimeLeftString, GameTimer.IsOvertime));

        GameTimer.StartTimer();
        host.Run(62);
        Assert.Equal(("00:00", true), (GameTimer.TimeLeftString, GameTimer.IsOvertime));
        // 61.7 less 2 and 62 seconds is -2.3; the five paused seconds do not count.
        Assert.InRange(GameTimer.TimeLeft, -2.4f, -2.2f);

        GameTimer.ResetTimer(180);
        Assert.Equal(
            ("03:00", true, false),
            (GameTimer.TimeLeftString, GameTimer.IsRunning, GameTimer.IsOvertime)
        );
    }
}
