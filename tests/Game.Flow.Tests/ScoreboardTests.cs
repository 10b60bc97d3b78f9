/*
 * Plays one shift five times in a single game with forced scores, and checks which summary each
 * share of the maximum brings and that only the third run is followed by the survey.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.UI;
using Core;
using Core.Gui.PanelSupervision;
using Game.Screens;
using Plugins.Packages.ScenarioSelection.Scripts.Logic;

namespace Game.Flow.Tests;

public sealed class ScoreboardTests
{
    private const string Shift = "hand_off";
    private const int RunsBeforeSurvey = 3;

    [Fact]
    public void TheSummaryFollowsTheStarsAndTheThirdRunEarnsTheSurveyOnce()
    {
        var surveys = SurveyScript.Document(SurveyScript.Survey("first", "https://example.com"));
        using var host = new TestHost(
            DunmarrowGame.Package(),
            practice: new() { Course = { ["Surveys.xml"] = surveys } }
        );
        host.PlayToMenu();

        (float Share, string Verdict)[] runs =
        [
            (0.2f, "bad"),
            (0.3f, "low"),
            (0.7f, "low"),
            (0.9f, "good"),
            (1, "best"),
        ];
        foreach (var (share, verdict) in runs)
        {
            host.StartShift(Shift);
            // The cast drops any fraction of a point. With the score in place, setting the timer
            // to 0 lets the shift end within the two seconds run next.
            ScoreEventReceiver.CurrentScore = (int)(share * ScoreEventReceiver.MaxScore);
            GameTimer.ResetTimer(0);
            host.Run(2);
            Assert.Equal(verdict == "best", MegaBling.Instance.Panel.IsShownOrInShowTransision());
            Assert.Equal(verdict != "best", PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen));
            host.WaitToSee(Texts.Get($"{Shift}_{verdict}"));

            host.LeaveScoreboard();
            // Comparing two booleans checks both directions: the survey must show after run 3 and
            // must be absent after runs 1, 2, 4 and 5.
            Assert.Equal(
                GameManager.NumPlaythroughs == RunsBeforeSurvey,
                host.Sees(Surveys.GetAllSurveys()[0].Title)
            );
            if (GameManager.NumPlaythroughs == RunsBeforeSurvey)
                host.ClickWhenReady("survey.skip");
        }
    }
}
