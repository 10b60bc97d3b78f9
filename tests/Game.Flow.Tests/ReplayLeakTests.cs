/*
 * Plays the same shift or step scenario many times in one game and reads a set of counters after
 * each round, to find anything that is created per round and not released. Each test collects one
 * row of readings per replay, then looks at one gauge at a time and counts how often the later
 * half sets a new highest value. One new record is tolerated, more fail the test with the whole
 * series in the message.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.Events;
using Engine.Imaging;
using Engine.Routines;
using Engine.Tweens;
using Game.Screens;

namespace Game.Flow.Tests;

public sealed class ReplayLeakTests
{
    private const int Replays = 20;

    /// <summary>
    /// Each gauge is a function, so it is read afresh after every replay. Inactive scene objects
    /// are counted too, as hidden leftovers are leaks as well.
    /// </summary>
    private static readonly (string Name, Func<int> Count)[] Gauges =
    [
        (
            "scene objects",
            () => Stage.AllRoots.Sum(root => root.GetAllInChildren<Transform>(includeInactive: true).Count)
        ),
        ("bus handlers", () => EventBus.HandlerCount),
        ("tweens", () => Tween.LiveCount),
        ("routines", () => Routine.RunningCount),
        ("textures", () => Texture2D.LiveCount),
    ];

    /// <param name="seconds">The shift is cut down to this, which is long enough to meet each of its kinds of task.</param>
    [Theory]
    [InlineData("morning_rush", 45)]
    [InlineData("hand_off", 30)]
    [InlineData("quiet_afternoon", 90)]
    public void NothingKeepsGrowingOverReplays(string module, float seconds)
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenBriefing(module);

        List<int[]> readings = [];
        for (var replay = 0; replay < Replays; replay++)
        {
            // Entering the module sets its whole length, so the cut waits for that.
            host.WaitForFrame<ScenarioFrame>();
            GameTimer.ResetTimer(seconds);
            // Replays 1, 5, 9, 13 and 17 are played carelessly, so the paths for mistakes are
            // measured as well.
            new ShiftBot(host, isCareful: replay % 4 != 1).Play();
            // Confirms that the cut length was still in force at the end and was not overwritten
            // during play.
            Assert.Equal(seconds, GameTimer.TotalTime);
            host.WaitForPanel(PanelNames.ScoreScreen);
            // The game settles before the reading, so that short-lived effects of the ending are
            // not counted.
            host.Run(5);
            readings.Add([.. Gauges.Select(gauge => gauge.Count())]);
            host.ClickWhenReady(host.WaitForFrame<ScoreboardFrame>().replayButton);
        }

        // A pool may still meet a new record, whereas a leak grows with every round of play.
        foreach (var (index, gauge) in Gauges.Index())
        {
            int[] counts = [.. readings.Select(reading => reading[index])];
            // Looks at replays 10 to 19, each against the highest value of all before it. A leak
            // of one object per round sets ten records, while a pool that grows once sets one and
            // passes.
            var records = Enumerable
                .Range(Replays / 2, Replays / 2)
                .Count(replay => counts[replay] > counts[..replay].Max());
            Assert.True(records <= 1, $"The {gauge.Name} keep growing: {string.Join(", ", counts)}");
        }
    }

    [Fact]
    public void NothingKeepsGrowingOverStepScenarios()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: StepCourse.Practice());
        host.PlayToMenu();
        host.AddStepStandIns();

        List<int[]> readings = [];
        for (var replay = 0; replay < Replays / 2; replay++)
        {
            // Help is on in replays 1, 4 and 7, and wrong answers are given in 1, 5 and 9, so the
            // ten rounds mix both.
            host.StartStepScenario(StepCourse.Till, help: replay % 3 == 1);
            host.PlayStepScenario(right: replay % 4 != 1);
            global::Training.Scenarios.ScenarioSupervisor.Instance.ShowScenarioSelection();
            host.Run(8);
            readings.Add([.. Gauges.Select(gauge => gauge.Count())]);
        }

        foreach (var (index, gauge) in Gauges.Index())
        {
            int[] counts = [.. readings.Select(reading => reading[index])];
            // The same rule with half the rounds: replays 5 to 9 are judged, so a steady leak sets
            // five records.
            var records = Enumerable
                .Range(Replays / 4, Replays / 4)
                .Count(replay => counts[replay] > counts[..replay].Max());
            Assert.True(records <= 1, $"The {gauge.Name} keep growing: {string.Join(", ", counts)}");
        }
    }
}
