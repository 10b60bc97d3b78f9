/*
 * Feeds a ScenarioSupervisor with answers and checks how it accounts for them. The constructor
 * adds it to a bare host and notes its step and click events in raised. Most tests begin a run
 * with Start and describe it as words such as "hint right", which Give turns into calls or bus
 * events one by one. Counts, percentage, combo and bonuses are then read from the supervisor.
 */
using Core.DialogModule;
using Core.Events;
using Core.Scoring;
using Scenarios.Models;
using Training.Scenarios;

namespace Training.Tests.StepScenario;

/// <summary>The step accounting of a run: counts, combo, percentage and bonuses, without the shop around it.</summary>
public sealed class ScenarioSupervisorTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly ScenarioSupervisor supervisor;
    /// <summary>
    /// Event names in the order they were raised, so a test can check the sequence as well as the
    /// number.
    /// </summary>
    private readonly List<string> raised = [];

    public ScenarioSupervisorTests()
    {
        SampleCourse.LoadTexts();
        supervisor = host.Add(new ScenarioSupervisor { StartScenarioOverride = (_, _) => { } });
        host.Step();
        supervisor.OnCorrectStep.AddListener(() => raised.Add("correct step"));
        supervisor.OnIncorrectStep.AddListener(() => raised.Add("incorrect step"));
        supervisor.OnHintStep.AddListener(() => raised.Add("hint step"));
        supervisor.OnCorrectClicked.AddListener(() => raised.Add("correct click"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first answer decides how a step counts, and a later right one merely closes it. In
    /// "wrong wrong right" the first wrong raises the incorrect step, the second raises nothing,
    /// and the right one raises a click but no correct step. A step that is right at once raises
    /// the click before the step.
    /// </summary>
    [Theory]
    [InlineData("wrong right", 0, 1, 0, "incorrect step, correct click")]
    [InlineData("hint right", 0, 0, 1, "hint step, correct click")]
    [InlineData("wrong wrong right", 0, 1, 0, "incorrect step, correct click")]
    [InlineData(
        "right right wrong-step",
        2,
        1,
        0,
        "correct click, correct step, correct click, correct step, incorrect step"
    )]
    public void AStepCountsOnceByItsFirstAnswer(
        string answers,
        int correct,
        int incorrect,
        int hints,
        string events
    )
    {
        Start(new Scenario());
        foreach (var answer in answers.Split(' '))
            Give(answer);

        Assert.Equal(
            (correct, incorrect, hints),
            (supervisor.NumCorrectSteps, supervisor.NumIncorrectSteps, supervisor.NumHintSteps)
        );
        Assert.Equal(events, string.Join(", ", raised));
    }

    [Fact]
    public void AWrongAnswerOrAHintAfterTheLastStepCountsNoStepMore()
    {
        Start(new Scenario());
        // Replaces the five steps that Start has set, so the two right answers complete the run
        // and the two that follow come after its end.
        supervisor.SetMaxNumCorrect(2);
        foreach (var answer in "right right wrong hint".Split(' '))
            Give(answer);

        Assert.Equal(2, supervisor.CompletedSteps);
        Assert.Equal([StepChoice.Correct, StepChoice.Correct], supervisor.StepChoices);
        Assert.Equal(100, supervisor.CorrectPercentage);
    }

    /// <summary>
    /// One of two is 50, and two of three are 66.67, cut to 66. A step solved after a hint counts
    /// in the total but not as right, so it alone gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 100)]
    [InlineData("right wrong-step", 50)]
    [InlineData("right right wrong-step", 66)]
    [InlineData("hint right", 0)]
    public void ThePercentageIsTruncatedAndFullBeforeTheFirstAnswer(string answers, int percentage)
    {
        Start(new Scenario());
        foreach (var answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Give(answer);

        Assert.Equal(percentage, supervisor.CorrectPercentage);
    }

    [Fact]
    public void AComboPaysOnceEveryFiveCountsAndAWrongAnswerOnlySetsItBack()
    {
        Start(new Scenario());
        foreach (var answer in "right right right right wrong-step right right".Split(' '))
            Give(answer);

        // 1, 2, 3, 4, then 3, 4 and 5: the bonus, and the count starts again.
        Assert.Equal(ScenarioSupervisor.ComboBonus, supervisor.TotalScore);
        Assert.Equal(0, supervisor.ComboCount);
    }

    /// <summary>
    /// The limit for three steps is 15 seconds: 14.9 is about 4.97 a step and earns the bonus, 15.2
    /// is about 5.07 and does not.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 100)]
    [InlineData(15.2f, 0)]
    public void AQuickRunAveragesUnderFiveSecondsAStep(float seconds, int bonus)
    {
        Start(new Scenario { HasQuickBonus = true });
        for (var step = 0; step < 3; step++)
        {
            host.Run(seconds / 3);
            supervisor.CompleteStep(true);
        }

        // The host's time may differ a little from the time asked for. A tolerance of 0.05 keeps
        // both rows on their own side of 15: at most 14.95 and at least 15.15.
        Assert.InRange(supervisor.UsedTime, seconds - 0.05f, seconds + 0.05f);
        Assert.Equal(bonus, supervisor.CalculateQuickBonus());
    }

    [Fact]
    public void BonusesFollowTheScenarioFlagsAndTheRun()
    {
        var scenario = new Scenario
        {
            HasNoHelpBonus = true,
            HasAllCorrectBonus = true,
            HasPerfectDialogBonus = true,
            HasQuickBonus = true,
            Steps = [new ScenarioStepDialog()],
        };
        Start(scenario);
        // Before any answer all four bonuses stand, at 100 each.
        Assert.Equal(400, supervisor.CalculateBonus());

        Give("wrong-step");
        Give("hint");
        EventBus.Publish(new DialogEvent.Start(null, null, []));
        EventBus.Publish(new ScoreEventMessage(new ScoringDefinition("Dialog.Poor", "Dialog", -25)));

        Assert.Equal(
            (0, 0, 0),
            (
                supervisor.CalculateNoHelpBonus(),
                supervisor.CalculateAllCorrectBonus(),
                supervisor.CalculateDialogBonus()
            )
        );
        // The total holds the cost of the line and nothing else, so asking for a bonus, as done
        // above, works it out without paying it.
        Assert.Equal(-25, supervisor.TotalScore);
    }

    /// <summary>
    /// Two things must hold: no wrong answer of any kind, and a run that passes. Four right steps
    /// and one hint make 80%, which passes, and a hint is not a wrong answer, so the bonus is paid.
    /// "hint right" has no wrong answer either but ends at 0%.
    /// </summary>
    [Theory]
    [InlineData("", 100)]
    [InlineData("wrong-step", 0)]
    [InlineData("right right right right hint right", 100)]
    // Nothing was wrong, but a run of hints does not pass, and earns no bonus at all.
    [InlineData("hint right", 0)]
    [InlineData("hint wrong right", 0)]
    [InlineData("hint wrong-step", 0)]
    [InlineData("poor-line", 0)]
    [InlineData("exercise-short", 0)]
    [InlineData("exercise-full right", 100)]
    public void AllCorrectIsEarnedOnlyWhenNoAnswerOfAnyKindWasWrong(string answers, int bonus)
    {
        // The percentage leaves the dialog out, as many scenarios do: its lines must still count here.
        Start(new Scenario { HasAllCorrectBonus = true, Steps = [new ScenarioStepDialog()] });
        foreach (var answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Give(answer);

        Assert.Equal(bonus, supervisor.CalculateAllCorrectBonus());
    }

    [Fact]
    public void ARunThatLostMorePointsThanItWonRecordsNoDebt()
    {
        Start(new Scenario { Steps = [new ScenarioStepDialog()] });
        EventBus.Publish(new ScoreEventMessage(new ScoringDefinition("Dialog.Poor", "Dialog", -25)));
        // Replaces the score screen with nothing, so the run can end without one.
        supervisor.OnShowScoreScreen = () => { };
        // This bench has no screens for the end of the run to close.
        host.ExpectError("Panel with name");

        supervisor.OnScenarioCompleted();

        // The supervisor keeps the true total of -25, while the recorded points stop at zero.
        Assert.Equal((-25, 0), (supervisor.TotalScore, supervisor.CurrentData?.Points));
    }

    [Fact]
    public void ARunLeftInTheMiddleOfAStepCostsTheNextRunNothing()
    {
        var first = new Scenario { DialogAffectsPercentage = true };
        Start(first);
        Give("hint");
        // Leaves a step open that already counts as a hint, and three dialog lines of which none
        // was right.
        supervisor.IncorrectAnswer();
        (supervisor.DialogSteps, supervisor.CorrectDialogSteps) = (3, 0);

        // The same scenario object starts again, so whatever the first run left must be cleared by
        // the start itself.
        Start(first);
        Assert.Equal(100, supervisor.CorrectPercentage);
        // Shows that the open step is gone too: had it survived, this answer would merely close
        // the step already counted as a hint. With the three poor lines left over, the percentage
        // would be 1 of 4 instead of 100.
        supervisor.CompleteStep(true);

        Assert.Equal(
            (1, 0, 0),
            (supervisor.NumCorrectSteps, supervisor.NumIncorrectSteps, supervisor.NumHintSteps)
        );
        Assert.Equal([StepChoice.Correct], supervisor.StepChoices);
        Assert.Equal(100, supervisor.CorrectPercentage);
    }

    /// <summary>
    /// Begins a certifying run of five steps. The list is cleared last, so that it holds just what
    /// the test's own answers raise.
    /// </summary>
    private void Start(Scenario scenario)
    {
        supervisor.StartScenario(scenario, certify: true);
        supervisor.SetMaxNumCorrect(5);
        raised.Clear();
    }

    /// <summary>
    /// "right" and "wrong" answer within the current step; "wrong-step" is a step answered wrongly; "poor-line" is a
    /// dialog line that costs points; "exercise-short" and "exercise-full" are exercises below and at full marks.
    /// </summary>
    private void Give(string answer)
    {
        // CompleteStep ends the current step, whereas IncorrectAnswer and UseHint leave it open
        // for the next word. A word without a case here does nothing, so a new word in a row needs
        // its own case.
        switch (answer)
        {
            case "right":
                supervisor.CompleteStep(true);
                break;
            case "wrong":
                supervisor.IncorrectAnswer();
                break;
            case "wrong-step":
                supervisor.CompleteStep(false);
                break;
            case "hint":
                supervisor.UseHint();
                break;
            case "poor-line":
                // The costly line is published between the start and the end of a dialog, as a
                // whole conversation with one line.
                EventBus.Publish(new DialogEvent.Start(null, null, []));
                EventBus.Publish(new ScoreEventMessage(new ScoringDefinition("Dialog.Poor", "Dialog", -25)));
                EventBus.Publish(new DialogEvent.End(null, null, []));
                break;
            case "exercise-short":
                supervisor.CompleteMinigameStep(false);
                break;
            case "exercise-full":
                supervisor.CompleteMinigameStep(true);
                break;
        }
    }
}
