/*
 * Checks the results panel that closes a run: its figures, verdict, stars, stamp, badges, score
 * line and question box. Each test opens the bench, starts a run with HudBench.Start and ends it
 * with Finish, which fills in the answers, sets the percentage and score on the supervisor and
 * shows the summary. The host then runs for some seconds so that the panel's animations can land
 * before anything is read. Expected words are looked for on the screen, while sizes and gaps are
 * measured in screen coordinates.
 */
using System.Linq;
using Core.Effects;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Scoring;
using Engine.Inputs;
using Engine.Rendering.Particles;
using Engine.UI;
using Engine.UI.Texts;
using Scenarios.Models;
using Training.Results;

namespace Training.Tests.Hud;

public sealed class SummaryTests
{
    /// <summary>
    /// Shows two results on the same panel, a certified one and then one with help. The second has
    /// to clear what the first left there: its percentage, score, stamp and survey.
    /// </summary>
    [Fact]
    public void ACertifiedRunShowsItsFiguresStarsAndStampAndARunWithHelpHidesThem()
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(host, answers: 2);
        Finish(host, scenario, percentage: 85, score: 420);
        host.Run(4);

        var summary = Summary;
        Assert.True(host.Sees("85%"));
        Assert.True(host.Sees("420"));
        Assert.True(host.Sees("Congratulations!"));
        // The boards beside it add up the category's scenarios, which the run's own figure is not.
        Assert.True(host.Sees("Best points of every situation in this category, added up"));
        // Only stars that have grown to full size are counted; 85 percent gives four.
        Assert.Equal(4, summary.stars.Count(star => star.LocalScale.IsNear(Vector3.One)));
        Assert.NotEmpty(summary.certificationAnchor!.Children);
        // Landed, the stamp stays inside its corner of the results, clear of the divider beside them.
        var results = (LayoutRect)summary.certificationAnchor.Parent!.Parent!;
        var divider = Rig.OnScreen.Of((LayoutRect)results.Parent!.Children[1]);
        var stamp = Rig.OnScreen.Around(summary.certificationAnchor.Children[0].SceneObject);
        // The ratio between the width of the results on screen and their width in the design. It
        // turns design spacing into screen units: results drawn at half their design width give
        // 0.5, and the gap required below halves too.
        var space = Rig.OnScreen.Of(results).Width / Game.Screens.Kit.Style.Sizes.SummaryResults;
        Assert.True(
            Rig.OnScreen.Gap(stamp, divider) >= Game.Screens.Kit.Style.Space.Medium * space,
            $"The stamp reached {stamp.XMax}, against the divider at {divider.XMin}."
        );
        // Nor does it press against the scenario's name: a long name wraps before it reaches the stamp.
        var name = Rig.OnScreen.Of((LayoutRect)results.Children[1].Children[0]);
        Assert.True(
            Rig.OnScreen.Gap(stamp, name) >= Game.Screens.Kit.Style.Space.Small * space,
            $"The name reached {name.XMax}, against the stamp at {stamp.XMin}."
        );
        Assert.True(summary.ShowSurvey);

