using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.UI;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Game.Screens.Hud;

namespace Game.Tests.Scoring;

public sealed class ScoreTests
{
    private static ScoreBar Bar => Stage.FindAll<ScoreBar>().Single();
    private static int LitStars => Bar.litStars.Count(star => star.Alpha > 0.99f);

    [Fact]
    public void TotalsStopAtZeroAndTheSessionOutlivesTheScenario()
    {
        using var host = ScreenBench.Open();
        var updates = new List<(int, int, int)>();
        EventBus.Subscribe<ScoreEventReceiver.ScoreUpdate>(update =>
            updates.Add((update.Total, update.ScenarioScore, update.ScoreChange))
        );

        ScreenBench.Score(3);
        ScreenBench.Score(-5);
        ScreenBench.Score(40, category: "Quiz");
        Assert.Equal(new() { ["Dialog"] = -2, ["Quiz"] = 40 }, ScoreEventReceiver.IndividualScores);

        ScoreEventReceiver.InitializeScenarioScore(100);
        ScreenBench.Score(10);
        ScoreEventReceiver.IsActive = false;
        ScreenBench.Score(10);

        Assert.Equal([(3, 3, 3), (0, 0, -5), (40, 40, 40), (50, 10, 10)], updates);
    }

    [Fact]
    public void TheFloatingTextTakesItsColourAndTemplateFromTheScore()
    {
        using var host = ScreenBench.Open();
        var texts = new List<FloatyScoreNotification>();
        EventBus.Subscribe<FloatyScoreNotification>(texts.Add);

        (int Points, string Id, Color Color)[] cases =
        [
            (5, "A", Color.Green),
            (-5, "B", Color.Red),
            (0, "C", Color.White),
            (-5, "D.Neutral", Color.Yellow),
        ];
        foreach (var (points, id, color) in cases)
        {
            ScreenBench.Score(points, id);
            Assert.Equal(
                FloatyScoreNotification.CreateScoreText("Test", points, color),
                texts[^1].TextContent
            );
            Assert.Null(texts[^1].PrototypeOverride);
        }

        ScreenBench.Score(5, description: "bonus");
        Assert.NotNull(texts[^1].PrototypeOverride);
    }

    [Fact]
    public void TheLastListeningRowNamedInTheDescriptionIsStepped()
    {
        using var host = ScreenBench.Open();
        Stage.FindAll<ScoreEventReceiver>().Single().streakCallbacks =
        [
            Listening(Streaks.Tidy),
            Listening(Streaks.Quiz),
        ];

        ScreenBench.Score(10, description: "Tidy Quiz");
        ScreenBench.Score(9, description: "Quiz");

        Assert.Equal(0, StreakBonus.GetView(Streaks.Tidy)?.TotalCount);
        Assert.Equal(1, StreakBonus.GetView(Streaks.Quiz)?.TotalCount);

        static ScoreEventReceiver.StreakCallback Listening(string row) =>
            new()
            {
                identifier = row,
                scoringDefinition = "Bonus.Quiz",
                listenForScore = true,
                positiveScoreThreshold = 10,
            };
    }

    [Fact]
    public void TheBarCountsUpAndKeepsOnlyTheStarsThatAreStillEarned()
    {
        using var host = ScreenBench.Open();
        ScreenBench.Score(60);
        host.Run(1.2f);
        Assert.Equal((60, 0.6f, 0), (Bar.GuiScore, Bar.GuiFill, LitStars));
        host.Run(2);
        Assert.Equal(3, LitStars);

        // The loss arrives while the fourth star is still on its way.
        ScreenBench.Score(20);
        host.Run(0.3f);
        ScreenBench.Score(-60);
        host.Run(4);
        Assert.Equal(1, LitStars);

        ScoreBar.InitializeScoreBar();
        Assert.Equal((0, 0f, 0), (Bar.GuiScore, Bar.GuiFill, LitStars));
    }

    [Fact]
    public void WithoutAMaximumAnyScoreFillsTheBar()
    {
        using var host = ScreenBench.Open(maxScore: 0);
        ScreenBench.Score(5);
        host.Run(1.2f);
        Assert.Equal(1, Bar.GuiFill);

        ScreenBench.Score(-5);
        host.Run(1.2f);
        Assert.Equal(0, Bar.GuiFill);
    }
}
