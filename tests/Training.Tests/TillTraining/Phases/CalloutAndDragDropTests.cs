/*
 * Checks two phases of a till exercise, picking controls in a callout and dragging one control
 * onto another, by real clicks and drags on a bench. The bench builds the controls "a" to "d",
 * starts a phase and records the points, answers and floating messages it causes. Points and
 * answers are separate records: a pick can score without answering the scenario step. Some checks
 * need the host to step or run on first, since clean-up and hints follow later than the input.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Game.Screens.Kit.Style;
using Training.Hud;
using static Training.Tests.TillTraining.Phases.PhaseScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class CalloutAndDragDropTests
{
    [Fact]
    public void ACalloutFinishesWhenEveryRightControlIsPickedAndScoresEachPick()
    {
        using var bench = new PhaseBench(Callout(Choice("a") + Choice("b"), Choice("c")));
        var manager = ApplicationTrainingManager.Instance;
        (manager.calloutCorrectColor, manager.calloutIncorrectColor) = (UiColors.Right, UiColors.Wrong);
        var phase = bench.Start<ApplicationProcessStepPhaseCalloutBehaviour>();
        Assert.All(["a", "b", "c"], id => Assert.True(bench.View(id).HasCallout));
        Assert.False(bench.View("d").Surface!.IsEnabled);

        bench.Click("c");
        Assert.Equal(UiColors.Wrong, Border(bench, "c").Color);
        // A control outside the callout takes no clicks: this one lands on the picture.
        bench.Host.Click(bench.View("d"));
        bench.Click("a");
        Assert.Equal(UiColors.Right, Border(bench, "a").Color);
        Assert.False(phase.IsFinished);
        bench.Click("b");

        // Three entries for four clicks: the click on "d" scored nothing. They stand in click
        // order, "c", "a", "b".
        Assert.Equal([-5, 10, 10], bench.Points);
        // The callout is one step of the scenario, answered when the last right control is picked.
        Assert.Equal([false, true], bench.Answers);
        Assert.Equal(3, bench.Floaties.Count);
        Assert.True(phase.IsFinished);
        bench.Host.Step();
        // The wrong control loses its callout soon after the finish, while the picked ones keep
        // theirs for LingerSeconds. Controls outside the callout stay disabled until that time is
        // over.
        Assert.False(bench.View("c").HasCallout);
        Assert.True(bench.View("a").HasCallout);
        Assert.False(bench.View("d").Surface!.IsEnabled);

        bench.Host.Run(ApplicationProcessStepPhaseCalloutBehaviour.LingerSeconds);
        Assert.False(bench.View("a").HasCallout);
        Assert.True(bench.View("d").Surface!.IsEnabled);
    }

    [Fact]
    public void ASecondPickOfARightControlScoresNothingButShowsItAsWrong()
    {
        // Two right controls are needed here: with one, the first pick would finish the callout
        // and leave nothing to pick again.
        using var bench = new PhaseBench(Callout(Choice("a") + Choice("b"), ""));
        ApplicationTrainingManager.Instance.calloutIncorrectColor = UiColors.Wrong;
        bench.Start<ApplicationProcessStepPhaseCalloutBehaviour>();

        bench.Click("a");
        bench.Click("a");

        Assert.Equal([10], bench.Points);
        Assert.Equal(UiColors.Wrong, Border(bench, "a").Color);
    }

    [Fact]
    public void ACalloutThatFollowsAtOnceIsNotEndedByTheOneBefore()
    {
        using var bench = new PhaseBench(Callout(Choice("a"), "") + Callout(Choice("b"), Choice("c")));
        bench.Start<ApplicationProcessStepPhaseCalloutBehaviour>();
        bench.Click("a");
        var second = bench.Start<ApplicationProcessStepPhaseCalloutBehaviour>(phase: 1);

        // Runs past the moment when the first callout's linger ends. Its late clean-up must not
        // finish the second callout, clear its borders or enable the controls it keeps disabled.
        bench.Host.Run(ApplicationProcessStepPhaseCalloutBehaviour.LingerSeconds * 2);

        Assert.False(second.IsFinished);
        Assert.False(bench.View("a").Surface!.IsEnabled);
        Assert.False(bench.View("a").HasCallout);
        Assert.True(bench.View("b").HasCallout);
        Assert.True(bench.View("c").Surface!.IsEnabled);
    }

    [Fact]
    public void ADropOnTheTargetFinishesAndADropElsewhereIsWrong()
    {
        using var bench = new PhaseBench(DragDrop("a", "c", dragImage: "Receipt"));
        var phase = bench.Start<ApplicationProcessStepPhaseDragDropBehaviour>();

        // Holding the button down leaves the drag open, so that the picture under the pointer and
        // the highlight can be read before the drop.
        bench.Host.Drag(bench.View("a"), bench.View("b"), releases: false);
        var dragImage = phase.DragImage;
        Assert.NotNull(dragImage);
        Assert.InRange(
            Vector2.Distance(
                Engine.Inputs.Input.MousePosition,
                new(dragImage.Position.X, dragImage.Position.Y)
            ),
            0,
            1
        );
        Assert.False(IsLit(bench, "c"));
        bench.Host.MouseUp();
        bench.Host.Drag(bench.View("a"), bench.View("c"), releases: false);
        Assert.True(IsLit(bench, "c"));
        // Moving off the target puts the light out again, and the release then counts where the
        // pointer is, over "b". That is the second -5, although the drag had crossed the target.
        bench.Host.Hover(bench.View("b"));
        Assert.False(IsLit(bench, "c"));
        bench.Host.MouseUp();
        bench.Host.Step();
        Assert.False(dragImage.IsAlive());
        Assert.Equal([-5, -5], bench.Points);
        // Said as a wrong click is.
        Assert.Equal(2, bench.Floaties.Count);
        Assert.False(phase.IsFinished);

        bench.Host.Drag(bench.View("a"), bench.View("c"));
        Assert.False(IsLit(bench, "c"));
        Assert.Equal([-5, -5, 10], bench.Points);
        // Fixed values: the course's definitions under the same ids are not consulted.
        Assert.All(bench.Scores, score => Assert.NotEqual("till-right", score.Definition.ResourceId));
        Assert.All(bench.Scores, score => Assert.NotEqual("till-wrong", score.Definition.ResourceId));
        Assert.Equal([false, false, true], bench.Answers);
        Assert.True(phase.IsFinished);
    }

    [Fact]
    public void DraggingAnotherItemIsWrongEvenOntoTheTargetAndMistakesBringTheHintAndTheWay()
    {
        using var bench = new PhaseBench(DragDrop("a", "c"));
        var overlay = ScenarioOverlay.Instance;
        // Passes the overlay's hint signal on to the running phase, so that a hint can reach the
        // controls.
        overlay.FireHint.AddListener(() => bench.Running?.ShowHint());
        var phase = bench.Start<ApplicationProcessStepPhaseDragDropBehaviour>();

        bench.Host.Drag(bench.View("b"), bench.View("c"));
        bench.Host.Step();
        Assert.Equal([-5], bench.Points);
        Assert.Single(bench.Floaties);
        Assert.False(phase.IsFinished);

        // These two are mistakes two and three: another item on the target, then the right item
        // beside it. After the third the hint panel shows, and after the fourth "a", the control
        // to drag, has a hint circle.
        bench.Host.Drag(bench.View("d"), bench.View("c"));
        bench.Host.Drag(bench.View("a"), bench.View("b"));
        bench.Host.Step();
        Assert.True(overlay.IsHintPanelShowing);
        bench.Host.Drag(bench.View("b"), bench.View("d"));
        bench.Host.Run(0.25f);
        Assert.Equal([-5, -5, -5, -5], bench.Points);
        Assert.Contains(bench.View("a").Transform.Children, child => child.SceneObject.Name == "HintCircle");

        bench.Host.Drag(bench.View("a"), bench.View("c"));
        Assert.True(phase.IsFinished);
        Assert.Equal([false, false, false, false, true], bench.Answers);
    }

    [Fact]
    public void LeavingDuringADragLeavesNoPictureBehind()
    {
        using var bench = new PhaseBench(
            DragDrop("a", "c", dragImage: "Receipt"),
            server =>
                server.WriteCourseBytes("Media/Receipt.png", new Engine.Imaging.Texture2D(2, 2).EncodePng())
        );
        // Taken before either picture is loaded, as the level to which the texture count has to
        // return.
        var before = Engine.Imaging.Texture2D.LiveCount;
        var phase = bench.Start<ApplicationProcessStepPhaseDragDropBehaviour>();
        bench.View("d").SetImage("Receipt");

        bench.Host.Drag(bench.View("a"), bench.View("b"), releases: false);
        // Both pictures load over several steps, so the test waits for each sprite. Leaving
        // earlier would not show whether a loaded texture is released.
        bench.Host.RunUntil(
            () => phase.DragImage?.Require<Engine.UI.Graphics.Image>().Sprite is not null,
            seconds: 1
        );
        bench.Host.RunUntil(() => bench.View("d").OverlaySprite is not null, seconds: 1);
        Assert.True(Engine.Imaging.Texture2D.LiveCount > before);

        // The two asked for one picture at once: they may share its texture, which goes with the last of them.
        var overlay = bench.View("d");
        phase.Destroy();
        bench.Host.Step();
        Assert.True(overlay.OverlaySprite!.Texture.IsAlive());
        overlay.SceneObject.Destroy();
        bench.Host.Step();
        // The button is let go only after the phase is gone, and this late drop must neither score
        // nor fail.
        bench.Host.MouseUp();
        Assert.Equal(before, Engine.Imaging.Texture2D.LiveCount);
        Assert.Empty(bench.Points);
    }

    [Fact]
    public void ADragAndDropWithoutItsControlsIsPassedOver()
    {
        using var bench = new PhaseBench(DragDrop("a", "ghost"));
        var phase = bench.Start<ApplicationProcessStepPhaseDragDropBehaviour>();

        // "ghost" is not on the screen, so the drag could not be completed. The phase finishes at
        // its start, without points and with the missing id in the log, and the exercise can go
        // on.
        Assert.True(phase.IsFinished);
        Assert.True(bench.Host.HasLogged("'ghost'"));
        Assert.Empty(bench.Points);
    }

    /// <summary>Whether the target is lit as a place to drop, while something dragged is over it.</summary>
    private static bool IsLit(PhaseBench bench, string id) =>
        bench
            .View(id)
            .Transform.Children.FirstOrDefault(child =>
                child.SceneObject.Name == AppTrainingImageElementControl.HighlightName
            )
            ?.Get<Engine.UI.Graphics.Image>()
            ?.Color.A > 0;

    /// <summary>
    /// First throws when there is no border, so call this only while the control has its callout.
    /// </summary>
    private static Engine.UI.Graphics.Image Border(PhaseBench bench, string id) =>
        bench
            .View(id)
            .Transform.Children.First(child =>
                child.SceneObject.Name == AppTrainingImageElementControl.CalloutBorderName
            )
            .Require<Engine.UI.Graphics.Image>();
}
