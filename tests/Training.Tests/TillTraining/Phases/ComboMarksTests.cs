/*
 * Checks that a row of five combo marks follows the combo count of the running scenario. AddMarks
 * hangs the row under the bench's player and steps one frame, the tests then answer through
 * ScenarioSupervisor.Instance, and Lit turns the row into a string of x and - to compare. The
 * full-combo test also runs time on, as its marks go out by degrees after the count has changed.
 */
using System.Linq;
using ApplicationTraining.UI;
using Game.Screens.TillTraining;
using Training.Scenarios;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class ComboMarksTests
{
    private const int Places = 5;

    [Fact]
    public void TheMarksFollowTheComboOfRightAnswers()
    {
        using var bench = new PhaseBench(Milestone());
        var marks = AddMarks(bench);
        var run = ScenarioSupervisor.Instance;
        Assert.Equal("-----", Lit(marks));

        for (var step = 0; step < 3; step++)
            run.CompleteStep(true);
        Assert.Equal("xxx--", Lit(marks));

        // A wrong answer takes one mark off, from three to two, and does not clear the combo.
        run.IncorrectAnswer();
        Assert.Equal("xx---", Lit(marks));

        // Lit for a rehearsal beneath a cover, and back to the count after it.
        marks.Rehearse();
        Assert.Equal("xxxxx", Lit(marks));
        marks.UpdateCheckmarks();
        Assert.Equal("xx---", Lit(marks));
    }

    [Fact]
    public void AFullComboLightsEveryMarkBeforeTheyFlyOffAndTheRowStartsAgain()
    {
        using var bench = new PhaseBench(Milestone());
        var marks = AddMarks(bench);
        var run = ScenarioSupervisor.Instance;
        for (var step = 0; step < Places - 1; step++)
            run.CompleteStep(true);

        run.CompleteStep(true);
        // The fifth right answer has already set the count back to 0 while all five marks still
        // show, so here the row lags behind the count.
        Assert.Equal(0, run.ComboCount);
        Assert.Equal("xxxxx", Lit(marks));

        bench.Host.Run(0.25f);
        Assert.Equal("xxx--", Lit(marks));
        bench.Host.Run((Places + 1) * 0.1f);
        Assert.Equal("-----", Lit(marks));
    }

    private static AppTrainingComboScore AddMarks(PhaseBench bench)
    {
        var row = ComboMarksScreen.Build(Places);
        bench.Player.SceneObject.AddChild(row);
        bench.Host.Step();
        return row.Require<AppTrainingComboScore>();
    }

    /// <summary>
    /// A place shows as '?' when both or neither of its two marks are active, so a half-switched
    /// pair fails the comparison.
    /// </summary>
    private static string Lit(AppTrainingComboScore marks) =>
        string.Concat(
            marks.correctCheckmarks.Select(
                (mark, place) =>
                    mark.IsActive && !marks.incorrectCheckmarks[place].IsActive ? 'x'
                    : !mark.IsActive && marks.incorrectCheckmarks[place].IsActive ? '-'
                    : '?'
            )
        );
}
