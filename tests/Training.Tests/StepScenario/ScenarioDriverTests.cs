/*
 * Runs the real ScenarioDriver and ScenarioSupervisor on a bare host and plays the minigames' part
 * itself. A test queues results and calls the driver, whose request on the event bus reaches
 * Answer, which takes the next result and completes the request at once. The test then reads the
 * supervisor's counts, the calls StreakRow has recorded, and how often the finish callback ran as
 * time passes.
 */
using Core.Events;
using Core.Events.Messaging;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Training.Scenarios;

namespace Training.Tests.StepScenario;

/// <summary>How the driver takes a minigame's result: what it counts, the streak, and the pause before it goes on.</summary>
public sealed class ScenarioDriverTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    /// <summary>
    /// One result for each minigame a test plays, in playing order. It must be queued before the
    /// driver is called, as Dequeue throws on an empty queue.
    /// </summary>
    private readonly Queue<(float Percent, bool IsForceQuit)> results = [];
    private readonly List<MinigameElementBase> played = [];
    private readonly StreakRow row = new();
    private readonly EventBus.DelegatedReplyRequestHandler<
        MinigameElementBase,
        MinigameElementResult
    > minigames;
    private readonly ScenarioSupervisor supervisor;
    private readonly ScenarioDriver driver;

    public ScenarioDriverTests()
    {
        supervisor = host.Add(new ScenarioSupervisor { StartScenarioOverride = (_, _) => { } });
        driver = host.Add(new ScenarioDriver());
        host.Add(new SceneObject("Streaks").With(new StreakBonus(), new SceneObject("HotSpot").With(row)));
        host.Add(new MinigameTimer());
        // Accepts every minigame request, whatever its element.
        minigames = new(
            _ => true,
            request => Answer((IReplyRequest<MinigameElementBase, MinigameElementResult>)request)
        );
        minigames.Enlist();
        host.Step();
    }

    public void Dispose()
    {
        // Takes back the handler that the constructor enlisted, while the host is still there.
        minigames.Suspend();
        host.Dispose();
    }

    /// <summary>A card that is only read asks nothing, so it counts neither as an answer nor towards the streak.</summary>
    [Theory]
    [InlineData(false, 99f, 1, 0, "", 2.5f)]
    [InlineData(false, 99.5f, 1, 1, "", 2.5f)]
    [InlineData(false, 100f, 1, 1, "progress", 2f)]
    [InlineData(false, 40f, 1, 0, "rewind", 2.5f)]
    [InlineData(true, 100f, 0, 0, "", 2f)]
    public void AResultCountsAboveNinetyNineAndAPerfectAnswerMovesTheStreak(
        bool onlyRead,
        float percent,
        int counted,
        int correct,
        string streak,
        float pause
    )
    {
        results.Enqueue((percent, false));
        var finished = 0;
        MinigameElementBase element = onlyRead ? new InfoMinigameElement() : new TrueFalseMinigameElement();
        driver.PlayMinigame(element, () => finished++);

        // Read before any time has passed: the result counts at once, and the pause holds back
        // just the callback.
        Assert.Equal((counted, correct), (supervisor.MinigameSteps, supervisor.CorrectMinigameSteps));
        // The two runs close in on the pause from both sides: for 2.5 seconds, nothing has
        // finished at 2.4 and the callback has run once at 2.6.
        host.Run(pause - 0.1f);
        Assert.Equal(0, finished);
        host.Run(0.2f);
        Assert.Equal(1, finished);
        // The streak has limits of its own: 99.5 counts as correct without moving it, and 99
        // counts as not correct without rewinding it.
        Assert.Equal(streak, string.Join(", ", row.Calls));
    }

    [Fact]
    public void AContainerPlaysItsElementsInOrderAndFinishesOnce()
    {
        MinigameElementBase[] elements =
        [
            new TrueFalseMinigameElement(),
            new TrueFalseMinigameElement(),
            new TrueFalseMinigameElement(),
        ];
        foreach (var _ in elements)
            results.Enqueue((100, false));
        var finished = 0;
        driver.PlayContainer(new MinigameContainer { Elements = [.. elements] }, () => finished++, 0);
        // Three perfect results pause two seconds each, so the container needs about six seconds
        // and seven leave some room.
        host.Run(7);

        Assert.Equal(elements, played);
        Assert.Equal((1, 3), (finished, supervisor.MinigameSteps));
    }

    [Fact]
    public void AMinigameThatWasQuitNeitherCountsNorGoesOn()
    {
        results.Enqueue((0, true));
        var finished = 0;
        driver.PlayMinigame(new InfoMinigameElement(), () => finished++);
        // Five seconds are twice the longest pause, so a callback that was merely late would show.
        host.Run(5);

        Assert.Equal((0, 0), (finished, supervisor.MinigameSteps));
    }

    /// <summary>
    /// Notes the element before completing it, so that played keeps the order in which the driver
    /// asked.
    /// </summary>
    private void Answer(IReplyRequest<MinigameElementBase, MinigameElementResult> request)
    {
        played.Add(request.Input);
        var (percent, isForceQuit) = results.Dequeue();
        request.Complete(new MinigameElementResult(new NoPanel(), request.Input, percent, isForceQuit));
    }

    private sealed class NoPanel : IMinigameContext
    {
        public ISupervisedPanel? Panel => null;

        public void Explain(string why) { }
    }

    /// <summary>
    /// Stands in the scene as the streak's view and records just the two calls that move it, so
    /// showing or hiding the row does not disturb the comparison.
    /// </summary>
    private sealed class StreakRow : Component, IStreakBonusView
    {
        public List<string> Calls { get; } = [];

        public string Identifier => ScenarioNames.MinigameStreak;

        public void SetCallback(Action bonusReachedCallback) { }

        public void Progress() => Calls.Add("progress");

        public void Rewind(bool showEffect, bool resetTotalCounter) => Calls.Add("rewind");

        public void Show() { }

        public void Hide() { }
    }
}
