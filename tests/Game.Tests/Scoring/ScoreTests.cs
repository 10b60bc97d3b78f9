/*
 * Tests the way from a published score to what the player sees: the scorekeeper's totals, the
 * floating text, the streak rows and the score bar with its stars. Each test opens its own
 * ScreenBench host, publishes through ScreenBench.Score and runs the host for as long as the
 * animations need. The scores live in static members, so Open resets the scenario score before a
 * test adds points. Unless a test says otherwise, the maximum is 100 points.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.UI;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Scoring;
using Game.Screens.Hud;

namespace Game.Tests.Scoring;

public sealed class ScoreTests
{
    private static ScoreBar Bar => Stage.FindAll<ScoreBar>().Single();
    /// <summary>
    /// A star that is still fading in or out does not count as lit.
    /// </summary>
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
        // The totals per category are not held at zero: Dialog is 3 - 5 = -2, although the overall
        // total stopped at 0.
        Assert.Equal(new() { ["Dialog"] = -2, ["Quiz"] = 40 }, ScoreEventReceiver.IndividualScores);

        // A new scenario starts its own score at 0 and leaves the session's total of 40 alone.
        ScoreEventReceiver.InitializeScenarioScore(100);
        ScreenBench.Score(10);
        ScoreEventReceiver.IsActive = false;
        ScreenBench.Score(10);

        // The second update carries the full change of -5 although the total fell by just 3. The
        // fourth shows 40 + 10 in total but 10 for the new scenario, and the score sent while
        // inactive gives no update.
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
        // The sign of the points picks the colour, but an id ending in ".Neutral" turns the loss
        // of 5 yellow instead of red.
        foreach (var (points, id, color) in cases)
        {
            ScreenBench.Score(points, id);
            Assert.Equal(
                FloatyScoreNotification.CreateScoreText("Test", points, color),
                texts[^1].TextContent
            );
            Assert.Null(texts[^1].PrototypeOverride);
        }

        // The description, not the points or the id, brings in another template for the text.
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

        // The first description names both rows, and the later one in the list, Quiz, takes the
        // step. The second names Quiz as well, but 9 is below the threshold of 10, so the count
        // stays at 1.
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
        // After 1.2 seconds the number and the fill, 60 of 100, have arrived, but the stars have
        // yet to follow.
        Assert.Equal((60, 0.6f, 0), (Bar.GuiScore, Bar.GuiFill, LitStars));
        host.Run(2);
        Assert.Equal(3, LitStars);

        // The loss arrives while the fourth star is still on its way.
        ScreenBench.Score(20);
        host.Run(0.3f);
        ScreenBench.Score(-60);
        host.Run(4);
        // 60 + 20 - 60 leaves 20 of 100 points, which earns one star.
        Assert.Equal(1, LitStars);

        ScoreBar.InitializeScoreBar();
        Assert.Equal((0, 0f, 0), (Bar.GuiScore, Bar.GuiFill, LitStars));
    }

    /// <summary>
    /// The bar is reset by itself while the scorekeeper still holds the points, so that nothing hangs on the order in
    /// which a new shift resets the two. The loss that follows reaches the bar as no change at all.
    /// </summary>
    [Theory]
    [InlineData(0.5f)] // before the stars are counted
    [InlineData(1.5f)] // while a star is on its way
    [InlineData(2.2f)] // while a star is handed over
    public void AResetInMidFlightLeavesNoStarLitAndNoStarFlying(float moment)
    {
        using var host = ScreenBench.Open();
        ScreenBench.Score(60);
        host.Run(moment);

        ScoreBar.InitializeScoreBar();
        // Read without a step in between: the reset itself must hide the flying star, not a later
        // frame.
        Assert.Equal(0, Bar.movingStar.Alpha);
        host.Run(3);
        ScreenBench.Score(-60);
        host.Run(3);

        Assert.Equal((0, 0, 0f), (Bar.GuiScore, LitStars, Bar.movingStar.Alpha));
    }

    [Fact]
    public void TheStarsFollowTheScoreThatTheBarShows()
    {
        using var host = ScreenBench.Open();
        ScreenBench.Score(60);
        host.Run(0.5f);

        // As when a shift is left: the points go without a word to the bar.
        ScoreEventReceiver.CurrentScore = 0;
        host.Run(3);

        // The bar still shows 60, so its three stars must come even though the scorekeeper already
        // holds 0.
        Assert.Equal((60, 3), (Bar.GuiScore, LitStars));
    }

    [Fact]
    public void AStarGoesOutAsTheNumberCountsDownPastIt()
    {
        using var host = ScreenBench.Open();
        ScreenBench.Score(60);
        host.Run(3);
        Assert.Equal(3, LitStars);

        ScreenBench.Score(-60);
        // The cap of 200 rounds, 4 seconds in all, ends the loop if the number never reaches 0;
        // the last assertion then fails.
        for (var count = 0; Bar.GuiScore > 0 && count < 200; count++)
        {
            host.Run(0.02f);
            var earned = ScoreUtility.StarsFromScoreAndMaxStarsThresholdScore(
                Bar.GuiScore,
                ScoreEventReceiver.MaxScore
            );
            Assert.True(LitStars <= earned, $"{LitStars} stars lit at {Bar.GuiScore} points");
        }
        // Stricter than LitStars: a star that is merely half faded counts here too.
        Assert.Equal((0, 0), (Bar.GuiScore, Bar.litStars.Count(star => star.Alpha > 0)));
    }

    [Fact]
    public void StarsFlownWhileTheNumberStillCountsUpAreNotFlownAgain()
    {
        using var host = ScreenBench.Open();
        ScreenBench.Score(60);
        host.Run(1.2f);
        // The first count is over, and its stars fly to the score of the second, which is still counting up.
        ScreenBench.Score(40);
        var (takeOffs, shown) = (0, false);
        for (var step = 0; step < 250; step++)
        {
            host.Run(0.02f);
            var isShown = Bar.movingStar.Alpha > 0.5f;
            // Counts a take-off when the star goes from hidden to shown, not for each round in
            // which it is seen, so a second flight would make it 2.
            takeOffs += isShown && !shown ? 1 : 0;
            shown = isShown;
        }
        Assert.Equal((1, 5), (takeOffs, LitStars));
    }

    [Fact]
    public void WithoutAMaximumAnyScoreFillsTheBar()
    {
        // With a maximum of 0 there is no share to work out, so 5 points must give a full bar and
        // 0 points an empty one.
        using var host = ScreenBench.Open(maxScore: 0);
        ScreenBench.Score(5);
        host.Run(1.2f);
        Assert.Equal(1, Bar.GuiFill);

        ScreenBench.Score(-5);
        host.Run(1.2f);
        Assert.Equal(0, Bar.GuiFill);
    }
}
