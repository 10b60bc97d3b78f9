using System.Linq;
using Core.Events;
using Core.Scoring;
using Engine.UI.Layouts;
using Training.Hud;

namespace Training.Tests.Hud;

public sealed class OverlayTests
{
    [Fact]
    public void AHintTextCountsOnceHoweverOftenItIsShownAndTheSolutionAlwaysCounts()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 3);
        var overlay = ScenarioOverlay.Instance;
        int hints = 0,
            solutions = 0;
        HudBench.Supervisor.OnHintClicked.AddListener(() => hints++);
        overlay.FireHint.AddListener(() => solutions++);

        overlay.UpdateHint("Press the second tab.");
        overlay.ShowHint();
        overlay.ShowHint();
        host.Run(1);
        Assert.Equal((1, true), (hints, overlay.IsHintPanelShowing));
        Assert.True(host.Sees("Press the second tab."));

        overlay.HideHint();
        host.Run(1);
        overlay.UpdateHint("Now type the note.");
        overlay.ToggleHint();
        host.Step();
        // Still growing: the second press hides it.
        overlay.ToggleHint();
        host.Run(1);
        Assert.Equal((2, false), (hints, overlay.IsHintPanelShowing));
        Assert.True(overlay.hintPanel!.LocalScale.IsNear(Vector3.Zero));

        overlay.ShowBlinkingHintClicked();
        Assert.Equal((3, 1), (hints, solutions));
    }

    [Fact]
    public void TheOverlayFollowsTheRunsCertification()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 2, certify: false);
        Assert.False(ScenarioOverlay.Instance.Certify);
        HudBench.Start(host, answers: 2, certify: true);
        Assert.True(ScenarioOverlay.Instance.Certify);
    }

    [Theory]
    [InlineData(4, 200, 50)]
    [InlineData(10, 300, 30)]
    [InlineData(20, 400, 20)]
    public void TheStripShareItsWidthAmongTheAnswers(int answers, float width, float tile)
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers);
        var strip = Strip;
        Assert.Equal(width, strip.PanelWidth);
        Assert.Equal(answers, strip.StepImages.Count);
        Assert.All(
            strip.StepImages,
            image => Assert.Equal(tile, image.Require<LayoutElement>().PreferredWidth)
        );
    }

    [Fact]
    public void StepsArePaintedByTheirResultAndALateRightAnswerOnlyFlashes()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 4);
        var run = HudBench.Supervisor;
        var overlay = ScenarioOverlay.Instance;
        overlay.ShowTopBar();

        run.CompleteStep(true);
        host.Run(0.7f);
        run.IncorrectAnswer();
        host.Run(0.7f);
        run.CompleteStep(true);
        host.Step();
        Assert.True(HasFlash);
        host.Run(1.2f);

        var tiles = Strip.StepImages;
        Assert.Equal(overlay.CorrectStepColor, tiles[0].Color);
        Assert.Equal(Lighter(overlay.IncorrectStepColor), tiles[1].Color);
        Assert.Equal(new Color(0.85f, 0.85f, 0.85f), tiles[2].Color);
        Assert.Equal("1/2", Strip.NumStepsCorrect);
        // The count is of the till's screens answered so far, of four, and says so.
        Assert.True(host.Sees("Till screens") && host.Sees("1/2") && host.Sees("right so far"));
        // The streak's three marks say what they count, apart from the five stars of the results: the exercises,
        // and not the lines of a talk, which never move them.
        // Three in a row are celebrated, and pay nothing: the caption promises no points.
        Assert.True(host.Sees("Get three exercises right in a row"));
        Assert.False(HasFlash);
    }

    [Fact]
    public void TheStripShowsFromTheFirstScreenThatItCountsToTheEndOfTheRun()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 2);
        var overlay = ScenarioOverlay.Instance;
        // The talk and the exercises before the till: it has nothing to count yet.
        Assert.False(host.Sees("right so far"));

        overlay.ShowTopBar();
        host.Step();
        Assert.True(host.Sees("Till screens") && host.Sees("0/0") && host.Sees("right so far"));
        // The exercises after the till keep the till's count in sight.
        overlay.HideTopBar();
        host.Step();
        Assert.True(host.Sees("right so far"));

        // The next run waits for its own till.
        HudBench.Start(host, answers: 2);
        Assert.False(host.Sees("right so far"));
    }

    [Fact]
    public void AnAnswerInARunWithoutScoringStepsFindsNoTileToPaint()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 0);
        host.ExpectError("There are no steps assigned");
        HudBench.Supervisor.CompleteStep(true);
        HudBench.Supervisor.IncorrectAnswer();
        HudBench.Supervisor.CompleteStep(true);
        host.Run(1);
        Assert.Empty(Strip.StepImages);
    }

    [Fact]
    public void TheScoreCountsUpToTheSumOfTheRun()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 2);
        EventBus.Publish(new ScoringDefinition("Test.A", "Dialog", 10).CreateEvent());
        host.Step();
        EventBus.Publish(new ScoringDefinition("Test.B", "Dialog", 5).CreateEvent());
        // Half way through its count, at an even pace.
        host.Run(0.7f);
        Assert.InRange(Strip.Score, 6, 9);
        host.Run(0.5f);
        Assert.Equal(15, Strip.Score);

        HudBench.Start(host, answers: 2);
        Assert.Equal(0, Strip.Score);

        // A loss below nothing shows as the debt that it is, and what comes after counts up from there.
        EventBus.Publish(new ScoringDefinition("Test.C", "Dialog", -25).CreateEvent());
        host.Run(1.2f);
        Assert.Equal(-25, Strip.Score);
        EventBus.Publish(new ScoringDefinition("Test.D", "Dialog", 40).CreateEvent());
        host.Run(1.2f);
        Assert.Equal(15, Strip.Score);
    }

    private static ScenarioScorePanel Strip => Stage.FindAll<ScenarioScorePanel>().Single();

    private static bool HasFlash =>
        Strip.stepsContainer!.Children.Any(tile =>
            tile.SceneObject.Name == "Flash" && !tile.SceneObject.IsDestroyed
        );

    private static Color Lighter(Color color) =>
        new(float.Min(1, color.R + 0.1f), float.Min(1, color.G + 0.1f), float.Min(1, color.B + 0.1f));
}
