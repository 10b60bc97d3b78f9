/*
 * Checks how training steps cope with imperfect input: colour text, placeholders in step text,
 * steps naming a process the course lacks, and a run that fails early. The first two groups call
 * the play control directly and compare return values. The missing-process tests load a small till
 * course into the manager, then drive a step driver and read the host's log. The last one plays a
 * whole scenario from the menu. Each test that needs a host builds its own and disposes of it at
 * the end.
 */
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.DialogModule;
using Core.Localization;
using Engine.Geometry;
using Engine.UI;
using Scenarios.Models;
using Training.Scenarios;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining.Player;

public sealed class StepActionTests
{
    /// <summary>
    /// Eight digits carry alpha first, so #80FF0000 is red with alpha 0x80 = 128, while six digits
    /// give alpha 255. The leading # is optional. Empty or unrecognised text must yield opaque
    /// black rather than throw.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 0, 255)]
    [InlineData("#80FF0000", 255, 0, 0, 128)]
    [InlineData("FF0000", 255, 0, 0, 255)]
    [InlineData("#00FF00", 0, 255, 0, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    // A name of nine letters is a name, not digits with their alpha in front.
    [InlineData("lightblue", 173, 216, 230, 255)]
    [InlineData("no colour", 0, 0, 0, 255)]
    public void AColourIsReadFromDigitsOrAName(string text, int r, int g, int b, int a)
    {
        Assert.Equal(Color.FromBytes(r, g, b, a), AppTrainingPlayControl.GetColor(text));
    }

    /// <summary>
    /// The cases cover an undefined name kept with its braces, two adjacent placeholders, and a
    /// brace that never closes, which stays literal even though a is defined.
    /// </summary>
    [Theory]
    [InlineData("Hello {user}, {x}!", "Hello Ann, {x}!")]
    [InlineData("{a}{b}", "xyz1")]
    [InlineData("open {a", "open {a")]
    public void VariablesFillTheirPlaceholdersAndUnknownNamesStay(string text, string filled)
    {
        using var host = TestHost.WithFramework();
        var control = host.Add(new SceneObject("Step", new LayoutRect())).Add(new AppTrainingPlayControl());
        control.Process = new ApplicationProcess
        {
            Variables = [Variable("user", "Ann"), Variable("a", "xyz"), Variable("b", "1")],
        };

        Assert.Equal(filled, control.ReplaceVariables(text));
    }

    /// <summary>
    /// The first case has the right system but no such process; the second names an existing
    /// process under an unknown system, so the lookup must respect both ids.
    /// </summary>
    [Theory]
    [InlineData("till-app", "no-such-process")]
    [InlineData("no-such-system", "ring-up")]
    public void AnApplicationStepWhoseProcessTheCourseLacksIsSkippedWithAWarning(
        string system,
        string process
    )
    {
        using var host = TestHost.WithFramework();
        host.Add(new ApplicationTrainingManager())
            .OnGetApplicationSystems(
                Document(TillSystem("till-app", Process("ring-up", Step("s", Interactive(Click("pay"))))))
            );
        var driver = host.Add(
            new ScenarioStepApplicationDriver
            {
                Step = new ScenarioStepApplication { SystemResourceId = system, ProcessResourceId = process },
            }
        );
        // Counting, rather than setting a flag, also catches a step that completes twice. No
        // frames are run, so completion must happen within StartStep.
        var completed = 0;
        driver.OnCompleted.AddListener(() => completed++);

        driver.StartStep();

        Assert.Equal(1, completed);
        Assert.Single(
            host.Log,
            line =>
                line.Kind == LogKind.Warning
                && line.Text.Contains($"'{process}'")
                && line.Text.Contains("skipped")
        );
    }

    [Fact]
    public void ADialogLineThatStartsAProcessTheCourseLacksLetsTheDialogGoOn()
    {
        using var host = TestHost.WithFramework();
        host.Add(new ApplicationTrainingManager())
            .OnGetApplicationSystems(
                Document(TillSystem("till-app", Process("ring-up", Step("s", Interactive(Click("pay"))))))
            );
        var driver = host.Add(
            new ScenarioStepDialogDriver { Step = new ScenarioStepDialog { DialogId = 40 } }
        );

        DialogScript
            .Load(DialogScript.Dialog(40, "Till talk", "Guest", DialogScript.Npc("Ring it up")))
            .Done();
        var line = Dialogs.GetDialog(40)!.GetAllNodes()[0];

        // The handler is called directly with a tag naming an unknown process, so the dialog need
        // not be played to reach it.
        driver.DialogTagHandler(new DialogTagEvent(line, ScenarioStepDialogDriver.ProcessTag + "Nope"));
        host.Run(2);

        Assert.False(driver.IsInProcess);
        Assert.Single(host.Log, line => line.Kind == LogKind.Warning && line.Text.Contains("'Nope'"));
    }

    [Fact]
    public void ARunFailedBeforeItsApplicationStepShowsItsSummaryWithoutThatStep()
    {
        // The tour failed milk_allergy in its talk, and the summary took the till's answers still to come for a fault.
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.StartStepScenario("milk_allergy");
        host.PlayStepScenario(right: false);
        host.WaitForPanel(ScenarioNames.ScoreSummaryPanel, 20);
        host.Run(2);

        var run = ScenarioSupervisor.Instance;
        // Without steps left over, the equality below would not exercise an early failure.
        Assert.True(run.NumStepsLeft > 0);
        // With a maximum of 5 and 2 steps left, for example, 3 choices must be recorded.
        Assert.Equal(run.MaxNumCorrect - run.NumStepsLeft, run.StepChoices.Count);
    }

    private static ApplicationProcessVariable Variable(string name, string value) =>
        new()
        {
            Name = name,
            Value = new LocalizedString { Elements = [new LocalizedStringElement { Value = value }] },
        };
}
