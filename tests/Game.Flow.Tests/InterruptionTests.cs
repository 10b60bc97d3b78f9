/*
 * Plays the morning_rush shift against a test host whose server can be slowed, broken, stopped or
 * made to refuse, then compares the runs the server holds with what the game shows. The
 * constructor brings the game to the menu, and xUnit builds a new instance for each test, so every
 * test has its own host and server. The usual path is to start the shift, let EndWith set a score
 * and ring the bell, leave through a scoreboard button, and read Reported or the shift's card. A
 * fault has to be set before the request it should hit is sent, and Mend marks the point from
 * which answers flow again.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Leaderboards;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Engine.UI;
using Game.Screens;
using Game.Screens.Hud;

namespace Game.Flow.Tests;

/// <summary>Shifts that do not go by the book: quits, double clicks, a closed window and a backend that goes away.</summary>
public sealed class InterruptionTests : IDisposable
{
    private const string Rush = "morning_rush";

    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public InterruptionTests() => host.PlayToMenu();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AQuitInTheLastSecondSkipsTheScoreboard()
    {
        host.StartShift(Rush);
        // The 500 makes the reported 0 below meaningful: points earned before a quit are not sent.
        ScoreEventReceiver.CurrentScore = 500;
        host.QuitShift();
        // With the quit already asked for, the bell is set to ring half a second later, so both
        // ways of ending the shift compete.
        GameTimer.ResetTimer(0.5f);

        host.WaitForFrame<MainMenuFrame>();
        // The frame before the menu is still the scenario, so no scoreboard came in between.
        Assert.IsAssignableFrom<ScenarioFrame>(Storyboard.Instance.PreviousFrame);
        Assert.Equal([("stopped", 0)], Reported());
    }

    [Fact]
    public void AStreakFinishedAtTheBellIsPaidAndReported()
    {
        host.StartShift(Rush);
        for (var step = 0; step < 3; step++)
            StreakBonus.ProgressFor(Streaks.Tidy);
        // EndWith sets the score back to 0 after the streak is complete, so points found
        // afterwards can only have been paid once the bell was due.
        EndWith(0);
        host.Run(6);

        Assert.True(ScoreEventReceiver.CurrentScore > 0);
        Assert.Equal([("stopped", ScoreEventReceiver.CurrentScore)], Reported());
    }

    [Fact]
    public void DoubleClicksStartOneRunAndLeaveItOnce()
    {
        host.OpenShiftList();
        host.Run(1);
        host.DoubleClick(FlowPlay.CardOf(Rush).playButton);
        host.WaitForFrame<ScenarioFrame>();
        host.CloseBriefing();
        host.DoubleClick(EndWith(100).replayButton);
        host.WaitForFrame<ScenarioFrame>();
        // The replay starts from 0 and does not carry over the 100 of the run before.
        Assert.Equal(0, ScoreEventReceiver.CurrentScore);
        host.CloseBriefing();
        host.DoubleClick(EndWith(50).continueButton);
        host.WaitForFrame<MainMenuFrame>();

        Assert.IsType<ScoreboardFrame>(Storyboard.Instance.PreviousFrame);
        // A second click that took effect would show here as a third run or as a run reported
        // twice.
        Assert.Equal([("stopped", 100), ("stopped", 50)], Reported());
        // The card keeps the better result: after 100 and then 50 it still reads 100, while both
        // runs are counted.
        Assert.Equal((2, 100), (GameManager.NumPlaythroughs, FlowPlay.CardOf(Rush).ScenarioScore));
    }

    [Fact]
    public void RunsKeepTheirOwnScoresWhenTheBackendLagsBehind()
    {
        // The first run's creation is left hanging, so its score of 100 and the click on replay
        // both come before the server has answered.
        host.Server.Break("POST /api/v1/playthroughs", Fault.Slow);
        host.StartShift(Rush);
        host.Click(EndWith(100).replayButton);
        host.WaitForFrame<ScenarioFrame>();
        host.Server.Mend();
        host.CloseBriefing();
        EndWith(200);

        // Preference requests are left out because they say nothing about the order of the runs'
        // own requests.
        Assert.Contains("/leaderboards/", host.Server.Requests.Last(request => !request.Contains("/prefs")));
        Assert.Equal([("stopped", 100), ("stopped", 200)], Reported());
    }

    [Fact]
    public void AShiftEndsOnItsScoreboardWithoutTheBackend()
    {
        host.StartShift(Rush);
        host.ExpectError("127.0.0.1");
        host.ExpectError("Failed leaderboard request!");
        host.Server.Stop();
        EndWith(100);
        host.LeaveScoreboard();
        // The notice stays up, below the menu's bar: its tabs and the shift's card are in reach.
        host.StartShift(Rush);
        EndWith(200);
        host.LeaveScoreboard();

        // The second result replaces the first on the card, 200 over 100, with no server running
        // to supply either.
        Assert.Equal(200, FlowPlay.CardOf(Rush).ScenarioScore);
    }

    [Fact]
    public void AShiftThatTheServerRefusesCountsForNothingAndIsNotKept()
    {
        host.ExpectError("422");
        host.Server.Answer("PATCH", """{"success":false,"status":"unprocessable"}""", 422);
        host.StartShift(Rush);
        EndWith(300);
        host.WaitToSee("This result was not saved");
        Assert.True(
            host.Sees($"your result in {Scenarios.Models.ScenarioData.Loaded.GetScenario(Rush)!.GetName()}")
        );
        host.LeaveScoreboard();

        // The refused 300 does not reach the card, and the empty list below means no record is
        // left to be sent again at a later start.
        Assert.Equal(0, FlowPlay.CardOf(Rush).ScenarioScore);
        Assert.Empty(
            Training.Scenarios.Offline.PlaythroughCache.Instance.PlayerData.UnresolvedPlaythroughRecords
        );
    }

    [Fact]
    public void ClosingTheWindowInMidPlayKeepsWhatWasEarnedBefore()
    {
        host.StartShift(Rush);
        host.Click(EndWith(300).replayButton);
        host.WaitForFrame<ScenarioFrame>();
        host.CloseBriefing();
        host.Run(10);

        host.Restart();
        host.PlayToMenu();

        // The finished run gives the 1 and the 300. The replay that was cut off adds nothing to
        // either number.
        Assert.Equal((1, 300), (GameManager.NumPlaythroughs, FlowPlay.CardOf(Rush).ScenarioScore));
    }

    [Fact]
    public void AShiftWhoseStopIsUnheardWhenTheWindowClosesIsSentAtTheNextStart()
    {
        host.StartShift(Rush);
        host.Server.Break("PATCH", Fault.Slow);
        EndWith(300);
        // Waiting for the request to arrive makes sure the window closes while the stop is sent
        // but unanswered, not before it was sent.
        host.RunUntil(() => host.Server.CountRequests("PATCH") == 1);

        host.Restart();
        // The server never heard the stop.
        host.Server.Stop();
        host.Server.Start();
        host.Server.Mend();
        host.PlayToMenu();

        // Once, as the kept record: the points for the high score and, apart, the percentage.
        var stored = Assert.Single(host.Server.Playthroughs);
        Assert.Equal(
            ("stopped", 300),
            (stored.State, stored.Scores.Where(score => score.AffectsHighScore).Sum(score => score.Total))
        );
        Assert.Equal(300, FlowPlay.CardOf(Rush).ScenarioScore);
    }

    [Fact]
    public void AReplayEndedWhileTheStopBeforeWaitsIsKeptUnderNoOtherRunsPlaythrough()
    {
        host.StartShift(Rush);
        host.Server.Break("PATCH", Fault.Slow);
        host.Click(EndWith(300).replayButton);
        host.WaitForFrame<ScenarioFrame>();
        host.CloseBriefing();
        // The replay's start waits in the queue behind the first stop, which is still unanswered.
        EndWith(200);

        host.Restart();
        host.Server.Stop();
        host.Server.Start();
        host.Server.Mend();
        host.PlayToMenu();

        // Tuples sort by state and then by points, so 200 comes before 300 whichever record
        // arrived first. Two separate entries show that neither run was written over the other.
        Assert.Equal(
            [("stopped", 200), ("stopped", 300)],
            host.Server.Playthroughs.Select(run =>
                    (run.State, run.Scores.Where(score => score.AffectsHighScore).Sum(score => score.Total))
                )
                .Order()
        );
    }

    [Fact]
    public void TheMenusBoardsMarkAShiftWhoseStopIsOnItsWayOnlyUntilTheServerHasIt()
    {
        host.StartShift(Rush);
        host.Server.Break("PATCH", Fault.Slow);
        EndWith(300);
        host.LeaveScoreboard();
        host.Click("Leaderboards");
        host.Run(1);
        var boards = Stage.FindAll<Leaderboard>();
        // The count is checked first because All is true for an empty list, which would let the
        // wait end with no board on screen.
        bool Marked() =>
            boards.Count > 0
            && boards.All(board => board.localPlayerScore is { Data.Score: 300, IsUnsent: true });

        host.RunUntil(Marked);
        host.Server.Mend();
        // The same board objects are read again, so the mark has to go from a board already on
        // screen, without reopening the page.
        host.RunUntil(() => !Marked());
    }

    [Fact]
    public void AStrayClickOnTheCounterDoesNotWalkRoundIt()
    {
        host.StartShift(Rush);
        host.Run(2);
        // The point is a fraction of the display's size, so it lands on the same part of the view
        // at any resolution.
        host.Click(Display.Size * new Vector2(0.3f, 0.15f));
        Assert.False(Player.Instance.IsNavigating());
    }

    /// <summary>
    /// The score is set before the timer runs out, since the end of the shift is what reports it.
    /// Waiting for both the panel and the frame lets callers click the returned frame's buttons at
    /// once.
    /// </summary>
    private ScoreboardFrame EndWith(int score)
    {
        ScoreEventReceiver.CurrentScore = score;
        GameTimer.ResetTimer(0);
        host.WaitForPanel(PanelNames.ScoreScreen);
        return host.WaitForFrame<ScoreboardFrame>();
    }

    /// <summary>
    /// Adds up all scores of a run. The tests that restart filter by AffectsHighScore instead,
    /// because a kept record also carries a percentage that would distort the sum.
    /// </summary>
    private IEnumerable<(string, int)> Reported() =>
        host.Server.Playthroughs.Select(run => (run.State, run.Scores.Sum(score => score.Total)));
}
