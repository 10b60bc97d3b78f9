/*
 * Plays the shifts of a working day from start to end, compares the scores with what the server
 * recorded, then restarts the game and checks that the menu and settings still know them.
 */
using System.Linq;
using _Zembl.Scripts;
using Core;
using Core.DialogModule;
using Core.Gui.PanelSupervision;

namespace Game.Flow.Tests;

public sealed class WorkingDayTests
{
    [Fact]
    public void TheWholeGamePlaysWithoutAComplaintAndIsRememberedAfterARestart()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        List<string> sights = [];

        var scores = WorkingDay.Play(host, sights.Add);

        Assert.Contains(sights, sight => sight.EndsWith("badge"));
        Assert.All(scores, score => Assert.True(score > 0));
        // Zip pairs shifts and scores by position, so the server must hold the runs in playing
        // order; Single also fails a run that was recorded with more than one score.
        Assert.Equal(
            WorkingDay.Shifts.Zip(scores, (shift, score) => (shift, "stopped", score)),
            host.Server.Playthroughs.Select(run => (run.Scenario, run.State, run.Scores.Single().Total))
        );

        host.Restart();
        host.PlayToMenu();

        Assert.True(PanelSupervisor.IsPanelShowing("MainMenu.scenarios"));
        Assert.Equal(scores, WorkingDay.Shifts.Select(shift => FlowPlay.CardOf(shift).ScenarioScore));
        Assert.Equal(
            (3, true),
            (GameManager.NumPlaythroughs, Settings.Get<DialogSettings>().EnableFastDialogs)
        );
        // A single instance that the scene lacks is made empty, and says so.
        Assert.DoesNotContain(host.Log, line => line.Text.Contains("is needed in the scene"));
    }
}
