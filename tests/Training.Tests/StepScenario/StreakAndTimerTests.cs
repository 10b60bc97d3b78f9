/*
 * Checks a countdown clock, a static facade over bonus rows and a registry of named scene markers,
 * each inside a simulated engine. xUnit creates a new instance of the class for each test case, so
 * every case starts with its own host and Dispose tears it down. The tests put components into the
 * host's scene, let simulated time pass with Step or Run, and then read the outcome.
 */
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Training.Scenarios;

namespace Training.Tests.StepScenario;

/// <summary>The minigame clock, the streak facade and the location markers, each on its own.</summary>
public sealed class StreakAndTimerTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The text is cut, not rounded: 119.6 seconds shows 01:59, where rounding would give 02:00. No
    /// time passes between start and check, so the fill is still exactly 1.
    /// </summary>
    [Theory]
    [InlineData(90f, MinigameTimer.TimeFormat.MinutesAndSeconds, "01:30")]
    [InlineData(119.6f, MinigameTimer.TimeFormat.MinutesAndSeconds, "01:59")]
    [InlineData(59.99f, MinigameTimer.TimeFormat.MinutesAndSeconds, "00:59")]
    [InlineData(9.9f, MinigameTimer.TimeFormat.Seconds, "9")]
    public void TheClockCutsTheFractionOff(float seconds, MinigameTimer.TimeFormat format, string text)
    {
        var timer = Timer(format);
        timer.StartTimer(seconds, null);

        Assert.Equal(text, timer.TimeLeftString);
        Assert.Equal(1, timer.FillAmount);
    }

    [Fact]
    public void TimeRunsOutOnceAndTheClockStaysAtNothing()
    {
        var timer = Timer();
        var timeOuts = 0;
        timer.StartTimer(1, () => timeOuts++);
        host.Run(0.5f);
        // The second that passes while paused must not count, so about 0.5 is spent; the range
        // allows for time moving in frames.
        timer.PauseTimer();
        host.Run(1);
        Assert.InRange(timer.GetTimeSpent(), 0.45f, 0.55f);

        // Half a second is left. It runs out although the clock was hidden before resuming, and
        // the rest of the run must not call back again.
        timer.HideTimer();
        timer.ResumeTimer();
        host.Run(1);

        Assert.Equal(1, timeOuts);
        Assert.Equal(
            (0f, 0f, false, "00:00"),
            (timer.GetTimeLeft(), timer.FillAmount, timer.IsRunning, timer.TimeLeftString)
        );
    }

    [Fact]
    public void ASpeedUpTakesItsSecondsAndThenTheClockRunsAsBefore()
    {
        var timer = Timer();
        timer.StartTimer(50, null);
        // Ten clock seconds pass at double speed, which takes five real ones: 50 falls to 40. The
        // next five run normally, down to 35.
        timer.ReduceTime(10, 2);
        host.Run(5);
        Assert.InRange(timer.GetTimeLeft(), 39.9f, 40.1f);

        host.Run(5);
        Assert.InRange(timer.GetTimeLeft(), 34.9f, 35.1f);
    }

    [Fact]
    public void TheFacadeFindsItsRowsByIdentifierAndNamesAMissingOne()
    {
        var hot = new Row("HotSpot");
        var calm = new Row("Calm");
        host.Add(
            new SceneObject("Streaks").With(
                new StreakBonus(),
                new SceneObject("Hot").With(hot),
                new SceneObject("Calm").With(calm)
            )
        );

        StreakBonus.ProgressFor("HotSpot");
        StreakBonus.RewindFor("HotSpot");
        // The list names the rows to leave out: Calm gets hidden, while HotSpot, which is not
        // listed, gets shown.
        StreakBonus.ShowAll(["Calm"]);
        StreakBonus.RewindAndResetAll();
        host.ExpectError("IconName Cold, not found.");
        StreakBonus.ProgressFor("Cold");

        Assert.Equal("progress, rewind with effect, show, rewind and reset", string.Join(", ", hot.Calls));
        Assert.Equal("hide, rewind and reset", string.Join(", ", calm.Calls));
    }

    [Fact]
    public void TheFirstMarkerOfANameKeepsIt()
    {
        var first = new ScenarioLocation();
        var second = new ScenarioLocation();
        host.Add(new SceneObject("Till").With(first));
        var later = host.Add(new SceneObject("Till").With(second));
        host.Step();

        Assert.Same(first, ScenarioLocation.GetLocationNamed("Till"));
        // Destroying the marker that came second must not free the name held by the first.
        later.Destroy();
        host.Step();
        Assert.Same(first, ScenarioLocation.GetLocationNamed("Till"));
        Assert.Null(ScenarioLocation.GetLocationNamed("Attic"));
        Assert.True(host.HasLogged("The available locations right now are: Till"));
    }

    private MinigameTimer Timer(MinigameTimer.TimeFormat format = MinigameTimer.TimeFormat.MinutesAndSeconds)
    {
        var timer = new MinigameTimer { timeFormat = format };
        host.Add(
            new SceneObject("Timer", new Engine.UI.LayoutRect()).With(
                new Engine.UI.Canvases.CanvasGroup(),
                new FullscreenPanel(),
                timer
            )
        );
        host.Step();
        return timer;
    }

    private sealed class Row(string identifier) : Component, IStreakBonusView
    {
        public List<string> Calls { get; } = [];

        public string Identifier => identifier;

        public void SetCallback(Action bonusReachedCallback) => Calls.Add("callback");

        public void Progress() => Calls.Add("progress");

        /// <summary>
        /// The reset flag is looked at first, so "rewind and reset" does not tell whether an effect
        /// was asked for too.
        /// </summary>
        public void Rewind(bool showEffect, bool resetTotalCounter) =>
            Calls.Add(
                resetTotalCounter ? "rewind and reset"
                : showEffect ? "rewind with effect"
                : "rewind"
            );

        public void Show() => Calls.Add("show");

        public void Hide() => Calls.Add("hide");
    }
}