        summary.RestartModuleWithoutCertification();
        host.Run(1.5f);
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PanelName));
        // Finish starts a run without certification itself if the supervisor still certifies at
        // this point.
        Finish(host, scenario, percentage: 30, score: 10, certify: false);
        host.Run(3);
        Assert.False(host.Sees("85%"));
        Assert.False(host.Sees("420"));
        Assert.True(host.Sees("Played with help"));
        // What the run made is there, marked as not counted, rather than left out.
        Assert.True(host.Sees("10 points in this run, not counted"));
        // The stamp of the first run hung on this same anchor, so it must be gone and not merely
        // covered.
        Assert.Empty(summary.certificationAnchor.Children);
        Assert.False(summary.ShowSurvey);
    }

    /// <summary>
    /// Each title is tried at three screen sizes, since a narrower screen changes both the scale
    /// and the room beside the stamp. A full score is used so that the stamp is there to measure.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "Hands and cloths")]
    [InlineData(800, 600, "Hands and cloths")]
    [InlineData(1920, 1080, "Hands and cloths")]
    [InlineData(1280, 720, "A drink for a small child")]
    [InlineData(800, 600, "A drink for a small child")]
    [InlineData(1920, 1080, "A drink for a small child")]
    public void TheStampLandsClearOfTheTitleTheStarsAndTheDivider(int width, int height, string title)
    {
        using var host = HudBench.Open();
        // The size is set before the run starts and the summary opens, so the panel is measured at
        // that size.
        Display.Resize(width, height);
        var scenario = new Scenario
        {
            Id = 7,
            Name = new() { Elements = [new() { Value = title }] },
        };
        HudBench.Start(host, answers: 2, scenario: scenario);
        Finish(host, scenario, percentage: 100, score: 400);
        host.Run(4);

        var summary = Summary;
        var header = summary.certificationAnchor!.Parent!;
        var results = (LayoutRect)header.Parent!;
        var stamp = Rig.OnScreen.Around(summary.certificationAnchor.Children.Single().SceneObject);
        var name = header.SceneObject.GetInChildren<TextGraphic>()!;
        // The name is just the first text found under the header. This makes sure that it is the
        // title before its lines are measured.
        Assert.Equal(title, name.Content);
        var space = Rig.OnScreen.Of(results).Width / Game.Screens.Kit.Style.Sizes.SummaryResults;
        (string What, Rect Box)[] others =
        [
            .. Inked(name).Select(line => ("the title", line)),
            .. header
                .Children[1]
                .Children[1]
                .Children.Select(star => ("a star", Rig.OnScreen.Of((LayoutRect)star))),
            ("the divider", Rig.OnScreen.Of((LayoutRect)results.Parent!.Children[1])),
        ];
        // The stamp is compared with each line of the title, each star and the divider on its own,
        // so a failure names the one that it comes too near.
        Assert.All(
            others,
            other =>
                Assert.True(
                    Rig.OnScreen.Gap(stamp, other.Box) >= Game.Screens.Kit.Style.Space.Small * space,
                    $"The stamp at {stamp} is against {other.What} at {other.Box}."
                )
        );
    }

    /// <summary>The box of each line as set, rather than of the row that the text may use.</summary>
    private static IEnumerable<Rect> Inked(TextGraphic text)
    {
        var rect = (LayoutRect)text.Transform;
        foreach (var line in text.Layout.Lines.ToArray())
        {
            // Takes two opposite corners of the line to the screen, then sorts them by Min and
            // Max, so the box is valid whichever way the screen's axes run.
            var one = rect.LocalToScreen(new Vector2(line.Left, line.Bottom));
            var other = rect.LocalToScreen(new Vector2(line.Left + line.Width, line.Top));
            yield return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
        }
    }

    /// <summary>
    /// Escape belongs to the field while it is being edited: it ends the editing, keeps the typed
    /// words and does not reach the panel, which would otherwise close.
    /// </summary>
    [Fact]
    public void EscapeInTheQuestionClosesItsFieldAndKeepsTheWordsAndTheSummary()
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(host, answers: 1);
        Finish(host, scenario, percentage: 100, score: 100);
        host.Run(4);
        var field = Summary.miniSurveyInputField!;
        host.Click(field);
        host.Type("clean wand 123");
        host.Press(Key.Escape);
        host.Run(1);

        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PanelName));
        Assert.True(Summary.IsShowingSummary);
        Assert.Equal(("clean wand 123", false), (field.Text, field.IsEditing));
    }

    /// <summary>Enter in the question sends its words, and reaches no button behind it, in a lesson or a situation.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterInTheQuestionSendsTheWordsAndLeavesTheSummaryOpen(bool isLesson)
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(
            host,
            answers: 1,
            scenario: new Scenario { Id = 7, Steps = isLesson ? [new ScenarioStepApplication()] : [] }
        );
        Finish(host, scenario, percentage: 100, score: 100);
        host.Run(4);
        var restarts = 0;
        // Listens only after the run has started and finished, so the count holds just the starts
        // that Enter would cause.
        HudBench.Supervisor.OnStarted.AddListener(() => restarts++);
        var field = Summary.miniSurveyInputField!;

        host.Click(field);
        host.Type("count honestly");
        host.Press(Key.Return);
        host.Run(1);
        Assert.True(host.Sees("Thank you! Anything else?"));
        // After sending, the field is empty but still selected, so the next Enter goes to it as
        // well.
        Assert.Equal(("", true), (field.Text, field.IsSelected));

        // Nothing typed, Enter sends nothing and still stays in the box.
        host.Press(Key.Return);
        // Waits 1.5 seconds, the time that other tests here give a restart to close the panel, so
        // that a late reaction to Enter would show.
        host.Run(1.5f);
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PanelName));
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PlayAgainPanelName));
        Assert.Equal((0, true), (restarts, Summary.IsShowingSummary));
    }

    /// <summary>
    /// While the summary is open, a second ShowScoreSummary changes nothing: the supervisor now
    /// says 100, yet the panel still reads 60%. Restarting asks first, on the play again panel, and
    /// only the choice made there closes it and ends the summary.
    /// </summary>
    [Fact]
    public void AnOpenSummaryIgnoresASecondRequestUntilItIsLeft()
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(host, answers: 1);
        Finish(host, scenario, percentage: 60, score: 100);
        host.Run(3);
        Assert.True(host.Sees("Not yet"));

        HudBench.Supervisor.CorrectPercentage = 100;
        Summary.ShowScoreSummary();
        host.Run(1);
        Assert.True(host.Sees("60%"));

        Summary.RestartModule();
        host.Run(1);
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PlayAgainPanelName));
        host.Click("play_again.certify");
        host.Run(1.5f);
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioScoreSummaryPanel.PlayAgainPanelName));
        Assert.False(Summary.IsShowingSummary);
    }

    /// <summary>
    /// The stars depend on this run alone. At 85 or 100 percent with certification they fall; at 40
    /// they do not, even with an earlier best of 100, which changes just the words. A run without
    /// certification gets neither stars nor a verdict.
    /// </summary>
    [Theory]
    [InlineData(true, 100, true, "Congratulations!")]
    [InlineData(true, 85, true, "Congratulations!")]
    [InlineData(true, 20, false, "Not yet")]
    [InlineData(true, 0, false, "Not yet")]
    [InlineData(false, 60, false, null)]
    // A poor run after an earlier certificate is told so, not praised.
    [InlineData(true, 40, false, "Not this time", true)]
    public void StarsFallOnlyOnARunThatCertifiesAndTheFirstWordsAreItsOwn(
        bool certify,
        int percentage,
        bool fall,
        string? words,
        bool certifiedBefore = false
    )
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(host, answers: 1, certify);
        // Set before Finish, because the summary picks its words when it is shown.
        if (certifiedBefore)
            scenario.PlayerData.MaxPercentCorrect = 100;
        Finish(host, scenario, percentage, score: 100, certify);
        host.Run(0.2f);

        Assert.Equal(fall, Shower.IsRunning());
        string[] verdicts = ["Congratulations!", "Not yet", "Not this time", "Good try!"];
        // SingleOrDefault gives null when no verdict is on the screen, as the run with help
        // expects, and throws when two are, so a mix of verdicts fails too.
        Assert.Equal(words, verdicts.SingleOrDefault(host.Sees));
    }

    /// <summary>
    /// The scenario offers two bonuses. When both are earned they add 200 to the run's 300, for a
    /// total of 500. When neither is, the total stays at 300 and there is no line to explain it.
    /// </summary>
    [Theory]
    [InlineData(true, true, "300 points in the run, and 200 for the bonuses below")]
    [InlineData(false, false, null)]
    public void TheSummarySaysHowTheBonusesRaiseTheRunningScore(bool earned, bool said, string? words)
    {
        using var host = HudBench.Open();
        var scenario = new Scenario
        {
            Id = 7,
            HasNoHelpBonus = true,
            HasAllCorrectBonus = true,
        };
        HudBench.Start(host, answers: 1, scenario: scenario);
        if (!earned)
        {
            // One wrong answer loses the bonus for all correct, and one hint loses the bonus for
            // no help. Both must happen before Finish, which keeps this run because its
            // certification already matches.
            HudBench.Supervisor.IncorrectAnswer();
            HudBench.Supervisor.UseHint();
        }
        Finish(host, scenario, percentage: 90, score: 300);
        host.Run(4);

        Assert.Equal(said, Summary.HasBreakdown);
        if (words is not null)
            Assert.True(host.Sees(words));
        Assert.Equal(earned ? 500 : 300, Summary.TotalScore);
        // A badge that was won and one that was not look plainly different: a honey medal against a grey disc.
        var badges = Summary.badgeContainer!.Children.Select(badge => badge.SceneObject).ToList();
        // There is a badge for each bonus that the scenario offers, whether it was earned or not.
        Assert.Equal(2, badges.Count);
        Assert.All(
            badges,
            badge =>
                Assert.Equal(
                    (earned, !earned),
                    (Part(badge, "Medal").IsActiveInHierarchy, Part(badge, "Not earned").IsActiveInHierarchy)
                )
        );
        // Either is drawn at the size of its place, so that a grey disc covers neither its name nor its neighbour.
        Assert.All(
            badges,
            badge =>
            {
                var place = Rig.OnScreen.Of(Part(badge, "Medal place").Require<LayoutRect>());
                var shown = Rig.OnScreen.Around(Part(badge, earned ? "Medal" : "Not earned"));
                Assert.True(
                    MathF.Abs(shown.Width - place.Width) < 1 && MathF.Abs(shown.Height - place.Height) < 1,
                    $"The badge is drawn {shown.Width} by {shown.Height}, in a place of {place.Width} by {place.Height}."
                );
            }
        );
    }

    /// <summary>
    /// The total stops at 0 instead of showing -95, and the line gives the loss that the 0 hides.
    /// The scenario offers a bonus for no help, and no hint was used, but the total is still 0.
    /// </summary>
    [Fact]
    public void ARunThatLostMoreThanItWonShowsTheNothingItRecordsAndWhatItLost()
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(
            host,
            answers: 1,
            scenario: new Scenario { Id = 7, HasNoHelpBonus = true }
        );
        Finish(host, scenario, percentage: 0, score: -95);
        host.Run(4);

        Assert.Equal(0, Summary.TotalScore);
        Assert.True(host.Sees("A run records no less than 0: this one lost 95 more than it won"));
    }

    /// <summary>
    /// The streak pays 100 and rest is added to it: 100 + 30 = 130, and 100 - 20 = 80. With -150
    /// the sum is -50, so the total is 0 and the line says 50 short. The bonus for no help adds
    /// another 100 to the total, making 230 and 180, while the line keeps the run's own 130 and 80.
    /// </summary>
    [Theory]
    // The rest of the run won points, so the streak is a part of them.
    [InlineData(30, 130, "130 points in the run, 100 of them for streaks of right answers")]
    // The rest lost points: the streak is more than the run's points, and the line says by how much.
    [InlineData(-20, 80, "80 points in the run: streaks 100, less 20 lost")]
    // The rest lost more than the streak paid: the run records 0, and the line still names the streak.
    [InlineData(-150, 0, "50 short, though streaks paid 100: a run records no less than 0")]
    // With a bonus on top, the line's points are still those of the run, not the total above it.
    [InlineData(30, 230, "130 points in the run, 100 of them for streaks, and 100 for the bonuses", true)]
    [InlineData(-20, 180, "80 points in the run: streaks 100, less 20 lost, and 100 for bonuses", true)]
    public void TheSummarySaysWhatAStreakBonusDidToItsPoints(
        int rest,
        int total,
        string words,
        bool bonus = false
    )
    {
        using var host = HudBench.Open();
        var scenario = HudBench.Start(
            host,
            answers: 6,
            scenario: new Scenario { Id = 7, HasNoHelpBonus = bonus }
        );
        var run = HudBench.Supervisor;
        // Five right answers pay the streak bonus; the other answers of the run won or lost the rest.
        for (var answer = 0; answer < run.MaxCombo; answer++)
            run.CompleteStep(true);
        // No frame runs between this event and the reading of TotalScore below, so the score has
        // to take it in at once.
        EventBus.Publish(new ScoringDefinition("Test.Rest", "points", rest).CreateEvent());
        // TotalScore is read before Finish begins. Finish still gives the sixth answer, then
        // writes this score back, so that answer cannot change the sum.
        Finish(host, scenario, percentage: 80, score: run.TotalScore);
        host.Run(4);

        Assert.Equal(total, Summary.TotalScore);
        Assert.True(host.Sees(words), Summary.ScoreBreakdown);
    }

    /// <summary>
    /// Hidden parts are searched too, since either the medal or the grey disc is inactive. Single
    /// throws if the name is missing or occurs twice in the badge.
    /// </summary>
    private static SceneObject Part(SceneObject badge, string name) =>
        badge
            .GetAllInChildren<Transform>(includeInactive: true)
            .Single(part => part.ObjectName == name)
            .SceneObject;

    /// <summary>
    /// Found even while the panel is hidden, so it can be used before the summary opens and after
    /// it closes.
    /// </summary>
    private static ScenarioScoreSummaryPanel Summary => HudBench.Find<ScenarioScoreSummaryPanel>();

    /// <summary>
    /// The effect that the summary names for its falling stars, picked out of the controller's
    /// particle systems by object name.
    /// </summary>
    private static ParticleSystem Shower =>
        HudBench
            .Find<UIParticleEffectController>()
            .predefinedParticles.Single(system => system.ObjectName == ScenarioScoreSummaryPanel.StarsEffect);

    /// <summary>
    /// Needs a run begun with HudBench.Start. It brings the run to its end without playing it, then
    /// shows the summary, but runs no frames: the caller does that, for as long as the check needs.
    /// </summary>
    private static void Finish(
        TestHost host,
        Scenario scenario,
        int percentage,
        int score,
        bool certify = true
    )
    {
        var run = HudBench.Supervisor;
        // Certification is set when a run starts, so a different value takes a new run, with one
        // answer and the same scenario. Whatever the earlier run had gathered is then left behind.
        if (run.Certify != certify)
            HudBench.Start(host, answers: 1, certify, scenario);
        // Each counted answer leaves a result tile.
        while (run.StepChoices.Count < run.MaxNumCorrect)
            run.CompleteStep(true);
        // Written after the answers above, so that the figures the test asked for are the ones
        // that the summary reads.
        run.CorrectPercentage = percentage;
        run.TotalScore = score;
        Summary.ShowScoreSummary();
    }
}
